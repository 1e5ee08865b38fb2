/*
 * Covers the oracle from its draws to the payment of its gifts. The first tests script the host's
 * random numbers and call the helpers directly; the later ones play the screen, with Consult or
 * RunUntilTheCardShowsThrough bringing it to the wanted moment. One host and guest profile, set up
 * in the constructor, serve a whole test. The visit counts as used once the card shows through,
 * while the gifts are paid separately, so the tests check the date and the payment apart.
 */
using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Screens.Launcher;
using Quinteth.Screens.Oracle;
using Quinteth.Testing;

namespace Quinteth.Tests.Screens;

public sealed class OracleTests : IDisposable
{
    private const string LongAgo = "2020-01-01T00:00:00.0000000+00:00";
    private const string Today = "2026-03-14T00:00:00.0000000+00:00";

    private readonly HeadlessHost _host = new();
    private readonly PlayerData _profile;

    public OracleTests()
    {
        // A guest must be signed in first, as this profile is the one the screen works on. The old
        // date lets a test tell whether the visit was used up.
        _profile = _host.EnterAsGuest();
        _profile.oracleLastPlayed = LongAgo;
    }

    private OracleSpinManager Screen => _host.Component<OracleSpinManager>();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row names the two ends of a band, so a border that moves by one fails. For example, 27
    /// must still give a pillar and 28 an artifact.
    /// </summary>
    [Theory]
    [InlineData(0, 27, CardType.Pillar, "20 30 40")]
    [InlineData(28, 37, CardType.Artifact, "20 30 40")]
    [InlineData(38, 57, CardType.Spell, "20 30 40")]
    [InlineData(58, 77, CardType.Creature, "20 30 40")]
    [InlineData(78, 87, CardType.Shield, "20 30 40")]
    [InlineData(88, 97, CardType.Weapon, "30 120")]
    public void The_roll_decides_the_kind_of_card_and_its_purse(int lowest, int highest, CardType type, string purses)
    {
        // Only the element and the kind are scripted, alternately with the band's lowest and
        // highest roll. The purse is left to chance, and forty draws give each possible purse room
        // to turn up in the list compared below.
        var results = Enumerable.Range(0, 40).Select(i =>
        {
            _host.Random.Script((int)Element.Darkness, i % 2 == 0 ? lowest : highest);
            return OracleHelper.GetOracleResults();
        }).ToList();

        Assert.All(
            results.Select(result => result.Card),
            card => Assert.Equal((type, Element.Darkness, false), (card.Type, card.CostElement, card.Id.IsUpgraded())));
        Assert.Equal(purses, string.Join(' ', results.Select(result => result.Electrum).Distinct().Order()));
    }

    [Fact]
    public void A_nymph_has_an_element_of_its_own()
    {
        // The first draw is the element Fire, and 98 lies just past the weapons' last roll of 97.
        // The third draw then picks Water for the nymph, so the card must be a Water nymph in
        // spite of the Fire before it.
        _host.Random.Script((int)Element.Fire, 98, (int)Element.Water, 1);

        var (card, electrum, rotation) = OracleHelper.GetOracleResults();

        Assert.Equal((CardDatabase.Instance.GetRandomRegularNymph(Element.Water).Id, 300, 45), (card.Id, electrum, rotation));
    }

    /// <summary>
    /// The border lies between 75, which still gives Fire its own pet, and 76, which does not.
    /// Gravity and Other get no pet name even on the lowest roll.
    /// </summary>
    [Theory]
    [InlineData(Element.Fire, 75, "Ash Eater")]
    [InlineData(Element.Gravity, 0, "")]
    [InlineData(Element.Other, 0, "")]
    [InlineData(Element.Fire, 76, "Stray Hound")]
    public void The_pet_is_usually_the_elements_own(Element element, int roll, string pet)
    {
        _host.Random.Script(roll);

        Assert.Equal(pet, OracleHelper.GetPetForNextBattle(element));
    }

    /// <summary>
    /// The name alone does not decide: Black Hole has its own words as a Gravity spell, but as a
    /// Time artifact it gets the element's. Likewise "Dragon" counts for a creature and not for the
    /// Light spell Dragon Song.
    /// </summary>
    [Theory]
    [InlineData(CardType.Creature, Element.Fire, "Dragon Nymph", "BIG day")]
    [InlineData(CardType.Creature, Element.Fire, "Ember Nymph", "comes together")]
    [InlineData(CardType.Spell, Element.Gravity, "Black Hole", "everything changes")]
    [InlineData(CardType.Spell, Element.Light, "Dragon Song", "illuminating")]
    [InlineData(CardType.Artifact, Element.Time, "Black Hole", "Take your time")]
    public void The_heading_fits_the_card_or_else_its_element(CardType type, Element element, string name, string words) =>
        Assert.Contains(words, ElementStrings.GetFortuneHeadString(type, element, name));

    [Fact]
    public void A_card_without_a_fortune_of_its_own_gets_the_general_one()
    {
        // The lookup heeds case, so the lower-case name finds no entry and serves as the card
        // without a fortune.
        Assert.StartsWith("Build on the one thing", ElementStrings.GetCardBodyString("Riddle Pillar"));
        Assert.StartsWith("If you're not careful", ElementStrings.GetCardBodyString("riddle pillar"));
    }

    [Fact]
    public void The_wheel_stops_with_the_drawn_element_under_the_pointer() => Assert.All(Elements.Twelve, element =>
    {
        // The draws must be scripted before Consult, which sets them off. The second draw, 0,
        // makes each card a pillar, so only the element changes from round to round.
        _host.Random.Script((int)element, 0);
        Consult();

        var wheel = Screen.Node;
        // A segment is on top when its own turn and the wheel's add up to a whole circle.
        // IEEERemainder gives the distance to the nearest multiple of 360, so 359.5 becomes -0.5
        // and passes, where a plain remainder would not. Single fails if no segment, or more than
        // one, qualifies.
        var onTop = wheel.Children.Single(segment => Math.Abs(Math.IEEERemainder(wheel.Rotation + segment.Rotation, 360)) <= 1);
        Assert.Contains(onTop.Children, child => child.Name == $"{element}");
        Assert.Equal(element, Screen.cardDisplay.Card?.CostElement);
        Assert.Empty(_host.LayoutFaults());
    });

    [Fact]
    public void The_gifts_that_are_shown_are_paid_once_and_saved()
    {
        Consult();
        var screen = Screen;
        // Showing the gifts must not pay them yet; only the button does.
        Assert.Equal((0, 0), (_profile.electrum, _profile.GetInventory().Count));

        _host.Click("Take the Gifts", times: 2);

        // Reading the local save rather than the profile in memory proves that the payment was
        // written, not merely made.
        var saved = _host.LocalSave;
        Assert.Equal([screen.cardDisplay.Card!.Id], saved.GetInventory());
        Assert.Equal((screen.electrumReward.Text, screen.petName.Text, 3), ($"{saved.electrum}", saved.petName, saved.petCount));
        Assert.Equal(screen.nextFalseGod.Text, OpponentPicker.ForetoldGod);
        Assert.Equal((true, Today, SceneNames.Dashboard), (saved.playedOracleToday, saved.oracleLastPlayed, _host.Scene));
    }

    [Fact]
    public void Going_back_before_the_card_shows_leaves_the_visit_unused()
    {
        _host.Load(SceneNames.Oracle);
        _host.Click("Consult the Oracle");
        // Two seconds end before the card shows through, so leaving keeps the old date and the
        // visit can still be made.
        _host.RunFor(2);

        _host.Click("Back");

        Assert.Equal((SceneNames.Dashboard, LongAgo), (_host.Scene, _profile.oracleLastPlayed));
    }

    [Fact]
    public void Once_the_card_shows_through_the_visit_is_used_up_and_the_gifts_are_left_only_on_purpose()
    {
        RunUntilTheCardShowsThrough();
        // This Back cannot have left the screen, for the next one still brings up a question to
        // answer with No. After that the gifts must be within reach again.
        _host.Click("Back");
        _host.RunFor(1);
        _host.Click("Back");
        _host.Click("No");
        Assert.True(_host.CanReach(_host.Find("Take the Gifts")));

        _host.Click("Back");
        _host.Click("Yes");

        Assert.Equal((SceneNames.Dashboard, Today), (_host.Scene, _profile.oracleLastPlayed));
        // Answering Yes forfeits the gifts: the date above is spent, yet no electrum or card was
        // paid.
        Assert.Equal((0, 0, ""), (_profile.electrum, _profile.GetInventory().Count, _profile.nextFalseGod));
    }

    /// <summary>
    /// Zero closes the window at the very moment the visit is used up, two while the screen has
    /// moved on. Unlike Back and Yes, closing asks nothing and so has to pay.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Closing_the_window_on_a_card_that_can_be_seen_takes_the_gifts(float secondsLater)
    {
        RunUntilTheCardShowsThrough();
        _host.RunFor(secondsLater);

        _host.Quit();

        var saved = _host.LocalSave;
        Assert.Equal([Screen.cardDisplay.Card!.Id], saved.GetInventory());
        Assert.Equal((Today, Screen.electrumReward.Text), (saved.oracleLastPlayed, $"{saved.electrum}"));
        Assert.Contains(saved.nextFalseGod, OpponentPicker.FalseGods);
    }

    private void RunUntilTheCardShowsThrough()
    {
        _host.Load(SceneNames.Oracle);
        _host.Click("Consult the Oracle");
        // Below half its fade the cover lets the card be seen, which is the point from which the
        // visit counts as used.
        _host.RunUntil(() => Screen.cardHide.Fade < 0.5f, "the card to show through");
    }

    private void Consult()
    {
        _host.Load(SceneNames.Oracle);
        // The double click also checks that a second press starts no second fortune. The longer
        // limit leaves time for the wheel and the card to finish.
        _host.Click("Consult the Oracle", times: 2);
        _host.RunUntil(() => _host.Shows("Take the Gifts"), "the fortune", seconds: 30);
    }
}

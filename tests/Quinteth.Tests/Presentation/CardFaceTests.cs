/*
 * Checks how cards are drawn on the large face, the compact face and the tooltip. One face of each
 * kind is built per test, and Show gives both the same card so that their differences can be
 * compared. Find supplies a copy of a catalogue card for a test to alter. The player's mark is
 * Fire and the opponent's is Water, which decides the pictures of pendulums.
 */
using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Events;
using Quinteth.Presentation.Cards;
using Quinteth.Screens;
using Quinteth.Testing;

namespace Quinteth.Tests.Presentation;

public sealed class CardFaceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CardDisplay _large = CardDisplay.Build(Vector2.Zero, 200);
    private readonly CardDisplayDetail _compact = CardDisplayDetail.Build(new(300, 0), 200);

    public CardFaceTests()
    {
        _host.EnterAsGuest(Element.Fire);
        BattleVars.Shared.EnemyAiData = new EnemyAi { mark = Element.Water };
        _host.Show(_large.Node);
        _host.Show(_compact.Node);
    }

    private static CardDatabase Catalogue => CardDatabase.Instance;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_card_that_the_catalogue_holds_or_a_generator_makes_fits_the_smallest_faces()
    {
        var slot = new ID(OwnerEnum.Player, FieldEnum.Hand, 0);
        // A golem is made from one to seven shards of a kind, all given the same slot. Mutants are
        // random, so 400 of them serve as a sample.
        var golems = Catalogue.GetAllShards().SelectMany(shard =>
            Enumerable.Range(1, 7).Select(count => Catalogue.GetGolem([.. Enumerable.Repeat((slot, shard), count)])));
        var mutants = Enumerable.Range(0, 400).Select(_ => Catalogue.GetMutant());

        // The query is lazy: each card is shown and measured before the next replaces it, so the
        // faults collected belong to the card on the faces at that moment.
        Assert.Empty(Catalogue.FullCardList.Concat(golems).Concat(mutants).SelectMany(card =>
        {
            Show(card);
            return _host.LayoutFaults();
        }));
    }

    [Fact]
    public void The_large_face_shows_a_creature_as_it_is_and_the_compact_one_as_it_is_printed()
    {
        // The large face gives current values, 3 + 2 = 5 attack and 4 - 1 = 3 defence, as "5|3".
        // The compact face ignores both changes and gives "3/4".
        var creature = Find(card => card.Type == CardType.Creature);
        (creature.Atk, creature.AtkModify, creature.Def, creature.DefDamage) = (3, 2, 4, 1);

        Show(creature);

        Assert.Equal(("5|3", "3/4"), (_large.CreatureValues.Text, _compact.CreatureValues.Text));
        Assert.False(_large.CardType.Active);
    }

    /// <summary>
    /// The large face has either a sign or a badge: an empty sign means that the badge must be
    /// active. The compact face shows the badge for both types.
    /// </summary>
    [Theory]
    [InlineData(CardType.Spell, "~")]
    [InlineData(CardType.Weapon, "")]
    public void Any_other_card_wears_the_badge_of_its_type_except_a_spell_on_the_large_face(CardType type, string sign)
    {
        Show(Find(card => card.Type == type));

        Assert.Equal((sign, sign == ""), (_large.CreatureValues.Text, _large.CardType.Active));
        Assert.Equal(("", true), (_compact.CreatureValues.Text, _compact.CardType.Active));
    }

    /// <summary>
    /// A cost of 0 shows neither number nor emblem, even with an element set. A cost of 3 of Other
    /// shows its number alone.
    /// </summary>
    [Theory]
    [InlineData(0, Element.Fire, "", false)]
    [InlineData(3, Element.Other, "3", false)]
    [InlineData(12, Element.Fire, "12", true)]
    public void A_cost_has_an_emblem_unless_it_is_nothing_or_of_any_element(
        int cost, Element element, string number, bool hasEmblem)
    {
        var card = Find(card => card.Type == CardType.Spell);
        (card.Cost, card.CostElement) = (cost, element);

        Show(card);

        Assert.Equal((number, hasEmblem), (_large.CardCost.Text, _large.ElementImage.IsActiveInScene));
    }

    [Fact]
    public void A_face_keeps_nothing_of_the_card_that_it_showed_before()
    {
        // This card switches on the rare mark, the shine and the black name together, so that
        // anything left behind would show on the plain card that follows.
        Show(Find(card => card.IsRare() && card.Id.IsUpgraded() && card.Type == CardType.Creature));
        Assert.Equal(
            (true, true, Colour.Black),
            (_compact.RareIndicator.Active, _compact.UpgradeShine.Active, _compact.CardName.Colour));

        // The search does not ask for a card that is not upgraded. The test relies on the first
        // such pillar in the catalogue having no shine.
        Show(Find(card => !card.IsRare() && card.Type == CardType.Pillar));
        Assert.Equal(
            (false, false, Colour.White),
            (_compact.RareIndicator.Active, _compact.UpgradeShine.Active, _compact.CardName.Colour));
        Assert.Equal(
            ("", true, "Pillar"),
            (_compact.CreatureValues.Text, _compact.CardType.Active, _compact.CardType.Sprite?.Name));

        // A face given no card hides itself as a whole.
        _compact.SetupCardView(null, belongsToPlayer: true);
        Assert.False(_compact.Node.Active);
    }

    /// <summary>
    /// The picture's name puts the owner's mark first and the card's element second, and a swung
    /// pendulum reverses them. Fire/Life therefore becomes Life/Fire, and the opponent's mark gives
    /// Water/Life.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Fire/Life")]
    [InlineData(true, true, "Life/Fire")]
    [InlineData(false, false, "Water/Life")]
    public void A_pendulum_is_paired_with_its_owners_mark_but_on_the_large_face_only_in_a_duel(
        bool isPlayers, bool swung, string pair)
    {
        var pendulum = Find(card => card.CardName.Contains("Pendulum") && card.CostElement == Element.Life);
        pendulum.IsPendulumTurn = swung;

        Show(pendulum, isPlayers);
        Assert.EndsWith($"Pendulum/{pair}", _compact.CardImage.Sprite?.Path);
        Assert.Equal(pendulum.cardImage, _large.CardImage.Sprite);

        // An empty scene under the battlefield's name is enough to count as a duel. The second
        // large face is built after loading it, and now shows the pair instead of the card's own
        // picture.
        SceneManager.Register(SceneNames.Battlefield, () => new SceneObject());
        _host.Load(SceneNames.Battlefield);
        var inDuel = CardDisplay.Build(Vector2.Zero, 200);
        inDuel.SetupCardView(pendulum, isPlayers);
        Assert.EndsWith($"Pendulum/{pair}", inDuel.CardImage.Sprite?.Path);
    }

    [Fact]
    public void Looking_at_a_card_of_no_element_draws_no_random_number()
    {
        // One number is scripted and must still be unused at the end. Using it up merely by
        // displaying a card would shift the random numbers that follow.
        _host.Random.Script(0);

        Show(Find(card => card.CardElement == Element.Other));

        Assert.Equal(1, _host.Random.Unused);
    }

    /// <summary>
    /// The signs say on which side of the pointer the tooltip's centre lies, with y growing
    /// downwards. At (100, 800) it opens to the right and upwards; at (1590, 10), to the left and
    /// downwards.
    /// </summary>
    [Theory]
    [InlineData(100, 800, 1, -1)]
    [InlineData(1590, 10, -1, 1)]
    [InlineData(799, 449, 1, 1)]
    public void The_tooltip_opens_towards_the_middle_of_the_window_and_goes_when_told(float x, float y, int right, int down)
    {
        var tooltip = ToolTipManager.Build(Rect.Screen.Bottom);
        _host.Show(tooltip.Node);
        var (slot, card) = (new ID(OwnerEnum.Opponent, FieldEnum.Creature, 3), Find(card => card.Type == CardType.Creature));

        EventBus.Raise(new DisplayCardToolTipEvent(slot, card, false));
        _host.Send(new PointerMoved(new(x, y)));

        var area = tooltip.cardDisplayDetail.Node.ScreenBounds;
        Assert.True(_host.Shows(card.CardName));
        Assert.Equal((right, down), (Math.Sign(area.Centre.X - x), Math.Sign(area.Centre.Y - y)));
        // Both opposite corners must be on the screen, and the next check keeps the tooltip from
        // covering the pointer.
        Assert.True(Rect.Screen.Contains(area.Position) && Rect.Screen.Contains(area.Position + area.Size));
        Assert.False(area.Contains(new(x, y)));

        EventBus.Raise(new DisplayCardToolTipEvent(slot, card, true));
        Assert.False(_host.Shows(card.CardName));
    }

    /// <summary>
    /// Returns a clone, because tests change costs, strengths and turns, and the catalogue's own
    /// card must not carry those into other tests. It throws if no card matches.
    /// </summary>
    private static Card Find(Func<Card, bool> test) => Catalogue.FullCardList.First(test).Clone();

    private void Show(Card card, bool isPlayers = true)
    {
        _large.SetupCardView(card, isPlayers);
        _compact.SetupCardView(card, isPlayers);
    }
}

/*
 * Checks the animations, status icons and played-card display that appear over a card on the
 * field. The constructor puts a bare card of 146 by 74 on the scene and ties its animation
 * component to Slot. Play then raises an event for that slot, and Effects reads the images visible
 * at that moment. Since the card itself is no image, whatever Effects finds was added by the code
 * under test.
 */
using Quinteth.Core;
using Quinteth.Events;
using Quinteth.Presentation.Animations;
using Quinteth.Presentation.Cards;
using Quinteth.Testing;

namespace Quinteth.Tests.Presentation;

public sealed class EffectTests : IDisposable
{
    private static readonly ID Slot = new(OwnerEnum.Player, FieldEnum.Creature, 2);

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _card = new("Card", new(400, 300, 146, 74));

    public EffectTests()
    {
        _host.EnterAsGuest();
        _host.Show(_card).Attach(new FieldObjectAnimation()).SetupId(Slot);
    }

    private List<Image> Effects => [.. _host.Visible.OfType<Image>()];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_effect_of_a_card_that_leaves_play_shows_every_frame_and_then_goes()
    {
        Play("CardDeath");
        // The card goes as soon as its effect has started. The effect still has to run on, so it
        // cannot depend on the card staying in the scene.
        _card.Destroy();

        var frames = new List<string?>();
        // One frame is noted per step, and the loop ends when there is no longer exactly one
        // effect. The twelve names run from "00" to "11", with none skipped or repeated.
        for (; Effects is [var effect]; _host.Step())
        {
            frames.Add(effect.Sprite?.Name);
        }

        Assert.Equal(Enumerable.Range(0, 12).Select(frame => $"{frame:00}"), frames);
    }

    /// <summary>
    /// Play passes Fire each time, yet only QuantaGenerate is tinted; the other two stay white.
    /// Mutation has exactly the card's size, and all three are centred on the card.
    /// </summary>
    [Theory]
    [InlineData("QuantaGenerate", 306, 78, 0xCB360B)]
    [InlineData("CardDeath", 1040, 101, 0xFFFFFF)]
    [InlineData("Mutation", 146, 74, 0xFFFFFF)]
    public void An_effect_is_sized_by_its_card_and_only_quanta_take_the_elements_colour(
        string name, float width, float height, int tint)
    {
        Play(name);

        var effect = Assert.Single(Effects);
        Assert.Equal(Rect.Around(_card.Bounds.Centre, width, height), effect.ScreenBounds);
        Assert.Equal(Colour.Rgb(tint), effect.Tint);
    }

    [Fact]
    public void Nothing_is_shown_for_another_slot_or_an_unknown_name_or_with_effects_switched_off()
    {
        // Three separate reasons for showing nothing: the same position on the opponent's side, a
        // name with no animation, and a speed of 0. The speed comes last because it would hide the
        // results of the other two.
        EventBus.Raise(new PlayAnimationEvent(Slot with { owner = OwnerEnum.Opponent }, "Web", Element.Air));
        Play("Juggling");
        Preferences.SetFloat(PreferenceKeys.AnimSpeed, 0);
        Play("Web");

        Assert.Empty(Effects);
    }

    [Fact]
    public void The_same_effect_starts_afresh_while_another_joins_it()
    {
        Play("Steal");
        // Moves the first effect past its opening frame, so that "00" afterwards proves a restart.
        // Only one "Steal" may be left, while an effect of another name is added beside it.
        _host.Step(5);
        Play("Steal");
        Play("CardDeath");

        Assert.Equal([("Steal", "00"), ("CardDeath", "00")], Effects.Select(effect => (effect.Name, effect.Sprite?.Name)));
    }

    [Fact]
    public void Each_card_that_the_opponent_plays_is_held_up_for_half_a_second()
    {
        _host.Show(CardPlayedDisplay.Build(Rect.Screen.Centre).Node);
        var picture = new Sprite("Sprites/CardImages/Fire/imp");
        EventBus.Raise(new DisplayCardPlayedEvent(picture, "Fire", "First"));
        _host.RunFor(0.3f);
        EventBus.Raise(new DisplayCardPlayedEvent(picture, "Other", "Second"));

        // The second card is now 0.4 seconds old and the first would be 0.7, so the first card's
        // time must not close the second. Another 0.15 seconds takes the second past its own half
        // second.
        _host.RunFor(0.4f);
        Assert.True(_host.Shows("Second"));
        _host.RunFor(0.15f);
        Assert.False(_host.Shows("Second"));
    }

    [Fact]
    public void Each_status_has_its_own_icon_for_as_long_as_it_lasts()
    {
        // One display serves all the cases. Each card has a single status, so Assert.Single also
        // proves that the icon of the case before has gone.
        var icons = _card.Add(EffectDisplayManager.Build(_card.Bounds.Local).Node).GetComponent<EffectDisplayManager>()!;
        (Card Card, string Icon)[] cases =
        [
            (new() { passiveSkills = new() { Momentum = true } }, "Momentum"),
            (new() { passiveSkills = new() { Psion = true } }, "Psion"),
            (new() { passiveSkills = new() { GravityPull = true } }, "Gravity"),
            (new() { passiveSkills = new() { Burrow = true } }, "Burrowed"),
            (new() { passiveSkills = new() { Adrenaline = true } }, "Adrenaline"),
            (new() { innateSkills = new() { Immaterial = true } }, "Immaterial"),
            (new() { Counters = new() { Poison = 1 } }, "Death"),
            (new() { Counters = new() { Delay = 1 } }, "Delayed"),
            (new() { Counters = new() { Freeze = 3 } }, "Frozen"),
        ];

        Assert.All(cases, status =>
        {
            icons.UpdateEffectDisplay(status.Card);
            Assert.Equal(status.Icon, Assert.Single(Effects).Sprite?.Name);
        });
    }

    /// <summary>
    /// A poison of -2 shows the Water icon with "2", without the minus sign. A poison of 13 with
    /// aflatoxin keeps the Death icon and its count, but is tinted to grey 108.
    /// </summary>
    [Theory]
    [InlineData(-2, 0, "Water", "2", 255)]
    [InlineData(13, 1, "Death", "13", 108)]
    public void Poison_shows_its_count_as_purity_below_zero_and_greyed_by_aflatoxin(
        int poison, int aflatoxin, string icon, string count, int grey)
    {
        var icons = EffectDisplayManager.Build(_card.Bounds.Local);
        _card.Add(icons.Node);

        icons.UpdateEffectDisplay(new() { Counters = new() { Poison = poison, Aflatoxin = aflatoxin } });

        Assert.Equal((icon, Colour.FromBytes(grey, grey, grey)), (Effects[0].Sprite?.Name, Effects[0].Tint));
        Assert.Equal(count, _host.Visible.OfType<Label>().Single().Text);
        Assert.Empty(_host.LayoutFaults());
    }

    private static void Play(string name) => EventBus.Raise(new PlayAnimationEvent(Slot, name, Element.Fire));
}

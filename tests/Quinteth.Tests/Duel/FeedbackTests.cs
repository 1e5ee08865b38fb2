/*
 * Checks what a player sees and hears when cards arrive, leave, make quanta or are revealed. The
 * tests record the raised animation and sound events, or read the texts, images and positions of
 * widgets on the headless host. The fixed marks, Water for the player and Life for the opponent,
 * decide some of the expected elements.
 */
using Quinteth.Core;
using Quinteth.Events;
using Quinteth.Testing;
using static Quinteth.Testing.TestCards;

namespace Quinteth.Tests.Duel;

public sealed class FeedbackTests() : DuelTest(new(playerMark: Element.Water, opponentMark: Element.Life))
{
    /// <summary>
    /// A pile of two 5f0 cards plays one arrival for both and gives up its first copy with
    /// RemoveCardFromField alone; CardDeath comes when the last copy goes.
    /// </summary>
    [Theory]
    [InlineData("5f3", 1, "CardPlay", "CardDeath RemoveCardFromField")]
    [InlineData("5f7", 1, "", "CardDeath RemoveCardFromField CardPlay")]
    [InlineData("5f0", 1, "CardPlay", "CardDeath")]
    [InlineData("5f0", 2, "CardPlay", "RemoveCardFromField")]
    public void Each_kind_of_card_is_seen_and_heard_to_come_and_go(string id, int copies, string coming, string going)
    {
        // Both handlers write to one list, so the expected strings also fix the order between
        // animations and sounds.
        List<string> signs = [];
        EventBus<PlayAnimationEvent>.Register(new(effect => signs.Add(effect.AnimName)));
        EventBus<PlaySoundEffectEvent>.Register(new(sound => signs.Add(sound.SoundClipName)));

        // Single fails if the copies land in different slots, so this is the slot they share.
        var slot = Enumerable.Range(0, copies).Select(_ => Player.Put(id).Id).Distinct().Single();
        Assert.Equal(coming, string.Join(' ', signs));

        signs.Clear();
        Player.Remove(slot);
        Assert.Equal(going, string.Join(' ', signs));
    }

    [Theory]
    [InlineData("5f3")]
    [InlineData("5f7")]
    [InlineData("5f0")]
    public void The_effect_of_a_destroyed_card_outlasts_its_object_but_its_tooltip_does_not(string id)
    {
        Preferences.SetFloat(PreferenceKeys.AnimSpeed, 1);
        var card = Player.Put(id);
        var tile = Duel.WidgetOf(card);
        // Read before the removal, which destroys the tile; the effect is then expected at the
        // same centre.
        var place = tile.ScreenBounds.Centre;
        Host.Hover(tile);
        Assert.True(Host.Shows(card.Card.Desc));

        Player.Remove(card);

        Assert.False(tile.IsAlive || Host.Shows(card.Card.Desc));
        Assert.InRange(Vector2.Distance(place, Host.Find("CardDeath").ScreenBounds.Centre), 0, 0.1f);
    }

    /// <summary>
    /// Each side makes fire from its pillar and another element from its mark. The cloak hides the
    /// opponent's pillar but not the mark, so Life is still seen.
    /// </summary>
    [Theory]
    [InlineData(OwnerEnum.Player, new[] { Element.Fire, Element.Water })]
    [InlineData(OwnerEnum.Opponent, new[] { Element.Life })]
    public void Under_its_cloak_the_opponents_pillars_make_quanta_unseen(OwnerEnum owner, Element[] seen)
    {
        Duel[owner].Put(Pillar(Element.Fire));
        Duel[owner].Put(CardIds.Cloak);
        var effects = Duel.Record<PlayAnimationEvent>();

        Duel[owner].RunEndOfTurn();

        Assert.Equal(seen, effects.Select(effect => effect.Element));
        // The quantum arrives even when its effect is hidden.
        Assert.Equal(1, Duel[owner][Element.Fire]);
    }

    [Fact]
    public void A_revealed_pendulum_is_drawn_once_and_with_its_owners_mark()
    {
        var pendulum = Opponent.Give("5gi");

        Duel.Do(Opponent.Manager.DisplayHand);
        // A second showing must not put another image over the first, or Single would fail.
        Duel.Do(Opponent.Manager.DisplayHand);

        Assert.Single(Duel.WidgetOf(pendulum).Children.OfType<Image>(), image => image.Sprite!.Path.EndsWith("Fire/Life"));
    }

    [Fact]
    public void The_panel_shows_quanta_with_their_change_and_the_cards_left_for_its_own_side_only()
    {
        var (own, other) = (Player.Manager.healthDisplayer.Node.Parent!, Opponent.Manager.healthDisplayer.Node.Parent!);
        Player[Element.Fire] = 5;
        // Lets the label of this first change fade, so that the texts taken next hold just the
        // lasting ones.
        Host.RunFor(1);
        var (ownBefore, otherBefore) = (DuelFixture.TextsOn(own), DuelFixture.TextsOn(other));

        Player[Element.Fire] = 8;
        Player[Element.Air] = 0;
        Duel.Raise(new DrawCardFromDeckEvent(OwnerEnum.Player));

        // Except leaves the texts that are new: the deck count after the draw, the total of 8 and
        // the change 8 - 5 = +3. Setting Air to 0 adds none.
        Assert.Equal([$"{Player.DeckCount}", "8", "+3"], DuelFixture.TextsOn(own).Except(ownBefore));
        Assert.Equal(otherBefore, DuelFixture.TextsOn(other));
    }
}

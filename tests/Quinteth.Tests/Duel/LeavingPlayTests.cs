/*
 * Checks what happens when a card leaves play: which cards hear the death, which effects run and
 * what takes the slot. ClearTwice and Wound raise the events by hand, so that a test can send
 * another event for a card that is already gone. The counts of deaths, quanta and counters then
 * show whether the later event had an effect.
 */
using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Events;
using Quinteth.Testing;
using static Quinteth.Testing.TestCards;

namespace Quinteth.Tests.Duel;

public sealed class LeavingPlayTests : DuelTest
{
    /// <summary>
    /// Each of the four cards gains 2 death quanta from the one death, the dying wolf included: 4 *
    /// 2 = 8. The skeleton differs by its name alone and gives 0.
    /// </summary>
    [Theory]
    [InlineData("Wolf", 8)]
    [InlineData("Old Skeleton", 0)]
    public void A_death_is_heard_once_by_every_card_in_play_and_by_the_dying_one_unless_it_is_a_skeleton(string name, int quanta)
    {
        Card[] listeners = [Creature(1, 1).With(card => card.CardName = name), Creature(1, 1), Artifact(), Shield(0)];
        Array.ForEach(listeners, card => card.DeathTriggerAbility = new SoulCatcherDeathTrigger());
        var victim = Array.ConvertAll(listeners, Player.Put)[0];

        ClearTwice(victim);

        Assert.Equal(quanta, Player[Element.Death]);
    }

    /// <summary>
    /// At 1 damage the scavenger stands at 0 defence, where a gain from its own death could save
    /// it; at 5 it would stay below zero and could die a second time.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_dying_scavenger_neither_saves_itself_nor_dies_again(int damage)
    {
        var scavenger = Player.Put(Creature(1, 1).With(card => card.DeathTriggerAbility = new ScavengerDeathTrigger()));
        var deaths = Duel.Record<OnDeathTriggerEvent>();

        Wound(scavenger, damage);

        Assert.Single(deaths);
        Assert.Empty(Player.Creatures);
    }

    [Fact]
    public void A_card_that_has_left_is_no_target_and_hears_no_later_death_of_that_frame()
    {
        var first = Player.Put(Creature(1, 1).With(card => card.DeathTriggerAbility = new SoulCatcherDeathTrigger()));
        var second = Player.Put(Creature(1, 1));
        var spell = Player.Give(Spell(new Blessing()));

        Duel.Raise(new ClearCardDisplayEvent(first));
        Assert.Equal([second.Id], Duel.TargetsOf(spell));

        Duel.Raise(new ClearCardDisplayEvent(second));
        // The first card gained 2 from its own death; had it also heard the second one, the total
        // would be 4.
        Assert.Equal(2, Player[Element.Death]);
    }

    [Theory]
    [InlineData(CardType.Creature)]
    [InlineData(CardType.Artifact)]
    [InlineData(CardType.Shield)]
    public void An_on_remove_effect_runs_once(CardType type)
    {
        // Starting at 2 lets a second removal show as 1. From 0 it would stay hidden, as this
        // counter goes no lower.
        Player.AddCounter(PlayerCounters.Freedom, 2);
        var card = Player.Put(Creature(0, 1)
            .With(card => (card.Type, card.PlayRemoveAbility) = (type, new FreedomPlayRemoveAbility())));

        ClearTwice(card);

        Assert.Equal(2, Player.Counters.freedom);
    }

    [Theory]
    [InlineData(0, "5fd")]
    [InlineData(1, "6ro")]
    public void What_a_phoenix_leaves_in_its_slot_is_in_play_and_safe_from_effects_still_meant_for_the_phoenix(
        int aflatoxin, string heirId)
    {
        var phoenix = Player.Put(Get("5fc").With(card => card.Counters.Aflatoxin = aflatoxin));
        var deaths = Duel.Record<OnDeathTriggerEvent>();

        Wound(phoenix, 9);
        // Still aimed at the phoenix, whose slot now holds the heir; the heir must not suffer from
        // it.
        Wound(phoenix, 1);
        var heir = Assert.Single(Player.Creatures);
        Assert.Equal((heirId, true, 1), (heir.Id, heir.AbilityUsed, deaths.Count));

        // Pairs the old slot with the heir's own card, so this wound does reach the heir and makes
        // the second death.
        Wound(phoenix with { Card = heir }, 99);
        Assert.Empty(Player.Creatures);
        Assert.Equal(2, deaths.Count);
    }

    [Fact]
    public void A_bone_shield_shows_its_bones_from_the_start_and_gives_them_up_one_at_a_time()
    {
        var shield = Player.Put("52s");
        // Each removal costs a bone instead of the shield, until the seventh takes the last one
        // and leaves 4t1 in the shield's slot.
        for (var bones = 7; bones > 0; bones--)
        {
            Assert.Contains($"{bones}", Duel.TextsOn(shield));
            Player.Remove(shield);
        }

        Assert.Equal(("4t1", 0), (Player.Shield.Id, Player.Counters.bone));
    }

    [Theory]
    [InlineData("61t")]
    [InlineData("5v2")]
    public void A_timed_card_counts_down_at_its_owners_turn_starts_and_then_leaves(string id)
    {
        var timed = Player.Put(id);
        // The number is read from the card once and then counted by the loop itself, so it can be
        // checked against the label. The first EndTurn of a pair must leave the label as it is;
        // the second starts the owner's turn and takes one off.
        for (var turns = timed.Card.TurnsInPlay; turns > 0; turns--)
        {
            Duel.EndTurn();
            Assert.Contains($"{turns}", Duel.TextsOn(timed));
            Duel.EndTurn();
        }

        Assert.Empty(Player.Permanents);
        Assert.Equal("4t1", Player.Shield.Id);
    }

    private void ClearTwice(ID id)
    {
        Duel.Raise(new ClearCardDisplayEvent(id));
        Duel.Raise(new ClearCardDisplayEvent(id));
    }

    /// <summary>
    /// Puts the damage on the card before raising the event, which carries that same card along
    /// with its slot.
    /// </summary>
    private void Wound(Placed creature, int damage)
    {
        creature.Card.SetDefDamage(damage);
        Duel.Raise(new UpdateCreatureCardEvent(creature, creature.Card, true));
    }
}

/*
 * Checks how a duellist's health, counters and quanta react to events, and what the health bar,
 * portrait and floating labels show of them. The tests set up the two sides through the inherited
 * Player and Opponent, then raise an event, play cards or write a value directly. The expected
 * numbers follow from a health that starts at 100 and from the limits each value is held to.
 */
using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Events;
using Quinteth.Testing;
using static Quinteth.Testing.TestCards;

namespace Quinteth.Tests.Duel;

public sealed class DuellistTests : DuelTest
{
    /// <summary>
    /// Sacrifice is applied before the mirror: with it, 5 damage from a spell becomes a healing of
    /// 5 and stays, giving 55 and 50, while a healing spell becomes a loss that the mirror passes
    /// on, giving 50 and 45.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 45, 50)]
    [InlineData(true, true, 0, 50, 45)]
    [InlineData(false, true, 0, 55, 50)]
    [InlineData(true, true, 1, 55, 50)]
    [InlineData(false, false, 1, 45, 50)]
    [InlineData(false, true, 1, 50, 45)]
    public void Sacrifice_inverts_a_change_and_a_mirror_returns_what_a_spell_would_take(
        bool isDamage, bool fromSpell, int sacrifice, int own, int other)
    {
        Player.Health = Opponent.Health = 50;
        Player.Put(Shield(0, new ReflectSkill()));
        Player.AddCounter(PlayerCounters.Sacrifice, sacrifice);
        // The other side holds a mirror too, which shows that a returned loss is not sent back a
        // second time.
        Opponent.Put(Shield(0, new ReflectSkill()));

        Duel.Raise(new ModifyPlayerHealthEvent(5, isDamage, fromSpell, OwnerEnum.Player));

        Assert.Equal((own, other), (Player.Health, Opponent.Health));
    }

    /// <summary>
    /// The label shows the change that took effect: 95 + 20 stops at 100 and floats +5. A change of
    /// the maximum moves the current health along, so -10 turns 95 of 100 into 85 of 90.
    /// </summary>
    [Theory]
    [InlineData(20, false, 100, 100, "+5")]
    [InlineData(-115, false, -20, 100, "-115")]
    [InlineData(-10, true, 85, 90, "-10")]
    [InlineData(24, true, 119, 124, "+24")]
    public void Health_has_a_ceiling_but_no_floor_and_its_change_floats_up(
        int amount, bool isMaxChange, int current, int max, string floated)
    {
        Player.Health = 95;
        // Lets the label of the drop to 95 fade, so that it is not among the texts compared below.
        Host.RunFor(1);

        Duel.Raise(new ModifyPlayerHealthLogicEvent(amount, OwnerEnum.Player, isMaxChange));

        var display = Player.Manager.healthDisplayer;
        Assert.Equal((current, max), (Player.Health, Player.MaxHealth));
        Assert.Equal([$"{current}", "/", $"{max}", floated], DuelFixture.TextsOn(display.Node));
        Host.RunFor(1);
        Assert.DoesNotContain(floated, DuelFixture.TextsOn(display.Node));
    }

    [Fact]
    public void The_health_bar_foretells_creatures_weapon_and_poison()
    {
        var bar = Opponent.Manager.healthDisplayer;
        Opponent.Put(Creature(50, 1));
        Opponent.AddCounter(PlayerCounters.Poison, 2);
        var creature = Player.Put(Creature(5, 1));
        // What will hurt the opponent is taken off, 100 - 5 - 2 = 93, while the opponent's own
        // creature of 50 is left out.
        Assert.Equal((93, 100), (bar.hpSlider.Value, bar.damageSlider.Value));

        Player.Play(Weapon(4));
        Player.Cast(Spell(new Blessing()), creature);
        // The weapon takes 4 more and the blessing adds 3 to the creature's attack: 93 - 4 - 3 =
        // 86.
        Assert.Equal(86, bar.hpSlider.Value);
    }

    [Fact]
    public void Neurotoxin_grows_with_every_card_played_until_purity_replaces_it()
    {
        var portrait = Player.Manager.playerDisplayer;
        Player.AddCounter(PlayerCounters.Poison, 2);
        Player.AddCounter(PlayerCounters.Neurotoxin, 1);
        Player.Play(Creature(0, 1));
        Player.Cast(Spell(new Healp()));
        // 2 poison and 1 neurotoxin make 3, and the creature and the spell add one each, hence 5.
        Assert.Equal(("5", "Neurotoxin"), (portrait.poisonLabel.Text, portrait.poisonImg.Sprite?.Name));

        Player.AddCounter(PlayerCounters.Purify, 2);
        Player.AddCounter(PlayerCounters.Purify, 2);
        // Had the neurotoxin survived the purity, this card would have changed the 2 + 2 = 4.
        Player.Play(Creature(0, 1));
        Assert.Equal(("+4", "Water"), (portrait.poisonLabel.Text, portrait.poisonImg.Sprite?.Name));

        Player.Health = 50;
        Duel.EndRound();
        Assert.Equal(54, Player.Health);
    }

    [Fact]
    public void Counters_stay_within_their_limits()
    {
        // These two are left out because adding them also changes the poison count, which is
        // asserted below.
        foreach (var counter in Enum.GetValues<PlayerCounters>().Except([PlayerCounters.Purify, PlayerCounters.Neurotoxin]))
        {
            // Goes below zero first: a counter with a floor of 0 ends at 2, one that may turn
            // negative at -3 + 2 = -1.
            Player.AddCounter(counter, -3);
            Player.AddCounter(counter, 2);
        }

        var held = Player.Counters;
        Assert.Equal((2, 2, 2, 2, 2, 2), (held.bone, held.freeze, held.delay, held.sanctuary, held.freedom, held.patience));
        Assert.Equal((1, -1, -1), (held.silence, held.poison, held.scarab));
    }

    [Fact]
    public void Quanta_stay_between_0_and_75_and_a_random_cost_takes_what_there_is()
    {
        Player[Element.Water] = 80;
        Player[Element.Fire] = -5;
        Assert.Equal((75, 0), (Player[Element.Water], Player[Element.Fire]));

        (Player[Element.Water], Player[Element.Air], Player[Element.Earth]) = (0, 1, 2);
        // Element.Other is checked against the sum of the elements, 0 + 1 + 2 = 3, whereas Earth
        // alone has 2.
        Assert.True(Player.Manager.HasSufficientQuanta(Element.Other, 3));
        Assert.False(Player.Manager.HasSufficientQuanta(Element.Earth, 3));

        // The indexer reads the total of 3 and is then given 1; the next subtraction hands it 1 -
        // 4 = -3 and ends at 0.
        Player[Element.Other] -= 2;
        Assert.Equal(1, Player[Element.Other]);
        Player[Element.Other] -= 4;
        Assert.Equal(0, Player[Element.Other]);
    }
}

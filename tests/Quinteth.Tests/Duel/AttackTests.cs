/*
 * Plays out turn ends and checks what attacks and the steps around them do to both sides. A test
 * puts cards on the field, ends the turn or round, then compares health, counters and surviving
 * creatures. The player's side attacks and the opponent's defends, and both start at 100 health
 * unless a test sets another figure. Where single hits, deaths or placements matter, Duel.Record
 * collects the events, and it has to be called before the action that raises them. The last test
 * mostly runs abilities directly instead of ending a turn.
 */
using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Events;
using Quinteth.Testing;
using static Quinteth.Testing.TestCards;

namespace Quinteth.Tests.Duel;

public sealed class AttackTests : DuelTest
{
    /// <summary>
    /// Attack picks the row of hits and the shield is taken off each one; the first hit that comes
    /// to nothing ends the series. With attack 4 the row is 4, 3, 2, so a shield of 3 lets through
    /// 4 - 3 = 1 and stops at 3 - 3 = 0. Poison counts from the third hit: four hits of 2 give 2
    /// counters, three hits give 1. The negative row is not reduced by the shield and adds no
    /// poison.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new int[0], 0)]
    [InlineData(2, 0, new[] { 2, 2, 2, 2 }, 2)]
    [InlineData(4, 0, new[] { 4, 3, 2 }, 1)]
    [InlineData(15, 0, new[] { 15, 5 }, 0)]
    [InlineData(16, 0, new[] { 16 }, 0)]
    [InlineData(4, 3, new[] { 1 }, 0)]
    [InlineData(4, 4, new int[0], 0)]
    [InlineData(-4, 3, new[] { -4, -3, -2 }, 0)]
    public void Adrenaline_hits_by_its_table_until_stopped_and_poisons_from_the_third_hit(
        int attack, int shield, int[] hits, int poison)
    {
        Player.Put(Creature(attack, 9)
            .With(card => card.passiveSkills = new() { Adrenaline = true, Venom = true, Antimatter = attack < 0 }));
        Opponent.Put(Shield(shield));
        var shown = Duel.Record<DisplayCreatureAttackEvent>();

        Duel.EndTurn();

        Assert.Equal(hits, shown.Select(hit => hit.AttackValue));
        Assert.Equal(poison, Opponent.Counters.poison);
    }

    [Fact]
    public void With_adrenaline_time_passes_after_every_hit_so_frost_costs_only_the_first()
    {
        var creature = Player.Put(Creature(4, 9)
            .With(card => (card.passiveSkills.Adrenaline, card.Counters) = (true, new() { Poison = 1, Freeze = 3 })));

        Duel.EndTurn();

        // The row for attack 4 is 4, 3, 2. Frost takes the 4, so 3 + 2 = 5 is dealt. Three ticks
        // of time pass, each costing one defence through poison, 9 - 3 = 6, and together they use
        // up the freeze of 3.
        Assert.Equal((95, 6, 0), (Opponent.Health, creature.Card.DefNow, creature.Card.Counters.Freeze));
    }

    /// <summary>
    /// A plain hit is 6 - 4 = 2, and the shield's thorns cost the attacker one defence, 5 to 4.
    /// Momentum and Psion deal the full 6 and leave the attacker's defence at 5. Vampire heals its
    /// owner by the 2 dealt, 50 to 52.
    /// </summary>
    [Theory]
    [InlineData(nameof(PassiveSkills.Vampire), 98, 52, 0, 4)]
    [InlineData(nameof(PassiveSkills.Momentum), 94, 50, 0, 5)]
    [InlineData(nameof(PassiveSkills.Psion), 94, 50, 0, 5)]
    [InlineData(nameof(PassiveSkills.Venom), 98, 50, 1, 4)]
    [InlineData(nameof(PassiveSkills.DeadlyVenom), 98, 50, 2, 4)]
    [InlineData(nameof(PassiveSkills.Neurotoxin), 98, 50, 1, 4)]
    public void A_passive_skill_shapes_a_hit_on_a_thorny_shield(
        string skill, int opponentHealth, int ownHealth, int poison, int defence)
    {
        // PassiveSkills is a value type, so it must be boxed once and kept in an object variable.
        // SetValue on a typed local would change a temporary box and leave the local as it was.
        object skills = default(PassiveSkills);
        typeof(PassiveSkills).GetField(skill)!.SetValue(skills, true);
        var creature = Player.Put(Creature(6, 5).With(card => card.passiveSkills = (PassiveSkills)skills));
        Opponent.Put(Shield(4).With(card => card.Atk = 1));
        Player.Health = 50;

        Duel.EndTurn();

        Assert.Equal((opponentHealth, ownHealth), (Opponent.Health, Player.Health));
        Assert.Equal((poison, defence), (Opponent.Counters.poison, creature.Card.DefNow));
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, 1)]
    public void A_frozen_or_delayed_creature_sits_out_one_turn(int freeze, int delay, int sideDelay)
    {
        // The end-of-turn ability is there to show that the whole step is skipped, not just the
        // attack: the first round yields neither damage nor fire, the second yields 3 damage and 1
        // fire.
        Player.Put(Creature(3, 3)
            .With(card => (card.Counters, card.TurnEndAbility) = (new() { Freeze = freeze, Delay = delay }, new FireEndTurn())));
        Player.AddCounter(PlayerCounters.Delay, sideDelay);

        Duel.EndRound();
        Assert.Equal((100, 0), (Opponent.Health, Player[Element.Fire]));

        Duel.EndRound();
        Assert.Equal((97, 1), (Opponent.Health, Player[Element.Fire]));
    }

    [Fact]
    public void Patience_trades_the_attack_for_growth_which_is_greater_in_flood_water()
    {
        var creatures = Enumerable.Range(0, 6).Select(_ => Player.Put(Creature(1, 1)).Card).ToList();
        Player.AddCounter(PlayerCounters.Patience, 1);
        Duel.EndRound();
        Duel.Manager.AddFloodCount(1);
        Duel.EndRound();

        Assert.Equal(100, Opponent.Health);
        // Both rounds add 2 to the first five creatures, 1 + 2 + 2 = 5. The flood comes between
        // the rounds and reaches only the sixth, which gains 5 in the second, 1 + 2 + 5 = 8.
        Assert.Equal([(5, 5), (5, 5), (5, 5), (5, 5), (5, 5), (8, 8)], creatures.Select(card => (card.AtkNow, card.DefNow)));
    }

    /// <summary>
    /// Two freedoms make the chance 50 in 100, so a draw of 49 succeeds and 50 fails. Success turns
    /// 5 into 7.5, rounded down to 7, which leaves 93. The fire creature gets no bonus even on the
    /// lowest draw.
    /// </summary>
    [Theory]
    [InlineData(Element.Air, 49, 93)]
    [InlineData(Element.Air, 50, 95)]
    [InlineData(Element.Fire, 0, 95)]
    public void Each_freedom_gives_a_creature_of_air_one_chance_in_four_to_hit_half_as_hard_again(
        Element element, int draw, int health)
    {
        Player.Put(Creature(5, 1).Costing(1, element));
        Player.AddCounter(PlayerCounters.Freedom, 2);
        Host.Random.Script(draw);

        Duel.EndTurn();

        Assert.Equal(health, Opponent.Health);
    }

    /// <summary>
    /// The puller takes all 5, whatever Momentum says, and Voodoo passes that damage to the
    /// attacker's owner. Defence 5 dies from exactly 5 and still passes it on, leaving 95; with
    /// defence 4 the hit exceeds what is left, and nothing is passed on.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 95)]
    [InlineData(5, 0, 95)]
    [InlineData(4, 0, 100)]
    public void Gravity_pull_takes_a_creatures_whole_hit_but_not_a_weapons(int defence, int survivors, int healthAfterVoodoo)
    {
        Player.Put(Creature(5, 1).With(card => card.passiveSkills = new() { Momentum = true, Venom = true }));
        Player.Put(Weapon(3));
        Opponent.Put(Creature(0, defence).With(card => card.passiveSkills.GravityPull = card.innateSkills.Voodoo = true));

        Duel.EndTurn();

        // The loss of 3 is the weapon's hit alone. No poison counter means that the creature's
        // Venom did not reach the opponent either.
        Assert.Equal((97, 0), (Opponent.Health, Opponent.Counters.poison));
        Assert.Equal((survivors, healthAfterVoodoo), (Opponent.Creatures.Count, Player.Health));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 0)]
    public void A_weapon_drains_and_poisons_by_what_gets_past_the_shield(int shield, int damage)
    {
        Player.Put(Weapon(3).With(card => card.passiveSkills = new() { Vampire = true, Venom = true }));
        Opponent.Put(Shield(shield));
        Player.Health = 50;

        Duel.EndTurn();

        // One number serves for loss, healing and poison: 3 - 1 = 2 gives 98, 52 and 2 counters. A
        // weapon's Venom thus grows with the damage, while the creature's hit of 2 on the thorny
        // shield adds only 1. At damage 0 all three stay as they were.
        Assert.Equal((100 - damage, 50 + damage, damage), (Opponent.Health, Player.Health, Opponent.Counters.poison));
    }

    [Fact]
    public void After_its_attack_a_dive_ends_and_poison_bites()
    {
        var diver = Player.Put(Creature(5, 1).With(card => (card.AtkModify, card.passiveSkills.Dive) = (3, true))).Card;
        Player.Put(Creature(1, 2).With(card => (card.Counters.Poison, card.innateSkills.Voodoo) = (2, true)));

        Duel.EndTurn();

        // The diver hits for 5 + 3 = 8 and the second creature for 1. Poison then takes the second
        // one's 2 defence, which kills it, and Voodoo sends those 2 on to the opponent.
        Assert.Equal(100 - 8 - 1 - 2, Opponent.Health);
        // Ending the dive halves both parts of the attack separately and rounds down, 5 to 2 and 3
        // to 1.
        Assert.Equal((2, 1, false), (diver.Atk, diver.AtkModify, diver.passiveSkills.Dive));
        Assert.Equal([diver], Player.Creatures);
    }

    [Fact]
    public void A_creature_killed_before_its_step_does_not_attack()
    {
        Player.Put(Creature(1, 1));
        var victim = Player.Put(Creature(10, 1));
        // The first creature's hit sets off the handler, which clears the victim before its turn
        // to attack comes. The 10 damage would show if the attack loop still used it.
        EventBus<DisplayCreatureAttackEvent>.Register(new(() => EventBus.Raise(new ClearCardDisplayEvent(victim))));

        Duel.EndTurn();

        Assert.Equal(99, Opponent.Health);
    }

    [Theory]
    [InlineData(nameof(AccelerateEndTurn), 0, 3)]
    [InlineData(nameof(AccelerateEndTurn), 1, 3)]
    [InlineData(nameof(PlayerCounters.Poison), 0, 1)]
    [InlineData(nameof(PlayerCounters.Poison), 1, 1)]
    public void An_adrenaline_creature_deals_the_hit_that_kills_it_and_no_more(string killer, int aflatoxin, int hits)
    {
        // A 2|1 has four hits. Its acceleration takes its last defence on the third, its own poison in the tick after the first.
        var runner = Creature(2, 1).With(card => (card.passiveSkills.Adrenaline, card.Counters.Aflatoxin) = (true, aflatoxin));
        if (killer == nameof(PlayerCounters.Poison))
        {
            runner.Counters.Poison = 1;
        }
        else
        {
            runner.TurnEndAbility = new AccelerateEndTurn();
        }

        Player.Put(runner);
        var deaths = Duel.Record<OnDeathTriggerEvent>();

        Duel.EndTurn();

        // The aflatoxin value doubles as the expected number of creatures: with 1, the death
        // leaves another creature on the field. That is why the next line checks separately that
        // it is not the runner.
        Assert.Equal((100 - (2 * hits), 1, aflatoxin), (Opponent.Health, deaths.Count, Player.Creatures.Count));
        Assert.DoesNotContain(runner, Player.Creatures);
    }

    [Fact]
    public void A_singularity_that_its_own_poison_kills_twists_no_more_and_leaves_no_copy()
    {
        // Naked Singularity at 1 defence and 1 poison. Its first twist spills quanta; a second would split it.
        var singularity = TestCards.Get(CardIds.NakedSingularity).With(card =>
            (card.passiveSkills.Adrenaline, card.DefDamage, card.Counters.Poison) = (true, card.Def - 1, 1));
        Player.Put(singularity);
        // Starting below 100 leaves room for the negative hit of -2 to show as healing, 90 to 92.
        Opponent.Health = 90;
        var (shown, placed) = (Duel.Record<DisplayCreatureAttackEvent>(), Duel.Record<PlayCreatureOnFieldEvent>());
        Host.Random.Script(99, 2);

        Duel.EndTurn();

        Assert.Equal([-2], shown.Select(hit => hit.AttackValue));
        Assert.Equal((92, 0), (Opponent.Health, Player.Creatures.Count));
        Assert.Empty(placed);
    }

    [Theory]
    [InlineData(nameof(SingularityEndTurn))]
    [InlineData(nameof(Dejavu))]
    [InlineData(nameof(Paralleluniverse))]
    public void A_creature_whose_defence_is_gone_has_no_copy_though_its_death_is_still_to_come(string copier)
    {
        var dead = Player.Put(Creature(3, 3));
        var caster = Player.Put(Creature(1, 1, new Paralleluniverse()));
        // Damage equal to the defence leaves the creature at 0 while it still stands on the field,
        // since nothing has yet processed its death.
        dead.Card.DefDamage = 3;
        // Recording starts after both creatures are down, so their own arrival cannot count as a
        // copy.
        var placed = Duel.Record<PlayCreatureOnFieldEvent>();

        switch (copier)
        {
            case nameof(SingularityEndTurn):
                Host.Random.Script(1);
                Duel.Do(() => new SingularityEndTurn().Activate(dead, dead.Card));
                break;
            case nameof(Dejavu):
                dead.Card.Skill = new Dejavu();
                Duel.Activate(dead);
                break;
            default:
                Duel.Activate(caster, dead);
                break;
        }

        Assert.Empty(placed);
        // The scripted draw must have been used. Otherwise the singularity might never have
        // reached its random choice, and the absence of a copy would prove nothing.
        Assert.Equal(0, Host.Random.Unused);
    }
}

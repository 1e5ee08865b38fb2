/*
 * Plays whole duels without a screen and checks what guards them: the runner, the audit and the
 * scripted player. The runner's outcomes must carry no fault and must come out the same when a
 * seed is played again. The audit and the player are then tested on small boards built by hand,
 * where one thing is broken or one choice is plainly right.
 */
using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Events;
using Quinteth.Testing;
using Quinteth.Testing.Duels;
using static Quinteth.Testing.TestCards;

namespace Quinteth.Tests.Ai;

public sealed class WholeDuelTests
{
    [Theory]
    [InlineData(null, 60)]
    [InlineData(0, 2)]
    [InlineData(2, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    public void Whole_duels_run_without_a_fault_and_a_seed_replays_its_duel(int? level, int count)
    {
        using var runner = new DuelRunner();

        // The seeds are 1 to count. The last six are played again below on the same runner, after
        // other duels, so state that leaks from one duel into the next shows up as a difference.
        var outcomes = Enumerable.Range(1, count).Select(seed => runner.Play(seed, level)).ToList();

        Assert.All(outcomes, outcome => Assert.True(outcome.Fault is null, $"{outcome}"));
        Assert.All(outcomes.TakeLast(6), outcome => Assert.Equal(outcome, runner.Play(outcome.Seed, level)));
    }

    [Theory]
    [InlineData("in another slot")]
    [InlineData("in the catalogue")]
    [InlineData("has changed")]
    [InlineData("disagrees with its slots")]
    [InlineData("2 passive slots")]
    public void The_audit_finds_a_broken_board(string fault)
    {
        using var duel = new DuelFixture();
        var (audit, creature) = (new DuelAudit(), duel.Player.Put(Creature(1, 1)));
        // The audit must pass on the intact board first, or the throw below could come from the
        // setup.
        audit.Check();

        // The fault is both the choice of damage and the text sought in the message; "2 passive
        // slots" falls to the last arm.
        duel.Do(fault switch
        {
            "in another slot" => () => duel.Opponent.Put(creature.Card),
            "in the catalogue" => () => duel.Opponent.Give(CardDatabase.Instance.FullCardList[0]),
            "has changed" => () => CardDatabase.Instance.FullCardList[^1].Counters.Poison++,
            "disagrees with its slots" => () => duel.Raise(new RemoveCardFromManagerEvent(creature)),
            _ => () => duel.Raise(new RemoveCardFromManagerEvent(new(OwnerEnum.Player, FieldEnum.Passive, 1))),
        });

        Assert.Contains(fault, Assert.Throws<HostException>(audit.Check).Message);
    }

    [Fact]
    public void A_duel_that_stands_still_is_a_fault()
    {
        using var duel = new DuelFixture();

        Assert.Contains(
            "opponent never ends", Assert.Throws<HostException>(() => new ScriptedPlayer(duel.Host).PlayToEnd()).Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_scripted_player_harms_the_foe_helps_its_own_and_keeps_what_has_no_use(int quickPlay)
    {
        using var duel = new DuelFixture();
        Preferences.SetInt(PreferenceKeys.QuickPlay, quickPlay);
        var (mine, weak) = (duel.Player.Put(Creature(2, 2)), duel.Opponent.Put(Creature(1, 5)));
        duel.Opponent.Put(Creature(6, 5));
        duel.Opponent.Put(Artifact().With(card => card.innateSkills.Immaterial = true));
        var useless = duel.Player.Give(Spell(new Destroy())).Card;
        Array.ForEach([Spell(new Lightning()), Spell(new Blessing()), Pillar(Element.Air)], card => duel.Player.Give(card));

        new ScriptedPlayer(duel.Host).PlayTurn();

        // Lightning must take the 6/5 creature and not the 1/5, Blessing must raise the own
        // creature from 2 attack to 5, and Destroy stays in hand because the only artifact is
        // immaterial.
        Assert.Equal((useless, weak.Card, 5), (duel.Player.Hand.Single(), duel.Opponent.Creatures.Single(), mine.Card.AtkNow));
    }
}

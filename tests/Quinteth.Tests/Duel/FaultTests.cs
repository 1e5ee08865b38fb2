/*
 * Makes chosen event handlers throw during a round and checks that the round still runs on to the
 * player's next turn. FailOn registers a throwing handler on the bus of one event type and returns
 * the list in which the host gathers the matching log entries. PlayRound then drives both turns,
 * and the asserts compare the board, the hand and the step counter with a round in which just the
 * faulty step is lost. Handlers must be registered before PlayRound.
 */
using Quinteth.Abilities;
using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Events;
using static Quinteth.Testing.TestCards;

namespace Quinteth.Tests.Duel;

/// <summary>A fault in one step of a turn is logged with its stack, and the duel goes on to its next step.</summary>
public sealed class FaultTests : DuelTest
{
    /// <summary>
    /// Starts each message thrown here, so that Host.Expect can tell these faults from other log
    /// entries.
    /// </summary>
    private const string Fault = "A handler that fails on purpose";

    private static BattleVars Vars => BattleVars.Shared;

    /// <summary>The steps of the opponent's last turn, the draw and the end of the turn among them.</summary>
    private int Steps => int.Parse(Host.Component<AiTurnCounter>().aiTurnCounterLabel.Text);

    [Theory]
    [InlineData(nameof(HideUsableDisplayEvent))]
    [InlineData(nameof(OnCreatureTurnEndEvent))]
    [InlineData(nameof(OnPermanentTurnEndEvent))]
    [InlineData(nameof(OnPassiveTurnEndEvent))]
    [InlineData(nameof(UpdatePlayerCountersVisualEvent))]
    [InlineData(nameof(OnTurnStartEvent))]
    [InlineData(nameof(DrawCardFromDeckEvent))]
    public void A_step_of_the_turn_that_always_fails_leaves_the_rest_of_the_round_to_be_played(string step)
    {
        // Heard before any card, so that in a raise one at a time the cards still come after the fault.
        var faults = FailOn(step);
        Player.Put(Creature(4, 10));
        Opponent.Put(Creature(3, 10));
        Player.Put(Pillar(Element.Fire));

        PlayRound();

        Assert.NotEmpty(faults);
        // A stack trace marks its frames with " at ", so an entry without it would hold the
        // message alone.
        Assert.All(faults, fault => Assert.Contains(" at ", fault));
        // Each creature still hits once, 100 - 4 and 100 - 3, and the pillar still yields its one
        // fire.
        Assert.Equal((96, 97, 1), (Opponent.Health, Player.Health, Player[Element.Fire]));
        Assert.Equal(1, Vars.TurnCount);
    }

    /// <summary>
    /// A single failure spares the second round, where the card gets into play; int.MaxValue fails
    /// each attempt, so two rounds give Math.Min(failures, 2) = 2 faults.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(int.MaxValue, false)]
    public void A_card_of_the_opponent_that_fails_sits_out_its_turn_and_is_tried_again_in_the_next(int failures, bool isPlayed)
    {
        var creature = Opponent.Give(Creature(2, 2)).Card;
        var faults = FailOn(nameof(DisplayCardPlayedEvent), failures);

        PlayRound();
        // The three steps are the draw, the one failed attempt and the end of the turn; a second
        // attempt in the same turn would make it four.
        Assert.Equal((1, false, 3), (faults.Count, Opponent.Creatures.Contains(creature), Steps));

        PlayRound();
        Assert.Equal((Math.Min(failures, 2), isPlayed), (faults.Count, Opponent.Creatures.Contains(creature)));
    }

    [Fact]
    public void A_card_of_the_opponent_that_fails_keeps_none_of_its_other_cards_from_play()
    {
        var faulty = Opponent.Give(Creature(2, 2).With(card => card.CardName = "Faulty")).Card;
        Card[] sound = [Opponent.Give(Creature(1, 1)).Card, Opponent.Give(Artifact()).Card];
        // FailOn fails by count and would hit whichever card came first, so this handler picks its
        // card by the name that the event carries.
        EventBus<DisplayCardPlayedEvent>.Register(new(played =>
        {
            if (played.CardName == faulty.CardName)
            {
                throw new InvalidOperationException($"{Fault}, on the card.");
            }
        }));
        var faults = Host.Expect(Fault);

        PlayRound();

        Assert.Single(faults);
        Assert.Equal([sound[0]], Opponent.Creatures);
        Assert.Equal([sound[1]], Opponent.Permanents);
        Assert.Contains(faulty, Opponent.Hand);
    }

    [Fact]
    public void An_aim_of_the_opponent_that_fails_leaves_no_target_to_its_next_step()
    {
        Opponent.Give(Spell(new Lightning()));
        Player.Put(Creature(1, 1));
        var faults = FailOn(nameof(SetupAbilityTargetsEvent));
        List<int> leftOver = [];
        // Samples the valid targets whenever a step of the AI is counted, when those of the failed
        // aim must already be gone.
        EventBus<AddAiTurnCountEvent>.Register(new(() => leftOver.Add(Duel.Manager.ValidTargets.Count)));

        PlayRound();

        Assert.NotEmpty(faults);
        Assert.All(leftOver, targets => Assert.Equal(0, targets));
    }

    /// <summary>The player ends the turn with a click, the computer plays its own, and the player's next turn starts.</summary>
    private void PlayRound()
    {
        // The opponent is woken at the start of each round and the AI controller's routines are
        // stopped at its end, so that a test can call this again from a quiet state.
        Duel.WakeOpponent();
        Host.Click("End Turn");
        // Waits for the turn to be back, for input to be allowed and for the button to be enabled,
        // since another round begins with a click on it.
        Host.RunUntil(
            () => Vars is { IsPlayerTurn: true, CanInteract: true } && Duel.Manager.endTurnButton.Interactable,
            "the player's next turn",
            seconds: 600);
        Duel.Manager.aiController.StopAllRoutines();
    }

    /// <summary>
    /// Test data can carry a name but no type argument, so the name is mapped to the generic
    /// overload here. An event named in a new InlineData row needs its own arm, or the call throws.
    /// </summary>
    private List<string> FailOn(string step, int failures = int.MaxValue) => step switch
    {
        nameof(HideUsableDisplayEvent) => FailOn<HideUsableDisplayEvent>(failures),
        nameof(OnCreatureTurnEndEvent) => FailOn<OnCreatureTurnEndEvent>(failures),
        nameof(OnPermanentTurnEndEvent) => FailOn<OnPermanentTurnEndEvent>(failures),
        nameof(OnPassiveTurnEndEvent) => FailOn<OnPassiveTurnEndEvent>(failures),
        nameof(UpdatePlayerCountersVisualEvent) => FailOn<UpdatePlayerCountersVisualEvent>(failures),
        nameof(OnTurnStartEvent) => FailOn<OnTurnStartEvent>(failures),
        nameof(DrawCardFromDeckEvent) => FailOn<DrawCardFromDeckEvent>(failures),
        nameof(DisplayCardPlayedEvent) => FailOn<DisplayCardPlayedEvent>(failures),
        nameof(SetupAbilityTargetsEvent) => FailOn<SetupAbilityTargetsEvent>(failures),
        _ => throw new ArgumentOutOfRangeException(nameof(step), step, null),
    };

    private List<string> FailOn<T>(int failures)
        where T : IEvent
    {
        EventBus<T>.Register(new(() =>
        {
            // The captured parameter counts down across events: with 1, the first event finds 1
            // and throws, the second finds 0 and passes.
            if (failures-- > 0)
            {
                throw new InvalidOperationException($"{Fault}, on {typeof(T).Name}.");
            }
        }));
        return Host.Expect(Fault);
    }
}

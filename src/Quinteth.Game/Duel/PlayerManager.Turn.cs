using System.Collections;

namespace Quinteth.Duel;

// The start and the end of this side's turn. The card objects do the work; this only sets the order.
public sealed partial class PlayerManager
{
    private const float PhaseSeconds = 0.25f;

    /// <summary>Starts the player's turn. The opponent has draw rules of its own.</summary>
    public void StartTurn()
    {
        // Each step stands alone: a fault in one is logged, and the player's turn still begins.
        Faults.Contain(() => EventBus.Raise(new DrawCardFromDeckEvent(owner)));
        Faults.Contain(() => EventBus.Raise(new OnTurnStartEvent(owner)));
        Faults.Contain(DisplayPlayableGlow);
    }

    /// <summary>
    /// Ends this side's turn. A fault in one step is logged and ends only that step, and a card that fails in a phase of one
    /// card at a time leaves the others to act: however a card misbehaves, the turn passes and the board can be played.
    /// </summary>
    public IEnumerator EndTurnRoutine(IsGameOver gameCheck)
    {
        Vars.CanInteract = false;
        Faults.Contain(DuelManager.Instance.GetNotIDOwner(playerID).DealPoisonDamage);

        yield return EventBus<OnCreatureTurnEndEvent>.RaiseCoroutine(new(owner), Log.Exception);
        yield return new WaitForSeconds(PhaseSeconds);
        yield return EventBus<OnPermanentTurnEndEvent>.RaiseCoroutine(new(owner, CardType.Pillar), Log.Exception);
        yield return new WaitForSeconds(PhaseSeconds);
        yield return Phase(new OnPassiveTurnEndEvent(owner, CardType.Mark));
        yield return Phase(new OnPermanentTurnEndEvent(owner, CardType.Artifact));
        yield return Phase(new OnPassiveTurnEndEvent(owner, CardType.Weapon));
        yield return Phase(new OnPassiveTurnEndEvent(owner, CardType.Shield));

        Faults.Contain(UpdateCounterAndEffects);
        var isOver = false;
        Faults.Contain(() => isOver = gameCheck());
        if (!isOver && IsPlayer)
        {
            Vars.ChangePlayerTurn();
        }

        Vars.CanInteract = true;
    }

    /// <summary>A negative poison counter is purity, and heals.</summary>
    public void DealPoisonDamage() => owner.TakeDamage(playerCounters.poison);

    public void UpdateCounterAndEffects()
    {
        var counters = playerCounters;
        CountDown(ref counters.freeze);
        CountDown(ref counters.stasis);
        CountDown(ref counters.silence);
        CountDown(ref counters.delay);
        CountDown(ref counters.invisibility);
        counters.scarabOld += counters.scarab;
        counters.scarab = 0;
        EventBus.Raise(new UpdatePlayerCountersVisualEvent(playerID, counters));

        static void CountDown(ref int turns) => turns = Math.Max(0, turns - 1);
    }

    private static WaitForSeconds Phase<T>(T phase)
        where T : IEvent
    {
        Faults.Contain(() => EventBus.Raise(phase));
        return new WaitForSeconds(PhaseSeconds);
    }
}

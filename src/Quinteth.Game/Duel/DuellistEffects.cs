namespace Quinteth.Duel;

/// <summary>Short names for the events by which the board and the abilities act on a duellist.</summary>
internal static class DuellistEffects
{
    public static void TakeDamage(this OwnerEnum side, int amount, bool fromSpell = false) =>
        EventBus.Raise(new ModifyPlayerHealthEvent(amount, true, fromSpell, side));

    public static void Recover(this OwnerEnum side, int amount, bool fromSpell = false) =>
        EventBus.Raise(new ModifyPlayerHealthEvent(amount, false, fromSpell, side));

    public static void GainCounter(this OwnerEnum side, PlayerCounters counter, int amount) =>
        EventBus.Raise(new ModifyPlayerCounterEvent(counter, side, amount));

    public static void Produce(this OwnerEnum side, Element element, int amount) =>
        EventBus.Raise(new QuantaChangeLogicEvent(amount, element, side, true));
}

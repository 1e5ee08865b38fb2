namespace Quinteth.Events;

/// <summary>Asks to damage or heal a side. A sacrifice inverts it, and a shield may reflect a spell.</summary>
public readonly record struct ModifyPlayerHealthEvent(int Amount, bool IsDamage, bool FromSpell, OwnerEnum Target) : IEvent;

/// <summary>A signed change of health, past all shields. A change of the maximum moves the health with it.</summary>
public readonly record struct ModifyPlayerHealthLogicEvent(int Amount, OwnerEnum Owner, bool IsMaxChange) : IEvent;

public readonly record struct ModifyPlayerHealthVisualEvent(int CurrentHp, OwnerEnum Owner, int MaxHp) : IEvent;

public readonly record struct ModifyPlayerCounterEvent(PlayerCounters Counter, OwnerEnum Owner, int Amount) : IEvent;

public readonly record struct UpdatePlayerCountersVisualEvent(ID PlayerId, Counters Counters) : IEvent;

/// <summary>Adds or spends quanta; those of Other are drawn one by one from random elements.</summary>
public readonly record struct QuantaChangeLogicEvent(int Amount, Element Element, OwnerEnum Owner, bool IsAdd) : IEvent;

/// <summary>A side's new count of an element, not the difference.</summary>
public readonly record struct QuantaChangeVisualEvent(int Amount, Element Element, OwnerEnum Owner) : IEvent;

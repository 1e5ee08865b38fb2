namespace Quinteth.Events;

/// <summary>Whether an ability accepts a slot. A duellist's slot has no card.</summary>
public delegate bool IsCardValidTarget(ID id, Card? card);

/// <summary>Asks every slot whether it is a valid target. Without a test, it puts all target marks out.</summary>
public readonly record struct ShouldShowTargetableEvent(IsCardValidTarget? IsCardValidTarget, bool ShouldHideGraphic) : IEvent;

/// <summary>Lights the cards that a side can play or use.</summary>
public readonly record struct ShouldShowUsableEvent(QuantaCheck QuantaCheck, OwnerEnum Owner, int HandCount) : IEvent;

public readonly record struct HideUsableDisplayEvent : IEvent;

/// <summary>Opens a card in the detail view.</summary>
public readonly record struct SetupCardDisplayEvent(ID Id, Card Card, bool IsPlayable, bool IsAbilityUsable) : IEvent;

public readonly record struct DisplayCardToolTipEvent(ID Id, Card Card, bool IsHide) : IEvent;

/// <summary>The health bars are to work out the damage to come again.</summary>
public readonly record struct UpdatePossibleDamageEvent : IEvent;

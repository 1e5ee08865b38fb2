namespace Quinteth.Events;

/// <summary>This very card, not a copy, takes a side's next creature slot; a full row drops it.</summary>
public readonly record struct PlayCreatureOnFieldEvent(OwnerEnum Owner, Card CardToPlay) : IEvent;

/// <summary>A card takes a side's mark, weapon or shield slot.</summary>
public readonly record struct PlayPassiveOnFieldEvent(OwnerEnum Owner, Card CardToPlay) : IEvent;

/// <summary>A card joins its pillar stack or takes a side's next permanent slot; a full row drops it.</summary>
public readonly record struct PlayPermanentOnFieldEvent(OwnerEnum Owner, Card CardToPlay) : IEvent;

/// <summary>The card in a slot leaves.</summary>
/// <param name="Stack">How many copies leave a pillar stack.</param>
public readonly record struct ClearCardDisplayEvent(ID Id, int Stack = 1, Card? Card = null) : IEvent;

/// <summary>A slot is empty now, and its row is to forget it.</summary>
public readonly record struct RemoveCardFromManagerEvent(ID Id) : IEvent;

/// <summary>A side has a new number of bones.</summary>
/// <param name="IsFromDestroy">Whether a shield without bones is to leave.</param>
public readonly record struct SetBoneCountEvent(OwnerEnum Owner, int Amount, bool IsFromDestroy) : IEvent;

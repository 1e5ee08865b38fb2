namespace Quinteth.Events;

/// <summary>A side draws a card, if its deck has one.</summary>
public readonly record struct DrawCardFromDeckEvent(OwnerEnum Owner) : IEvent;

public readonly record struct DeckCountChangeEvent(int DeckCount, OwnerEnum Owner) : IEvent;

/// <summary>A fresh copy goes into a hand; a full hand drops it.</summary>
public readonly record struct AddCardToHandEvent(OwnerEnum Owner, Card CardToAdd) : IEvent;

/// <summary>A card has left a hand, which is to close the gap.</summary>
public readonly record struct UpdateHandDisplayEvent(OwnerEnum Owner) : IEvent;

/// <summary>A hand card is turned face up.</summary>
public readonly record struct UpdatePrecogEvent(ID Id) : IEvent;

/// <summary>Nothing raises this.</summary>
public readonly record struct RemoveCardFromHandEvent(bool IsPlayer, ID CardToRemove) : IEvent;

namespace Quinteth.Events;

/// <summary>A hand slot is to hold and show a card.</summary>
public readonly record struct UpdateCardDisplayEvent(ID Id, Card Card, int Stack = 0, bool IsHidden = false) : IEvent;

/// <summary>A creature slot is to hold and show a card.</summary>
/// <param name="IsUpdate">True for a change in place, which kills a creature without defence; false for a newcomer.</param>
public readonly record struct UpdateCreatureCardEvent(ID Id, Card Card, bool IsUpdate) : IEvent;

/// <summary>A mark, weapon or shield slot is to hold and show a card.</summary>
public readonly record struct UpdatePassiveDisplayEvent(ID Id, Card Card, bool IsUpdate) : IEvent;

/// <summary>One more copy of a card enters a permanent slot.</summary>
public readonly record struct UpdatePermanentCardEvent(ID Id, Card Card) : IEvent;

/// <summary>A cloak enters or leaves play.</summary>
/// <param name="Transform">The cloak's card object.</param>
public readonly record struct UpdateCloakParentEvent(SceneObject Transform, ID Id, bool IsAdd) : IEvent;

namespace Quinteth.Events;

public readonly record struct AddDrawCardActionEvent(Card CardDrawn, OwnerEnum Owner) : IEvent;

public readonly record struct AddCardPlayedOnFieldActionEvent(Card CardToPlay, bool IsPlayer) : IEvent;

/// <summary>A duellist as the target has a slot and no card; a spell without a target has neither.</summary>
public readonly record struct AddSpellActivatedActionEvent(bool IsPlayer, Card Spell, ID? TargetId, Card? TargetCard) : IEvent;

public readonly record struct AddAbilityActivatedActionEvent(bool IsPlayer, Card AbilityOwner, ID? TargetId, Card? TargetCard)
    : IEvent;

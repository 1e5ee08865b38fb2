using Quinteth.Duel;

namespace Quinteth.Events;

/// <summary>Applies an ability to one slot. A duellist's slot has no card.</summary>
public delegate void ActivateAbilityEffect(ID id, Card? card);

/// <summary>The player clicked a card, or a portrait, which has no card.</summary>
public readonly record struct CardTappedEvent(ID TappedId, Card? TappedCard) : IEvent;

/// <summary>A slot answers that the ability being aimed accepts it.</summary>
public readonly record struct AddTargetToListEvent(ID TargetId, Card? TargetCard) : IEvent;

/// <summary>A card leaves a hand slot and is paid for. The raiser has checked that it can be played.</summary>
public readonly record struct PlayCardFromHandEvent(Card CardToPlay, ID Id) : IEvent;

/// <summary>The pending spell or ability is to be carried out. The duel's settings name its caster.</summary>
public readonly record struct ActivateSpellOrAbilityEvent(ID TargetId, Card? TargetCard) : IEvent;

/// <summary>A card's skill is being aimed; its valid targets are collected before the raise returns.</summary>
public readonly record struct SetupAbilityTargetsEvent(PlayerManager AbilityOwner, Card AbilityCard, bool ShouldHideGraphic)
    : IEvent;

/// <summary>Delivers an effect to whatever shows one slot.</summary>
public readonly record struct ActivateAbilityEffectEvent(ActivateAbilityEffect ActivateAbilityEffect, ID TargetId) : IEvent;

/// <summary>Names one of the player's hand slots. Nothing raises this.</summary>
public readonly record struct HandShortcutEvent(ID Id) : IEvent
{
    public HandShortcutEvent(int index)
        : this(new ID(OwnerEnum.Player, FieldEnum.Hand, index))
    {
    }
}

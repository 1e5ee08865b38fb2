namespace Quinteth.Duel;

// What a click on a card or a portrait means.
public sealed partial class DuelManager
{
    /// <summary>The slots that the pending skill accepts, in the order they answered. A duellist has no card.</summary>
    public Dictionary<ID, Card?> ValidTargets { get; } = [];

    /// <summary>Forgets the pending spell or ability and its targets.</summary>
    public void ResetTargeting()
    {
        targetingObject.Active = false;
        EventBus.Raise(new ShouldShowTargetableEvent(null, false));
        ValidTargets.Clear();
        Vars.AbilityCardOrigin = null;
        Vars.AbilityIDOrigin = null;
        Vars.IsSelectingTarget = false;
    }

    /// <summary>Casts the player's spell or uses the player's ability, or starts aiming it if it needs a target.</summary>
    public void UseSkill(ID id, Card card)
    {
        (Vars.AbilityIDOrigin, Vars.AbilityCardOrigin) = (id, card);
        if (SkillManager.Instance.ShouldAskForTarget(card))
        {
            Vars.IsSelectingTarget = true;
            EventBus.Raise(new SetupAbilityTargetsEvent(player, card, false));
            targetingObject.Active = true;
        }
        else
        {
            EventBus.Raise(new ActivateSpellOrAbilityEvent(id, card));
        }
    }

    private void AddTargetToList(AddTargetToListEvent answer) => ValidTargets.TryAdd(answer.TargetId, answer.TargetCard);

    private void CardTapped(CardTappedEvent tap)
    {
        // By the second half of a double click, another card may lie under the pointer or the same one have become a target.
        if (!IsUnderWay || !Vars.IsPlayerTurn || !Vars.CanInteract || Input.IsDoubleClick)
        {
            return;
        }

        if (ValidTargets.Count > 0)
        {
            HandleValidTargets(tap.TappedId);
            return;
        }

        // A card that was only looked at, or found nothing to be aimed at, must not pass for the cause of what follows.
        ResetTargeting();
        if (tap.TappedCard is { } card && !HandleOpponentCardTapped(tap.TappedId, card) && !HandleDiscard(tap.TappedId))
        {
            HandleOwnCardTapped(tap.TappedId, card);
        }
    }

    private void HandleValidTargets(ID id)
    {
        if (Vars.IsSelectingTarget && ValidTargets.TryGetValue(id, out var target))
        {
            EventBus.Raise(new ActivateSpellOrAbilityEvent(id, target));
        }
        else
        {
            ResetTargeting();
        }
    }

    private bool HandleOpponentCardTapped(ID id, Card card)
    {
        if (!id.IsOwnedBy(OwnerEnum.Opponent))
        {
            return false;
        }

        if (!id.IsFromHand() && !enemy.IsPlayerInvisible())
        {
            EventBus.Raise(new SetupCardDisplayEvent(id, card, false, false));
        }

        return true;
    }

    private bool HandleDiscard(ID id)
    {
        if (!Vars.HasToDiscard || !id.IsFromHand())
        {
            return false;
        }

        player.DiscardCard(id);
        discardText.Active = false;
        EndTurn();
        return true;
    }

    private void HandleOwnCardTapped(ID id, Card card)
    {
        var isPlayable = player.IsCardPlayable(card) && player.playerCounters.silence <= 0;
        var isAbilityUsable = player.IsAbilityUsable(card);
        var canAct = id.IsFromHand() ? isPlayable : isAbilityUsable;
        if (!canAct || Preferences.GetInt(PreferenceKeys.QuickPlay) != 0)
        {
            EventBus.Raise(new SetupCardDisplayEvent(id, card, isPlayable, isAbilityUsable));
        }
        else if (id.IsFromHand() && card.Type != CardType.Spell)
        {
            EventBus.Raise(new PlayCardFromHandEvent(card, id));
        }
        else
        {
            UseSkill(id, card);
        }
    }
}

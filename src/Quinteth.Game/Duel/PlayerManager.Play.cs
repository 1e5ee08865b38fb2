using Quinteth.Abilities;
using Quinteth.Duel.Rows;

namespace Quinteth.Duel;

// Playing cards, casting spells and using abilities.
public sealed partial class PlayerManager
{
    /// <summary>Whether the side can pay for a card and has room for it. Silence is for the caller to test.</summary>
    public bool IsCardPlayable(Card card) => HasSufficientQuanta(card.CostElement, card.Cost) && card.Type switch
    {
        CardType.Pillar or CardType.Artifact => playerPermanentManager.Count < PermanentManager.Slots,
        CardType.Creature => playerCreatureField.Count < CreatureManager.Slots,
        _ => true,
    };

    public bool IsAbilityUsable(Card card) => card.IsAbilityUsable(HasSufficientQuanta, playerHand.GetHandCount());

    public void DisplayPlayableGlow()
    {
        if (IsPlayer)
        {
            EventBus.Raise(new HideUsableDisplayEvent());
            EventBus.Raise(new ShouldShowUsableEvent(HasSufficientQuanta, owner, playerHand.GetHandCount()));
        }
    }

    public void DiscardCard(ID id)
    {
        // In this order, because a card that punishes being discarded reads the flag as it leaves.
        Clear(id);
        Vars.HasToDiscard = false;
    }

    /// <summary>Draws fresh copies of a card until the hand is full. Sanctuary forbids it on the other side's turn.</summary>
    public void FillHandWith(Card card)
    {
        if (playerCounters.sanctuary > 0 && !IsOwnTurn)
        {
            return;
        }

        for (var missing = HandManager.Slots - playerHand.GetHandCount(); missing > 0; missing--)
        {
            DeckManager.AddCardToTop(CardDatabase.Instance.GetCardFromId(card.Id));
            EventBus.Raise(new DrawCardFromDeckEvent(owner));
        }
    }

    public void AddCardToDeck(Card card) => DeckManager.AddCardToTop(card);

    /// <summary>Turns the opponent's hand face up. The player's is so already.</summary>
    public void DisplayHand()
    {
        if (!IsPlayer)
        {
            playerHand.ShowCardsForPrecog();
        }
    }

    /// <summary>Puts a card on the row that its type belongs to, free of charge.</summary>
    public void PlaceCard(Card card)
    {
        switch (card.Type)
        {
            case CardType.Pillar or CardType.Artifact:
                EventBus.Raise(new PlayPermanentOnFieldEvent(owner, card));
                break;
            case CardType.Creature:
                EventBus.Raise(new PlayCreatureOnFieldEvent(owner, card));
                break;
            case CardType.Weapon or CardType.Shield or CardType.Mark:
                EventBus.Raise(new PlayPassiveOnFieldEvent(owner, card));
                break;
        }
    }

    private static void Clear(ID id) => EventBus.Raise(new ClearCardDisplayEvent(id));

    private void PlayCardFromHand(PlayCardFromHandEvent play)
    {
        if (!play.Id.IsOwnedBy(owner))
        {
            return;
        }

        if (playerCounters.neurotoxin > 0)
        {
            owner.GainCounter(PlayerCounters.Neurotoxin, 1);
        }

        var card = play.CardToPlay;
        if (card.Type != CardType.Spell)
        {
            EventBus.Raise(new AddCardPlayedOnFieldActionEvent(card, IsPlayer));
            PlaceCard(card);
        }

        if (card.Cost > 0)
        {
            EventBus.Raise(new QuantaChangeLogicEvent(card.Cost, card.CostElement, owner, false));
        }

        Clear(play.Id);
        DisplayPlayableGlow();
    }

    private void ActivateAbility(ActivateSpellOrAbilityEvent aim)
    {
        if (Vars is not { AbilityCardOrigin: { } card, AbilityIDOrigin: { } origin } || !origin.IsOwnedBy(owner))
        {
            return;
        }

        // A spell is paid for after its effect, which so sees the quanta still in the pool; an ability is paid for first.
        if (card.Type == CardType.Spell)
        {
            RunSkill(origin, card, aim);
            EventBus.Raise(new PlayCardFromHandEvent(card, origin));
            if (card.Skill is Fractal && aim.TargetCard is { } copied)
            {
                FillHandWith(copied);
            }
        }
        else
        {
            card.ReadyUsed |= card.passiveSkills.Readiness && card.AbilityUsed;
            card.AbilityUsed = card is not { Skill: Photosynthesis, SkillCost: > 0 };
            EventBus.Raise(new QuantaChangeLogicEvent(card.SkillCost, card.SkillElement, owner, false));
            RunSkill(origin, card, aim);
        }

        DuelManager.Instance.ResetTargeting();
        DisplayPlayableGlow();
    }

    private void RunSkill(ID origin, Card card, ActivateSpellOrAbilityEvent aim)
    {
        if (SkillManager.Instance.ShouldAskForTarget(card))
        {
            SkillManager.Instance.SkillRoutineWithTarget(this, card, aim.TargetId, aim.TargetCard);
        }
        else
        {
            SkillManager.Instance.SkillRoutineNoTarget(this, origin, card);
        }
    }
}

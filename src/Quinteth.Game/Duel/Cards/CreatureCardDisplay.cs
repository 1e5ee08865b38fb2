using Quinteth.Abilities;
using Quinteth.Presentation.Board;

namespace Quinteth.Duel.Cards;

/// <summary>A creature on the board. Whatever changes one sends it an update, and that is where damage kills.</summary>
public sealed partial class CreatureCardDisplay(CreatureTile tile) : CardFieldDisplay(tile)
{
    private readonly CreatureTile _tile = tile;
    private bool _awaitsOwnDeathTrigger;
    private Card? _deadCard;

    protected override void ListenToRules()
    {
        Listen<ClearCardDisplayEvent>(clear => Id.Equals(clear.Id), _ => HideCard());

        // An effect that goes on after its victim has died must not bring that card back into a slot that has a new one.
        Listen<UpdateCreatureCardEvent>(update => Id.Equals(update.Id) && update.Card != _deadCard, DisplayCard);
        Listen<DisplayCreatureAttackEvent>(attack => Id.Equals(attack.AttackingId), CreatureAttack);
        Listen<OnCreatureTurnEndEvent>(turn => Id.IsOwnedBy(turn.Owner), _ => OnTurnEnd());
        Listen<OnDeathTriggerEvent>(OnDeathAnnounced);
    }

    private void DisplayCard(UpdateCreatureCardEvent update)
    {
        SetCard(update.Card);
        if (!update.IsUpdate)
        {
            Arrive();
        }
        else if (Card.DefNow <= 0)
        {
            HideCard();
        }
        else
        {
            _tile.Show(Card);
        }
    }

    private void Arrive()
    {
        Card.AbilityUsed = true;
        CheckOnPlayEffects();

        // A creature that comes without defence, as a chimera with nothing to absorb, dies as it arrives.
        if (!HasLeftPlay && Card.DefNow <= 0)
        {
            HideCard();
        }
        else
        {
            _tile.Show(Card);
        }

        EventBus.Raise(new UpdatePossibleDamageEvent());
    }

    private void CheckOnPlayEffects()
    {
        Card.PlayRemoveAbility?.Traced().OnPlayActivate(Id, Card);
        if (NightBonus.AppliesTo(Card))
        {
            NightBonus.Current.GiveTo(Card);
        }
    }

    /// <summary>Every way off the board: death, destruction, and the return to the deck.</summary>
    private void HideCard()
    {
        var card = _deadCard = Card;
        HasLeftPlay = true;
        PlayAnimation("CardDeath");
        Sounds.Play(Sounds.RemoveCardFromField);

        var isAnnounced = ShouldActivateDeathTriggers();
        if (isAnnounced)
        {
            _awaitsOwnDeathTrigger = true;
            EventBus.Raise(new OnDeathTriggerEvent());
        }

        if (card.Counters.Aflatoxin > 0)
        {
            HasLeftPlay = false;
            DisplayCard(new(Id, CardDatabase.Instance.GetCardFromId(CardIds.RampantCell), false));
        }
        else if (isAnnounced && card.PlayRemoveAbility is PhoenixPlayRemoveAbility phoenix)
        {
            HasLeftPlay = false;
            phoenix.OnRemoveActivate(Id, card);
        }
        else
        {
            card.PlayRemoveAbility?.OnRemoveActivate(Id, card);
            EventBus.Raise(new RemoveCardFromManagerEvent(Id));
            Node.Destroy();
        }
    }

    /// <summary>Nothing feeds on a skeleton, and a creature sent back in time has not died.</summary>
    private bool ShouldActivateDeathTriggers()
    {
        var vars = BattleVars.Shared;
        vars.WasSkeleton = Card.CardName.Contains("Skeleton");
        return !vars.WasSkeleton && vars.AbilityCardOrigin?.Skill is not Reversetime;
    }

    private void OnDeathAnnounced()
    {
        if (!HasLeftPlay || _awaitsOwnDeathTrigger)
        {
            _awaitsOwnDeathTrigger = false;
            DeathTrigger();
        }
    }

    private void CreatureAttack(DisplayCreatureAttackEvent attack) => _tile.ShowDamage(attack.AttackValue);
}

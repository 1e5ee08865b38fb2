/*
 * Runs an artifact or pillar stack behind a single Card and a count of copies. Each update event
 * adds a copy, and a clear or an expired turn limit takes copies away through HideCard. The node
 * is destroyed only when none are left. At turn end pillars produce quanta by the size of the
 * stack, while other cards activate their turn-end ability.
 */
using Quinteth.Abilities;
using Quinteth.Presentation.Board;

namespace Quinteth.Duel.Cards;

/// <summary>An artifact, or a stack of identical pillars whose card is the newest of them.</summary>
public sealed class PermanentCardDisplay(PermanentTile tile) : CardFieldDisplay(tile)
{
    private const int RandomQuantaPerPillar = 3;

    private readonly PermanentTile _tile = tile;

    public int StackCountValue { get; private set; }

    protected override void ListenToRules()
    {
        Listen<ClearCardDisplayEvent>(clear => Id.Equals(clear.Id), clear => HideCard(clear.Stack));
        Listen<UpdatePermanentCardEvent>(update => Id.Equals(update.Id), DisplayCard);
        // The way to redraw without adding a copy, since UpdatePermanentCardEvent raises the stack
        // count.
        Listen<UpdateCreatureCardEvent>(update => Id.Equals(update.Id), _ => Draw());
        Listen<OnPermanentTurnEndEvent>(phase => Id.IsOwnedBy(phase.Owner) && Card.Type == phase.CardType, _ => TurnEnd());
        Listen<OnDeathTriggerEvent>(_ => true, _ => DeathTrigger());
        Listen<OnTurnStartEvent>(turn => Id.IsOwnedBy(turn.Owner), _ => OnTurnStart());
    }

    private void DisplayCard(UpdatePermanentCardEvent update)
    {
        StackCountValue++;
        SetCard(update.Card);
        // The ability counts as used on arrival; OnTurnStart calls RenewAbility when the owner's
        // next turn begins.
        Card.AbilityUsed = true;
        CheckOnPlayEffects();
        Draw();
    }

    private void Draw() =>
        _tile.Show(Card, Id.owner, Card.HasTurnLimit ? $"{Card.TurnsInPlay}" : StackCountValue > 1 ? $"{StackCountValue}X" : "");

    private void CheckOnPlayEffects()
    {
        Card.PlayRemoveAbility?.Traced().OnPlayActivate(Id, Card);
        AnnounceCloak(isAdd: true);
    }

    private void CheckOnRemoveEffects()
    {
        Card.PlayRemoveAbility?.OnRemoveActivate(Id, Card);
        AnnounceCloak(isAdd: false);
    }

    private void AnnounceCloak(bool isAdd)
    {
        if (Card.PlayRemoveAbility is CloakPlayRemoveAbility)
        {
            EventBus.Raise(new UpdateCloakParentEvent(Node, Id, isAdd));
        }
    }

    /// <summary>
    /// Clearing 2 from a stack of 5 leaves 3 on the tile; clearing 3 from 3 removes the card. The
    /// on-remove effect runs once per call, not once per copy.
    /// </summary>
    private void HideCard(int copies)
    {
        StackCountValue -= copies;
        if (StackCountValue > 0)
        {
            Draw();
            Sounds.Play(Sounds.RemoveCardFromField);
        }

        ClearCardDisplay(isClear: StackCountValue <= 0);
    }

    /// <summary>The on-remove effect runs whether the whole stack has gone or only a part of it.</summary>
    private void ClearCardDisplay(bool isClear)
    {
        if (isClear)
        {
            HasLeftPlay = true;
            PlayAnimation("CardDeath");
            EventBus.Raise(new RemoveCardFromManagerEvent(Id));
            Node.Destroy();
        }

        CheckOnRemoveEffects();
    }

    private void TurnEnd()
    {
        if (Card.Type == CardType.Pillar)
        {
            PillarEndTurnAction();
        }
        else
        {
            Card.TurnEndAbility?.Traced().Activate(Id, Card);
        }
    }

    /// <summary>A pendulum swings between its own element and its owner's mark.</summary>
    private void PillarEndTurnAction()
    {
        var isPendulum = Card.IsPendulum;
        var element = isPendulum && Card.IsPendulumTurn ? PlayerManager.MarkOf(Id.owner) : Card.CostElement;
        // Two plain pillars of Other give 6 quanta, but two pendulums give 2 whatever the element,
        // as do two pillars of any other element.
        Id.owner.Produce(element, StackCountValue * (element == Element.Other && !isPendulum ? RandomQuantaPerPillar : 1));
        // The quanta are produced either way; only the animation is withheld while an opponent is
        // invisible.
        if (Id.IsOwnedBy(OwnerEnum.Player) || !OwnSide.IsPlayerInvisible())
        {
            PlayAnimation("QuantaGenerate", element);
        }

        if (isPendulum)
        {
            // The flag sits on the one shared card, so the whole stack swings together, after this
            // turn's element has been used.
            Card.IsPendulumTurn = !Card.IsPendulumTurn;
            Draw();
        }
    }

    private void OnTurnStart()
    {
        RenewAbility();
        if (!Card.HasTurnLimit)
        {
            return;
        }

        // A limit of 1 falls to 0 here and costs one copy, so a larger stack stays on the board.
        Card.TurnsInPlay--;
        Draw();
        if (Card.TurnsInPlay <= 0)
        {
            HideCard(copies: 1);
        }
    }
}

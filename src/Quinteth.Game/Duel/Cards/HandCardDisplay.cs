/*
 * Keeps one hand card's tile in step with the events that carry its Id: an update sets the card, a
 * reveal turns it up, a clear removes it. The clear sets HasLeftPlay before it destroys the node.
 * OnDestroy reads that flag, so the hand is asked to refresh only after a removal, not when the
 * node goes for another reason.
 */
using Quinteth.Presentation.Board;

namespace Quinteth.Duel.Cards;

/// <summary>A card in a hand. The opponent's lie face down until something reveals them.</summary>
public sealed class HandCardDisplay(HandTile tile) : CardFieldDisplay(tile)
{
    private const int ObsessionDamage = 10;
    private const int UpgradedObsessionDamage = 13;

    private readonly HandTile _tile = tile;
    private bool isPrecogCard;

    protected override void ListenToRules()
    {
        Listen<ClearCardDisplayEvent>(clear => Id.Equals(clear.Id), _ => HideCard());
        Listen<UpdateCardDisplayEvent>(update => Id.Equals(update.Id), DisplayCard);
        Listen<UpdatePrecogEvent>(reveal => Id.Equals(reveal.Id), _ => UpdateForPrecog());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (HasLeftPlay)
        {
            EventBus.Raise(new UpdateHandDisplayEvent(Id.owner));
        }
    }

    private void DisplayCard(UpdateCardDisplayEvent update)
    {
        SetCard(update.Card);
        if (Id.IsOwnedBy(OwnerEnum.Player))
        {
            _tile.ShowFace(Card, Id.owner);
        }
    }

    private void UpdateForPrecog()
    {
        if (Id.IsOwnedBy(OwnerEnum.Opponent) && !isPrecogCard)
        {
            isPrecogCard = true;
            _tile.ShowFace(Card, Id.owner);
        }
    }

    /// <summary>
    /// Obsession hurts the card's own owner, and only if the card goes while HasToDiscard is set. A
    /// clear at any other time costs nothing.
    /// </summary>
    private void HideCard()
    {
        HasLeftPlay = true;
        if (Card.innateSkills.Obsession && BattleVars.Shared.HasToDiscard)
        {
            Id.owner.TakeDamage(Card.Id.IsUpgraded() ? UpgradedObsessionDamage : ObsessionDamage);
        }

        EventBus.Raise(new RemoveCardFromManagerEvent(Id));
        Node.Destroy();
    }
}

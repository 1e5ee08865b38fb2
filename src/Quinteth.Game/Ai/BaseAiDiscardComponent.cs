/*
 * Empties one randomly picked slot of the opponent's hand, and only when the hand itself reports
 * that it should discard; the slot is cleared by raising an event.
 */
using Quinteth.Duel;
using Quinteth.Duel.Rows;

namespace Quinteth.Ai;

public interface IAiDiscardComponent
{
    void DiscardCard(PlayerManager aiManager);
}

/// <summary>Drops a random card from a full hand.</summary>
public sealed class BaseAiDiscardComponent : IAiDiscardComponent
{
    public void DiscardCard(PlayerManager aiManager)
    {
        if (aiManager.playerHand.ShouldDiscard())
        {
            var slot = new ID(OwnerEnum.Opponent, FieldEnum.Hand, Rng.Range(0, HandManager.Slots));
            EventBus.Raise(new ClearCardDisplayEvent(slot));
        }
    }
}

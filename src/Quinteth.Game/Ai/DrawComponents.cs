/*
 * Draws the opponent's opening cards of a turn by raising one event for each card.
 * StartTurnDrawCard passes the hand count, taken before any draw, to DrawsTwice, which subclasses
 * override with a limit of their own.
 */
using Quinteth.Duel;

namespace Quinteth.Ai;

/// <summary>How an opponent draws at the start of its turn. Opponent records name these classes.</summary>
public interface IAiDrawComponent
{
    void StartTurnDrawCard(PlayerManager aiManager);
}

public class BaseAiDrawComponent : IAiDrawComponent
{
    public void StartTurnDrawCard(PlayerManager aiManager)
    {
        if (DrawsTwice(aiManager.playerHand.GetHandCount()))
        {
            EventBus.Raise(new DrawCardFromDeckEvent(OwnerEnum.Opponent));
        }

        EventBus.Raise(new DrawCardFromDeckEvent(OwnerEnum.Opponent));
    }

    protected virtual bool DrawsTwice(int handCount) => false;
}

public sealed class FalseGodDrawComponenet : BaseAiDrawComponent
{
    /// <summary>
    /// A hand of 6 still draws two cards; a hand of 7 draws one.
    /// </summary>
    protected override bool DrawsTwice(int handCount) => handCount <= 6;
}

public sealed class HalfBloodDrawComponenet : BaseAiDrawComponent
{
    protected override bool DrawsTwice(int handCount) => handCount <= 2;
}

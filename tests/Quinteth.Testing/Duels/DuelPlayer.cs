using Quinteth.Duel;

namespace Quinteth.Testing.Duels;

/// <summary>Plays the player's side of the open duel as a person can: by clicks and keys alone.</summary>
public abstract class DuelPlayer(HeadlessHost host)
{
    private const int MostFramesInATurn = 5_000;
    private const int MostTurns = 500;

    protected HeadlessHost Host => host;

    protected static DuelManager Duel => DuelManager.Instance;

    private protected DuelPointer Pointer { get; } = new(host);

    /// <summary>Plays until the game is over, and tells whether the player has won.</summary>
    /// <param name="afterTurn">Called after each turn of either side, once the board has settled.</param>
    /// <exception cref="HostException">The duel does not move on.</exception>
    public bool PlayToEnd(Action? afterTurn = null)
    {
        host.RunUntil(() => Duel.IsUnderWay || Duel.gameOverVisual.isGameOver, "the duel to begin");
        while (!Duel.gameOverVisual.isGameOver)
        {
            PlayTurn();
            Settle();
            afterTurn?.Invoke();
            if (BattleVars.Shared.TurnCount > MostTurns)
            {
                throw new HostException($"The duel is still undecided after {MostTurns} turns.");
            }
        }

        return Duel.IsGameWinForPlayer();
    }

    /// <summary>Plays, or sits through, the turn of the side whose turn it is.</summary>
    public void PlayTurn()
    {
        var (wasPlayerTurn, lastFrame) = (BattleVars.Shared.IsPlayerTurn, Clock.FrameCount + MostFramesInATurn);
        while (BattleVars.Shared.IsPlayerTurn == wasPlayerTurn && !Duel.gameOverVisual.isGameOver)
        {
            Act();
            if (Clock.FrameCount > lastFrame)
            {
                throw new HostException($"A turn of the {(wasPlayerTurn ? "player" : "opponent")} never ends.");
            }
        }
    }

    /// <summary>Does one thing, which takes at least one frame.</summary>
    protected abstract void Act();

    /// <summary>Waits for the cards that have left to be destroyed, and for the hands to close their gaps.</summary>
    protected void Settle() => host.Step(2);
}

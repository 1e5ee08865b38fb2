using Quinteth.Ai;

namespace Quinteth.Net;

/// <summary>An arena opponent. It comes from another player, so nothing in it can be trusted.</summary>
public sealed class ArenaResponse
{
    public string arenaT50Deck = "";
    public int arenaT50Mark;
    public string username = "";
    public int playerScore;
    public int arenaWins;
    public int arenaLoses;
    public int arenaRank;
}

/// <summary>The report of a finished duel.</summary>
public sealed class UpdateGameStatRequest(EnemyAi enemy, bool didWin, bool isArena)
{
    private const int ArenaLevel = 6;

    public int aiLevel = isArena ? ArenaLevel : LevelOf(enemy);
    public string aiName = enemy.opponentName;
    public bool isWin = didWin;

    // An opponent record does not name its level. Its spins tell it, and its health where levels share the spins.
    private static int LevelOf(EnemyAi enemy) => (enemy.spins, enemy.maxHp) switch
    {
        (1, _) => 1,
        (2, _) => 2,
        (3, 100) => 3,
        (3, 150) => 4,
        (3, 200) => 5,
        _ => 0,
    };
}

public sealed class UpdateGameStatResponse
{
    public bool WasSuccess;
}

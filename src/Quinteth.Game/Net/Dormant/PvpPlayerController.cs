using Quinteth.Duel;

namespace Quinteth.Net.Dormant;

/// <summary>The seat of a human opponent. With no connection behind it, it only logs what it is told.</summary>
public sealed class PvpPlayerController(PlayerManager enemyManager)
{
    public PlayerManager EnemyManager { get; } = enemyManager;

    public void GetPvpAction(PvPAction action) => Log.Info(action.actionType.ToString());
}

using Quinteth.Net;
using Quinteth.Screens.Spin;

namespace Quinteth.Duel;

/// <summary>Enters a finished duel in the profile, with all that a win earns before its spins.</summary>
internal static class DuelResult
{
    /// <summary>Saves before it tells the server, which may never answer. A test duel counts for nothing.</summary>
    public static async Task Record(bool didWin)
    {
        var duel = BattleVars.Shared;
        if (duel.IsTest)
        {
            return;
        }

        if (didWin)
        {
            CountWin(PlayerData.Shared, duel);
        }
        else
        {
            CountLoss(PlayerData.Shared, duel);
        }

        PlayerData.SaveData();
        if (ApiManager.HasAccount)
        {
            await TouchBlocker.While(ApiManager.Instance.SaveGameStats(new(duel.EnemyAiData, didWin, duel.IsArena)));
        }
    }

    private static void CountWin(PlayerData profile, BattleVars duel)
    {
        var enemy = duel.EnemyAiData;
        profile.CountDuel(isWin: true, duel.IsArena);
        profile.AddElectrum(enemy.costToPlay);
        SpinManager.CreditWin(profile);

        // The first three levels are told apart by the spins they grant.
        profile.hasDefeatedLevel0 |= enemy.spins == 0;
        profile.hasDefeatedLevel1 |= enemy.spins == 1;
        profile.hasDefeatedLevel2 |= enemy.spins == 2;
    }

    private static void CountLoss(PlayerData profile, BattleVars duel)
    {
        profile.CountDuel(isWin: false, duel.IsArena);
        profile.AddScore(-(duel.EnemyAiData.scoreWin / 2));
    }
}

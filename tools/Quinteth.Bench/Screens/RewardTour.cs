/*
 * Takes pictures of a won duel's reward spin and then of the Oracle, all on one host entered as a
 * guest. Spin sets the figures of the shared duel, opens the reward screen twice and plays the
 * second opening through to the way out. Oracle follows on the same host, so it starts from
 * whatever the spin left. Both script the random numbers before the step that draws on them.
 */
using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Screens;
using Quinteth.Screens.Spin;
using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

/// <summary>The reward spin and the Oracle.</summary>
internal sealed class RewardTour : ITour
{
    public void Walk(Camera camera)
    {
        using var host = new HeadlessHost();
        host.EnterAsGuest();
        Spin(host, camera);
        Oracle(host, camera);
    }

    private static void Spin(HeadlessHost host, Camera camera)
    {
        var duel = BattleVars.Shared;
        duel.ResetBattleVars();
        (duel.EnemyAiData, duel.PlayerHp, duel.TurnCount) = (EnemyAi.Load("EnemyAi/Level0/Random"), 64, 11);
        host.Now = host.Now.AddSeconds(284);
        OpenSpoils(host);
        camera.Shoot(host, "spin-none");

        (duel.EnemyAiData, duel.PlayerHp, duel.ElementalMastery) = (EnemyAi.Load("EnemyAi/Level5/Rainbow"), 100, true);
        // The second opening credits a second win to the same shared player, on top of the first.
        OpenSpoils(host);
        camera.Shoot(host, "spin-ready");

        host.Random.Script(0, 20);
        host.Click("Start Spin");
        host.RunFor(0.85f);
        camera.Shoot(host, "spin-running");
        host.RunUntil(() => host.Shows("You won"), "the reels to stop");
        host.RunFor(1);
        camera.Shoot(host, "spin-won");
        host.Click("Back");
        camera.Shoot(host, "spin-leaving");
    }

    /// <summary>Opens the screen as a won duel does, which has paid the score and the bonus already.</summary>
    private static void OpenSpoils(HeadlessHost host)
    {
        host.Runtime.Call(() => SpinManager.CreditWin(PlayerData.Shared));
        host.Load(SceneNames.SpinnerScene);
    }

    private static void Oracle(HeadlessHost host, Camera camera)
    {
        host.Random.Script(8, 90);
        host.Load(SceneNames.Oracle);
        camera.Shoot(host, "oracle");
        host.Click("Consult the Oracle");
        // Waits for an image's fade to drop below half, not for a fixed time, so the picture falls
        // within the change.
        host.RunUntil(() => host.Visible.Any(node => node is Image { Fade: < 0.5f }), "the card to show through");
        camera.Shoot(host, "oracle-revealing");
        host.RunFor(1.5f);
        camera.Shoot(host, "oracle-fortune");
        host.Click("Back");
        camera.Shoot(host, "oracle-leaving");
    }
}

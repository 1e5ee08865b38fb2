/*
 * Plays through the dashboard in four independent parts, each with its own host: a new guest, an
 * account on a test server, a device whose save has been overtaken by another, and a code refused
 * for the same reason. PlayerData.Shared holds the profile of the host in play, and the parts
 * change it directly to reach states that would take long to earn. Saves and notices take time to
 * arrive, so the parts wait for a heading with RunUntil before they shoot.
 */
using Quinteth.Core;
using Quinteth.Net;
using Quinteth.Screens;
using Quinteth.Screens.Splash;
using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

/// <summary>The dashboard, its panels, and the two small screens behind it.</summary>
internal sealed class DashboardTour : ITour
{
    public void Walk(Camera camera)
    {
        AsNewGuest(camera);
        WithAnAccount(camera);
        SavedElsewhere(camera);
        CodeRefusedBehindTheNewest(camera);
    }

    /// <summary>
    /// A code that the server would not spend, since this login lacks the newest save, and the choice it leads to.
    /// </summary>
    private static void CodeRefusedBehindTheNewest(Camera camera)
    {
        using var host = HeadlessHost.BehindTheNewestSave("""{"electrum":250,"gamesWon":2}""");
        host.RunFor(1);
        host.Redeem("FIRSTLIGHT");
        host.RunUntil(() => host.Shows("Which Progress Do You Keep?"), "the choice");
        camera.Shoot(host, "progress-choice-for-a-code");
    }

    /// <summary>
    /// What a device is asked when another has saved since its login and it holds progress of its own, what it is told of the
    /// copy set aside, and what it is told when its login has ended.
    /// </summary>
    private static void SavedElsewhere(Camera camera)
    {
        // The server and host are declared inside the try block, so they are disposed before the
        // finally block deletes the folder that holds the host's preferences.
        var home = Directory.CreateTempSubdirectory("quinteth-tour-");
        try
        {
            using var server = new TestServer();
            var preferences = new PreferenceStore(Path.Combine(home.FullName, "preferences.json"), (_, _) => { });
            using var host = server.HostWithAccount(new() { Preferences = preferences, Scene = SceneNames.Dashboard });
            host.RunUntil(() => host.Shows("Save Success"), "the first save");
            // Only the other side has changed, by 50 electrum. The next load of the dashboard
            // saves, the server refuses it, and the device has nothing of its own to lose, so a
            // plain notice is enough.
            server.SaveElsewhere(profile => profile.electrum += 50);
            host.Load(SceneNames.Dashboard);
            host.RunUntil(() => host.Shows(ProfileKeeper.SavedElsewhereHeading), "the refused save");
            camera.Shoot(host, "saved-elsewhere-nothing-lost");
            host.Click("OK");
            host.RunUntil(() => host.Shows("Save Success"), "the save of the newest");

            // Now both sides move: the server's copy gains 100 electrum and three wins, and the
            // device gets a score of 40. Without the local change there would be no choice to
            // make, only the notice pictured before.
            server.SaveElsewhere(profile => (profile.electrum, profile.gamesWon) = (profile.electrum + 100, 3));
            PlayerData.Shared.playerScore = 40;
            host.Load(SceneNames.Dashboard);
            host.RunUntil(() => host.Shows("Which Progress Do You Keep?"), "the choice");
            camera.Shoot(host, "progress-choice");
            host.Click("Keep This Device's");
            host.RunUntil(() => host.Shows("Progress Kept"), "the notice");
            camera.Shoot(host, "progress-kept");
            host.Click("OK");

            // Changing the password ends this device's login, so loading the dashboard once more
            // leads to the login screen.
            server.ChangePasswordElsewhere("N3w-secret");
            host.Load(SceneNames.Dashboard);
            host.RunUntilScene(SceneNames.LoginScreen);
            camera.Shoot(host, "login-ended");
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    private static void AsNewGuest(Camera camera)
    {
        using var host = HeadlessHost.WithGuest(SceneNames.Dashboard);
        host.RunFor(0.2f);
        camera.Shoot(host, "dashboard-new");
        // Escape closes each panel, so that the next name can be clicked on the dashboard behind
        // it. The pictures are named after the panel in lower case, such as "quests-new".
        foreach (var panel in new[] { "Quests", "Settings", "Support", "News" })
        {
            host.Click(panel);
            camera.Shoot(host, $"{panel.ToLowerInvariant()}-new");
            host.Press(Key.Escape);
        }

        host.Click("Level 3");
        host.RunUntil(() => host.Shows("Insufficient Electrum"), "the banner");
        camera.Shoot(host, "dashboard-cannot-pay");
        // Gives the banner time to pass before the quests are opened.
        host.RunFor(4);

        (PlayerData.Shared.currentQuestIndex, PlayerData.Shared.playerScore) = (6, 512);
        // The quest index of 6 and score of 512 set above put the guest at a quest whose reward
        // can be claimed.
        host.Click("Quests");
        camera.Shoot(host, "quests-claim");
        host.Click("Claim Reward");
        host.Hover(CardDatabase.Instance.GetCardFromId("5f7").CardName);
        camera.Shoot(host, "quests-rare-weapon");
        // Clicks wherever the pointer already rests, which is on the reward card hovered above.
        host.Click(Input.Pointer);
        camera.Shoot(host, "quests-done");

        host.Load(SceneNames.Top50);
        host.Step(2);
        camera.Shoot(host, "arena-no-opponent");
    }

    /// <summary>
    /// Pictures an established account, from its dashboard to a logout without a server. The server
    /// has to run until the last part, since the news, the code and the saves depend on it.
    /// </summary>
    private static void WithAnAccount(Camera camera)
    {
        using var server = new TestServer();
        using var host = server.HostWithAccount(prepare: player =>
        {
            (player.electrum, player.playerScore, player.gamesWon, player.gamesLost) = (1840, 640, 37, 12);
            (player.currentQuestIndex, player.oracleLastPlayed, player.hasDefeatedLevel0) = (7, "", true);
            // Gives the account an arena deck, taken from its own deck.
            player.SetArenaTFifty(player.GetDeck());
        });
        SplashScreen.StoreFirstRunDefaults();
        // The news is fetched before the dashboard loads, so that the News panel has something to
        // show.
        host.Await(ApiManager.Instance.GetGameNews);
        host.Load(SceneNames.Dashboard);
        host.RunFor(4);
        camera.Shoot(host, "dashboard");

        host.Click("News");
        camera.Shoot(host, "news");
        host.Press(Key.Escape);

        host.Click("Redeem Code");
        camera.Shoot(host, "redeem");
        host.Type("HATCHLING");
        host.Press(Key.Return);
        host.RunFor(0.2f);
        // This code offers a choice of cards. The card is looked up by id, so the click follows
        // its name if that changes.
        host.Click(CardDatabase.Instance.GetCardFromId("5id").CardName);
        camera.Shoot(host, "redeem-choice");
        host.Click("Take This Card");
        host.RunFor(0.2f);
        camera.Shoot(host, "redeem-done");
        host.Press(Key.Escape);

        host.Click("Account");
        host.RunFor(0.6f);
        camera.Shoot(host, "account");
        host.Click("Reset Progress");
        host.RunFor(0.6f);
        camera.Shoot(host, "account-reset");

        host.Load(SceneNames.Achievements);
        host.Hover(SessionManager.Instance.Achievements[1].name);
        host.RunFor(0.5f);
        camera.Shoot(host, "achievements");

        host.Load(SceneNames.Top50);
        host.Step(2);
        camera.Shoot(host, "arena");

        // With the server gone, leaving the Bazaar cannot save. The logout that follows still
        // reaches the login screen, and the last picture shows what is said there about the
        // unsaved progress.
        server.Stop();
        host.Load(SceneNames.Bazaar);
        host.Click("Main Menu");
        host.RunUntil(() => host.Shows("Not Saved Online"), "the notice");
        camera.Shoot(host, "not-saved");
        host.Click("OK");
        host.Click("Log Out");
        host.RunUntilScene(SceneNames.LoginScreen);
        camera.Shoot(host, "not-saved-at-logout");
    }
}

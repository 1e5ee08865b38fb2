using Quinteth.Core;
using Quinteth.Presentation.Kit;
using Quinteth.Presentation.Popups;
using Quinteth.Screens;
using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

internal sealed class PopupTour : ITour
{
    public void Walk(Camera camera)
    {
        Popups(camera);
        WithoutStorage(camera);
        SaveNotices(camera);
        AccountCopyNotice(camera);
    }

    private static void Popups(Camera camera)
    {
        using var host = new HeadlessHost();
        var banner = ErrorAnimated.Build();
        var question = ErrorMessageManager.Build("Upgrade", () => { });
        host.Show(Ui.Backdrop("Menu").With(banner.Node, question.Node));

        banner.DisplayAnimatedError("Mmm something went wrong on our end. We will be looking into it. Please try again later.");
        host.RunFor(1);
        camera.Shoot(host, "popup-banner");
        host.RunUntil(() => !banner.Node.Active, "the banner to close");

        question.SetupErrorMessage("Are you sure you want to UPGRADE Pyre Dragon?");
        camera.Shoot(host, "popup-question");
        host.Click("No");

        var modal = PopUpModal.Build();
        host.Show(modal.Node);
        modal.SetupModal("A message that has only one answer.", "Go on", () => { });
        camera.Shoot(host, "popup-modal");
    }

    /// <summary>A folder stands where the preferences should be, so nothing that the player does is kept.</summary>
    private static void WithoutStorage(Camera camera)
    {
        var home = Directory.CreateTempSubdirectory("quinteth-tour-");
        try
        {
            var file = Directory.CreateDirectory(Path.Combine(home.FullName, "preferences.json")).FullName;
            using (var host = AtLogin(file))
            {
                host.Click("Play as Guest");
                host.RunUntil(() => host.Shows("Progress Not Saved"), "the notice");
                camera.Shoot(host, "progress-not-saved");
            }

            // As the desktop game says it where the saves cannot be locked, as on a read-only disk without a lock file.
            var fault = "The disk that holds your saves is read-only. Nothing you do will be kept this time.";
            using (var host = AtLogin(file, fault))
            {
                host.RunUntil(() => host.Shows("Progress Not Saved"), "the notice");
                camera.Shoot(host, "progress-not-saved-without-lock");
            }

            // A folder in the way of the file that a save writes first, which the system refuses as a write not allowed.
            Directory.Delete(file);
            Directory.CreateDirectory(file + ".tmp");
            using (var host = AtLogin(file))
            {
                host.Click("Play as Guest");
                host.RunUntil(() => host.Shows("Progress Not Saved"), "the notice");
                camera.Shoot(host, "progress-not-saved-write-refused");
            }
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    // The login screen of a game with its preferences at the given path, or with the fault that stops them from being kept.
    private static HeadlessHost AtLogin(string file, string? fault = null) =>
        new(new() { Preferences = new PreferenceStore(file, (_, _) => { }, fault), Scene = SceneNames.LoginScreen });

    /// <summary>
    /// What a guest hears of a save brought within bounds, with the longest list of counts that it can name, and of a stored
    /// deck that breaks the rules.
    /// </summary>
    private static void SaveNotices(Camera camera)
    {
        using var host = new HeadlessHost(new() { Scene = SceneNames.LoginScreen });
        Preferences.SetString(PreferenceKeys.SaveData, """
            {"electrum":100000000,"playerScore":-1,"currentQuestIndex":-1,"petCount":-1,"gamesWon":-1,"gamesLost":-1,
             "arenaWins":-1,"arenaLosses":-1,"currentDeck":"X31i0X"}
            """);
        host.Click("Play as Guest");
        camera.Shoot(host, "save-brought-within-bounds");
        host.Click("OK");
        host.Click("Level 1");
        camera.Shoot(host, "deck-breaks-the-rules");
    }

    /// <summary>
    /// What an account hears at its login of a copy on this device that never reached the server and is damaged.
    /// </summary>
    private static void AccountCopyNotice(Camera camera)
    {
        using var server = new TestServer();
        var preferences = new PreferenceStore();
        using (server.HostWithAccount(new() { Preferences = preferences }))
        {
            PlayerData.SaveData();
        }

        preferences[PreferenceKeys.SaveData] = """{"electrum":""";
        using var host = server.Host(new() { Preferences = preferences, Scene = SceneNames.LoginScreen });
        host.Fill("Username", TestServer.Username);
        host.Fill("Password", TestServer.Password);
        host.Click("Log In");
        host.RunUntil(() => host.Shows("damaged"), "the notice");
        camera.Shoot(host, "account-copy-damaged");
    }
}

using Quinteth.Ai;
using Quinteth.Duel;
using Quinteth.Net;
using Quinteth.Screens;
using Quinteth.Screens.Arena;
using Quinteth.Screens.DeckBuilder;
using Quinteth.Screens.Launcher;
using Quinteth.Screens.Settings;

namespace Quinteth;

/// <summary>Where a host starts the game.</summary>
public static class QuintethGame
{
    /// <summary>
    /// Sets up what outlives every scene and asks for the first one. It leaves nothing of an earlier run behind.
    /// </summary>
    /// <exception cref="AssetException">A data file is missing or faulty.</exception>
    public static void Launch(string? firstScene = SceneNames.SplashScreen)
    {
        EventBusUtil.Initialize();
        EventBusUtil.ClearAllBuses();
        PlayerData.Unload();
        SessionManager.Reset();
        BattleVars.Renew();
        DeckDisplayManager.IsArena = false;
        SceneNames.RegisterAll();
        SettingsPanel.BringStoredWithinRange();
        SceneManager.KeepAcrossScenes(new SceneObject("Managers")
        {
            Components =
            [
                CatalogueLoader.Load(), new SoundManager(), new SceneTransitionManager(), new ApiManager(), new LanguageManager(),
                new ProfileKeeper(),
            ],
        });
        SceneManager.KeepAcrossScenes(TooltipLayer.Build(Theme.Popover, Theme.Subheading.Sized(20), Theme.Body.Sized(19)));

        // Read now, so that a faulty or missing opponent stops the start and not some later duel.
        EnemyAi.LoadAll();
        foreach (var path in OpponentPicker.Paths.Append(ArenaDataManager.OpponentPath))
        {
            EnemyAi.Load(path);
        }

        if (firstScene is not null)
        {
            SceneManager.LoadScene(firstScene);
        }
    }
}

using Quinteth.Net;

namespace Quinteth.Screens.CardLists;

/// <summary>The way out of a screen that has changed the player's cards.</summary>
internal static class Departure
{
    /// <summary>Saves on this device and on the server. If the server fails, the player is told and still leaves.</summary>
    public static async Task SaveAndLoad(Component screen, string scene)
    {
        PlayerData.SaveData();
        var isSaved = ApiManager.IsTrainer || await TouchBlocker.While(ApiManager.Instance.SaveGameData());
        if (!screen.IsAlive)
        {
            return;
        }

        if (isSaved)
        {
            Leave();
        }
        else
        {
            Ui.Notice(
                "Not Saved Online",
                "The server did not take your changes. They are saved on this device, and will be sent again with the next save.",
                Leave);
        }

        void Leave() => SceneTransitionManager.Instance.LoadScene(scene);
    }
}

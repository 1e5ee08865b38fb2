using Quinteth.Net;

namespace Quinteth.Screens;

/// <summary>Saves when the game closes: otherwise the next login would bring back an older copy of the profile.</summary>
public sealed class ProfileKeeper : Component
{
    protected override void OnQuit()
    {
        if (PlayerData.IsLoaded && !ApiManager.IsTrainer)
        {
            PlayerData.SaveData();
            ApiManager.Instance.SaveGameData().Forget();
        }
    }
}

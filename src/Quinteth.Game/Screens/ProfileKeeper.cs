using Quinteth.Net;
using Quinteth.Screens.Login;

namespace Quinteth.Screens;

/// <summary>
/// Saves for the screens, and when the game closes: otherwise a login elsewhere would find an older copy. It tells the player when
/// this device refuses the saves, and lets the player choose when another device has saved since.
/// </summary>
public sealed class ProfileKeeper : Component
{
    public const string SavedElsewhereHeading = "Saved on Another Device";

    private bool _isFaultTold;

    /// <summary>
    /// Saves on this device and, for an account, on the server. True once the profile is where it is kept: on the server for an
    /// account, on this device's disk for a guest, and always for the trainer, who keeps nothing.
    /// </summary>
    public static async Task<bool> Save()
    {
        PlayerData.SaveData();
        return ApiManager.HasAccount ? await ApiManager.Instance.SaveGameData() : ApiManager.IsTrainer || Preferences.SaveNow();
    }

    /// <summary>Saves behind the busy indicator. If the server fails, the player is told and can still go on.</summary>
    /// <param name="then">What follows, unless the screen has gone by then.</param>
    public static async Task SaveAndTell(Component screen, Action? then = null)
    {
        var isSaved = await TouchBlocker.While(Save());
        if (!screen.IsAlive)
        {
            return;
        }

        if (isSaved)
        {
            then?.Invoke();
        }
        else if (!ApiManager.HasAccount)
        {
            // This device refuses the write: the keeper tells the player why once, not at every screen.
            then?.Invoke();
        }
        else if (ApiManager.Instance.HasLoginEnded)
        {
            ProgressChoice.TellLoginEnded();
        }
        else if (ApiManager.Instance.IsSavedElsewhere)
        {
            // A screen that shows the profile replaced by the choice gives way to the dashboard.
            await ProgressChoice.AfterRefusal(isReplaced =>
            {
                if (isReplaced)
                {
                    SignIn.OpenFirstScreen();
                }
                else
                {
                    then?.Invoke();
                }
            });
        }
        else
        {
            Ui.Notice(
                "Not Saved Online",
                "The server did not take your changes. They are saved on this device and will be sent again with the next "
                + "save.",
                then);
        }
    }

    /// <summary>The way out of a screen that has changed the player's cards.</summary>
    public static Task SaveAndLoad(Component screen, string scene) =>
        SaveAndTell(screen, () => SceneTransitionManager.Instance.LoadScene(scene));

    protected override void OnUpdate()
    {
        // Once for each spell of failures: a message every frame would stop the game as surely as the fault.
        var fault = Preferences.Fault;
        if (fault is not null && !_isFaultTold)
        {
            // Where the log is told only while it can be written: on a disk that refuses the saves it mostly cannot.
            var log = Application.WritableLog is { } file ? $" The log in {file} tells more." : "";
            SceneManager.KeepAcrossScenes(Ui.Notice("Progress Not Saved", $"{fault} You can play on.{log}"));
        }

        _isFaultTold = fault is not null;
    }

    protected override void OnQuit()
    {
        if (PlayerData.IsLoaded)
        {
            Save().Forget();
        }
    }
}

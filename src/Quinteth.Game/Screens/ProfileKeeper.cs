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

    /// <summary>What stays on the screen while the saves do not reach the disk.</summary>
    public const string NotSavingSign = "Not saving: this device refuses the saves";

    private bool _isFaultTold;

    // Below the middle of every screen, where none of them draws.
    private SceneObject? _sign;

    /// <summary>
    /// Saves on this device and, for an account, on the server. Done once the profile is where it is kept: on the server for
    /// an account, on this device's disk for a guest, and always for the trainer, who keeps nothing.
    /// </summary>
    public static async Task<SaveOutcome> Save()
    {
        PlayerData.SaveData();
        if (ApiManager.HasAccount)
        {
            return await ApiManager.Instance.SaveGameData();
        }

        return ApiManager.IsTrainer || Preferences.SaveNow()
            ? new(SaveResult.Done)
            : new(SaveResult.Refused, Preferences.Fault ?? "");
    }

    /// <summary>
    /// The one answer to what became of a save or a redemption, for every caller. An ended login is told, and leads to the
    /// login screen; a refusal because another device saved since leads to the choice; the rest is the caller's.
    /// </summary>
    public static async Task Follow(SaveOutcome outcome, Sequel sequel)
    {
        switch (outcome.Result)
        {
            case SaveResult.Done:
                sequel.Saved?.Invoke();
                break;
            case SaveResult.LoginEnded:
                ProgressChoice.TellLoginEnded(outcome.ServerWords);
                break;
            case SaveResult.SavedElsewhere:
                await ProgressChoice.AfterRefusal(sequel.Chosen ?? (_ => { }), sequel.ChoiceReason);
                break;
            default:
                sequel.NotSaved?.Invoke(outcome);
                break;
        }
    }

    /// <summary>What is left to say of progress that the server did not take, which goes again with the next save.</summary>
    public static string NotTakenYet(SaveOutcome outcome) => outcome.Result switch
    {
        SaveResult.Refused when outcome.ServerWords.Length > 0 =>
            $"The server did not take it yet: {outcome.ServerWords} It is kept on this device and sent with the next save.",
        SaveResult.Refused => "The server did not take it yet, so it is kept on this device and sent with the next save.",
        _ => "The server could not be reached, so it is kept on this device and sent with the next save.",
    };

    /// <summary>Saves behind the busy indicator. If the server fails, the player is told and can still go on.</summary>
    /// <param name="then">What follows, unless the screen has gone by then.</param>
    public static async Task SaveAndTell(Component screen, Action? then = null)
    {
        var outcome = await TouchBlocker.While(Save());
        if (!screen.IsAlive)
        {
            return;
        }

        await Follow(outcome, new(
            Saved: then,
            NotSaved: refusal =>
            {
                if (ApiManager.HasAccount)
                {
                    Ui.Notice("Not Saved Online", $"Your changes are saved on this device. {NotTakenYet(refusal)}", then);
                }
                else
                {
                    // This device refuses the write: the keeper's lasting sign tells the player why, not every screen.
                    then?.Invoke();
                }
            },
            // A screen that shows the profile replaced by the choice gives way to the dashboard.
            Chosen: isReplaced =>
            {
                if (isReplaced)
                {
                    SignIn.OpenFirstScreen();
                }
                else
                {
                    then?.Invoke();
                }
            }));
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

        // The notice is read once, and the fault may last all evening: the sign stays until a save gets through.
        if (fault is not null && _sign is null)
        {
            _sign = Ui.Well(new(560, 874, 480, 24)).With(
                Ui.Text(new(0, 0, 480, 24), NotSavingSign, Theme.Caption.In(Theme.Bad).Centred()));
            SceneManager.KeepAcrossScenes(_sign);
        }
        else if (fault is null && _sign is not null)
        {
            _sign.Destroy();
            _sign = null;
        }
    }

    protected override void OnQuit()
    {
        if (PlayerData.IsLoaded)
        {
            Save().Forget();
        }
    }
}

using Quinteth.Net;

namespace Quinteth.Screens;

/// <summary>
/// What the game does when this device and the server each hold progress of the account that the other lacks: the player
/// keeps one, and the other is set aside in a file. And what it does when the server will take nothing more from this login.
/// </summary>
public static class ProgressChoice
{
    public const string LoginEndedHeading = "Logged Out";

    /// <summary>What the player is told when the server no longer takes this login's saves.</summary>
    public const string LoginEnded =
        "This login has ended: the password was changed on another device, it went unused for a week, or the account was "
        + "logged in on too many devices since. What you played here is kept on this device. Log in again, and it is sent.";

    private const string ChoiceReason =
        "Your progress was saved on another device since this one last saved. Saves are not merged: keep one, and the other "
        + "is set aside in a file.";

    /// <summary>
    /// After the server refused a save or a code from this login because another device saved since: fetches the newest save,
    /// then asks the player which to keep if this device holds progress that it lacks, or else plays on with it.
    /// </summary>
    /// <param name="then">
    /// What follows; given true when the signed-in profile has been replaced, so a screen showing it must go.
    /// </param>
    /// <param name="reason">The first lines of the choice, in place of the usual ones.</param>
    public static async Task AfterRefusal(Action<bool> then, string reason = ChoiceReason)
    {
        if (PlayerData.IsChoosing)
        {
            return;
        }

        // Held from now on, so that no save goes out, or is refused again, while the newest is fetched.
        PlayerData.IsChoosing = true;
        var request = new LoginRequest { accessToken = Preferences.GetString(PreferenceKeys.AccessToken) };
        var answer = await TouchBlocker.While(ApiManager.Instance.LoginController(request, Endpointbuilder.UserTokenLogin));
        PlayerData.IsChoosing = false;
        if (!PlayerData.IsLoaded)
        {
            return;
        }

        if (answer is not { errorMessage: ErrorCases.AllGood, savedData: { } online })
        {
            if (answer is null)
            {
                Ui.Notice(
                    ProfileKeeper.SavedElsewhereHeading,
                    "Your progress was saved on another device since you logged in here, and the server could not be reached "
                    + "to fetch it. What you played here is kept on this device. When you next log in, you choose which to "
                    + "keep.",
                    () => then(false));
            }
            else
            {
                TellLoginEnded();
            }

            return;
        }

        Preferences.SetString(PreferenceKeys.AccessToken, answer.accessToken);
        (online.username, online.email) = (PlayerData.Shared.username, answer.emailAddress);
        var conflict = PlayerData.BeginChoice(online);
        if (!PlayerData.HasUnsentProgress || conflict.Here.Fingerprint() == online.Fingerprint())
        {
            // Nothing played here is missing from the newest save.
            var isReplaced = conflict.Here.Fingerprint() != online.Fingerprint();
            PlayerData.Settle(keepsHere: false);
            Ui.Notice(
                ProfileKeeper.SavedElsewhereHeading,
                "Your progress was saved on another device since you logged in here. Nothing played here is missing from "
                + "it, so you play on with it now.",
                () => then(isReplaced));
            return;
        }

        Offer(conflict, then, reason);
    }

    /// <summary>Shows both copies side by side. Nothing is stored or sent until the player has chosen.</summary>
    /// <param name="then">As for <see cref="AfterRefusal"/>.</param>
    public static SceneObject Offer(ProgressConflict conflict, Action<bool> then, string reason = ChoiceReason)
    {
        var layer = SceneManager.Root.Add(Ui.Group(Rect.Screen));
        return layer.With(ProgressChoiceDialog.Build(conflict, reason, KeepHere, KeepOnline));

        async Task KeepHere()
        {
            layer.Destroy();
            var place = PlayerData.Settle(keepsHere: true);
            var isSaved = await TouchBlocker.While(ProfileKeeper.Save());
            if (ApiManager.Instance.HasLoginEnded)
            {
                TellLoginEnded();
                return;
            }

            Ui.Notice(
                "Progress Kept",
                (isSaved
                    ? "You play on with the progress of this device, and the server has it now."
                    : "You play on with the progress of this device. The server could not take it yet, so it is sent with "
                    + "the next save.")
                + $" The save from the other device is kept in {place}.",
                () => then(false));
        }

        void KeepOnline()
        {
            layer.Destroy();
            var place = PlayerData.Settle(keepsHere: false);
            Ui.Notice(
                "Progress Kept",
                $"You play on with the progress saved on the other device. What was played here is kept in {place}.",
                () => then(true));
        }
    }

    /// <summary>
    /// Tells the player that the server takes nothing more from this login, keeps the profile on this device, and leads to
    /// the login screen, whose login sends it or offers the choice.
    /// </summary>
    public static void TellLoginEnded()
    {
        if (PlayerData.IsLoaded)
        {
            PlayerData.SaveData();
            PlayerData.Unload();
        }

        SceneTransitionManager.Instance.LoadScene(SceneNames.LoginScreen);
        SceneManager.KeepAcrossScenes(Ui.Notice(LoginEndedHeading, LoginEnded));
    }
}

using Quinteth.Net;

namespace Quinteth.Screens;

/// <summary>
/// What the game does when this device and the server each hold progress of the account that the other lacks: the player
/// keeps one, and the other is set aside in a file. And what it does when the server will take nothing more from this login.
/// </summary>
public static class ProgressChoice
{
    public const string LoginEndedHeading = "Logged Out";

    /// <summary>Why a login may end, for a server that does not say which.</summary>
    public const string LoginEndReasons =
        "the password was changed on another device, it went unused for a week, or the account was logged in on too many "
        + "devices since.";

    private const string ChoiceReason =
        "Your progress was saved on another device since this one last saved. Saves are not merged: keep one, and the other "
        + "is set aside in a file.";

    /// <summary>
    /// After the server refused a save or a code from this login because another device saved since: fetches the newest save,
    /// then asks the player which to keep if this device holds progress that it lacks, or else plays on with it.
    /// </summary>
    /// <param name="then">
    /// What follows; given true when the signed-in profile has been replaced, so a screen showing it must go. It is called at
    /// once for a replaced profile, so that what lies behind the notice shows the copy kept.
    /// </param>
    /// <param name="reason">The first lines of the choice, in place of the usual ones.</param>
    public static async Task AfterRefusal(Action<bool> then, string? reason = null)
    {
        if (PlayerData.IsChoosing)
        {
            return;
        }

        // Held from now on, so that no save goes out, or is refused again, while the newest is fetched. The fetch leaves the
        // server taking none of this login's saves until one grown from what it brings comes.
        PlayerData.AwaitChoice();
        var request = new LoginRequest { accessToken = Preferences.GetString(PreferenceKeys.AccessToken), fetchOnly = true };
        var answer = await TouchBlocker.While(ApiManager.Instance.LoginController(request, Endpointbuilder.UserTokenLogin));
        PlayerData.EndWait();
        if (!PlayerData.IsLoaded)
        {
            return;
        }

        if (answer is not { errorMessage: ErrorCases.AllGood, savedData: { } online })
        {
            if (answer is { HasLoginEnded: true })
            {
                TellLoginEnded(answer.RefusalWords, isNewerElsewhere: true);
                return;
            }

            // Busy, full or broken, or out of reach: the login stands, and the next save or code asks again.
            var why = answer switch
            {
                null => "the server could not be reached to fetch it.",
                { ServerWords.Length: > 0 } => $"the server could not send it: {answer.ServerWords}",
                { RefusalWords.Length: > 0 } => $"the server could not send it: {answer.RefusalWords}",
                _ => $"the server could not send it: {answer.errorMessage.ToLongDescription()}",
            };
            Ui.Notice(
                ProfileKeeper.SavedElsewhereHeading,
                $"Your progress was saved on another device since you logged in here, and {why} What you played here is "
                + "kept on this device, and you can play on. The next save asks again.",
                () => then(false));
            return;
        }

        Preferences.SetString(PreferenceKeys.AccessToken, answer.accessToken);
        (online.username, online.email) = (PlayerData.Shared.username, answer.emailAddress);
        var conflict = PlayerData.BeginChoice(online, answer.profileVersion);
        if (!PlayerData.HasUnsentProgress || conflict.Here.Fingerprint() == online.Fingerprint())
        {
            // Nothing played here is missing from the newest save, so nothing is set aside; the choice's own save makes the
            // newest this login's.
            var isReplaced = conflict.Here.Fingerprint() != online.Fingerprint();
            PlayerData.Settle(keepsHere: false);
            await Settled(
                _ => Tell(
                    ProfileKeeper.SavedElsewhereHeading,
                    "Your progress was saved on another device since you logged in here. Nothing played here is missing "
                    + "from it, so you play on with it now.",
                    isReplaced,
                    then),
                then);
            return;
        }

        Offer(conflict, then, reason ?? ChoiceReason);
    }

    /// <summary>Shows both copies side by side. Nothing is stored or sent until the player has chosen.</summary>
    /// <param name="then">As for <see cref="AfterRefusal"/>.</param>
    public static SceneObject Offer(ProgressConflict conflict, Action<bool> then, string reason = ChoiceReason)
    {
        var layer = SceneManager.Root.Add(Ui.Group(Rect.Screen));
        return layer.With(
            ProgressChoiceDialog.Build(conflict, reason, () => Keep(keepsHere: true), () => Keep(keepsHere: false).Forget()));

        Task Keep(bool keepsHere)
        {
            layer.Destroy();
            string? place;
            try
            {
                place = PlayerData.Settle(keepsHere);
            }
            catch (IOException problem)
            {
                // Neither copy may go while the other cannot be kept.
                Ui.Notice(
                    "Nothing Changed Yet",
                    "The copy that you did not keep could not be written to a file beside your saves, so nothing has "
                    + $"changed yet. {problem.Message} Choose again once the disk takes it.",
                    () => Offer(conflict, then, reason));
                return Task.CompletedTask;
            }

            var (kept, other) = keepsHere
                ? ("the progress of this device", "The save from the other device")
                : ("the progress saved on the other device", "What was played here");
            var aside = place is null ? "" : $" {other} is kept in {place}.";
            return Settled(
                outcome => Tell(
                    "Progress Kept",
                    outcome.IsDone
                        ? $"You play on with {kept}, and the server has it now.{aside}"
                        : $"You play on with {kept}. {ProfileKeeper.NotTakenYet(outcome)}{aside}",
                    !keepsHere,
                    then),
                then);
        }
    }

    /// <summary>
    /// Tells the player that the server takes nothing more from this login, keeps the profile on this device, and leads to
    /// the login screen, whose login sends it or offers the choice.
    /// </summary>
    /// <param name="serverWords">Why the server ended the login, in its words, if it gave them.</param>
    /// <param name="isNewerElsewhere">Whether the server is known to hold a newer save from another device.</param>
    public static void TellLoginEnded(string serverWords = "", bool isNewerElsewhere = false)
    {
        var hasUnsent = PlayerData.IsLoaded && (PlayerData.HasUnsentProgress || PlayerData.Conflict is not null);
        if (PlayerData.IsLoaded)
        {
            PlayerData.SaveData();
            PlayerData.Unload();
        }

        var why = serverWords.Length > 0 ? serverWords : $"This login has ended: {LoginEndReasons}";
        var next = (hasUnsent, isNewerElsewhere) switch
        {
            (true, true) => "What you played here is kept on this device. The server holds a newer save from another device: "
                + "when you log in again, you choose which to keep.",
            (true, false) => "What you played here is kept on this device. Log in again, and it is sent.",
            _ => "Nothing played here is missing from the server. Log in again to play on.",
        };
        SceneTransitionManager.Instance.LoadScene(SceneNames.LoginScreen);
        SceneManager.KeepAcrossScenes(Ui.Notice(LoginEndedHeading, $"{why} {next}"));
    }

    // The choice's own save, which makes the kept copy this login's on the server, and then what it says. A refusal because
    // the other device saved again meanwhile asks again at once; an ended login is told as one.
    private static async Task Settled(Action<SaveOutcome> tell, Action<bool> then)
    {
        var outcome = await TouchBlocker.While(ProfileKeeper.Save());
        await ProfileKeeper.Follow(outcome, new(Saved: () => tell(outcome), NotSaved: tell, Chosen: then));
    }

    // A replaced profile leaves its screen at once, so that what shows behind the notice is the copy kept.
    private static void Tell(string heading, string message, bool isReplaced, Action<bool> then)
    {
        if (isReplaced)
        {
            then(true);
            SceneManager.KeepAcrossScenes(Ui.Notice(heading, message));
        }
        else
        {
            Ui.Notice(heading, message, () => then(false));
        }
    }
}

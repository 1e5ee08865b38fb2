using System.Globalization;
using Quinteth.Net;
using Quinteth.Screens.Quests;

namespace Quinteth.Screens.Dashboard;

/// <summary>The main menu's figures and locks, its regular save, and the way out.</summary>
public sealed class DashboardPlayerData : Component
{
    private const float SavePeriod = 780;
    private const float StatusSeconds = 3;

    public required Label playerName;
    public required Label playerScore;
    public required Label playerWins;
    public required Label playerLoses;
    public required Label electrumCount;
    public required Label oracleText;
    public required Label questText;
    public required Label saveStatus;
    public required Label versionLabel;
    public required MenuTile oracleButton;
    public required MenuTile falseGobButton;
    public required SceneObject questGlow;
    public required Button achieveButton;
    public required Button redeemButton;

    /// <summary>A date that cannot be read does not close the Oracle.</summary>
    private static bool HasVisitedOracleToday =>
        DateTimeOffset.TryParse(PlayerData.Shared.oracleLastPlayed, CultureInfo.InvariantCulture, out var visit)
        && visit.Date == Clock.Now.Date;

    public void UpdateDashboard()
    {
        var player = PlayerData.Shared;
        versionLabel.Text = $"Version {Application.Version}";
        playerName.Text = ApiManager.IsTrainer ? "Trainer" : ApiManager.IsGuest ? "Guest" : player.username;
        playerScore.Text = $"{player.playerScore}";
        playerWins.Text = $"{player.gamesWon}";
        playerLoses.Text = $"{player.gamesLost}";
        electrumCount.Text = $"{player.electrum}";
        falseGobButton.IsLocked = !DashQuestManager.AreAllClaimed;
        (questText.Text, questGlow.Active) = DashQuestManager.Summary;

        player.playedOracleToday = HasVisitedOracleToday;
        oracleButton.IsLocked = player.playedOracleToday;
        oracleButton.Tooltip = player.playedOracleToday ? new("", "The Oracle speaks once a day. Come back tomorrow.") : null;
        oracleText.Text = player.playedOracleToday ? "You cannot visit the Oracle yet" : "See what the Oracle has for you today!";
    }

    public Task LogoutUser() => LogOut(mayAsk: true);

    protected override void OnStart()
    {
        UpdateDashboard();
        InvokeRepeating(() => PeriodicSave().Forget(), 0, SavePeriod);
        GetAchievementsResponse().Forget();
    }

    // A quest claimed since the last save exists only on this device.
    private async Task LogOut(bool mayAsk)
    {
        var outcome = await TouchBlocker.While(ProfileKeeper.Save());
        if (outcome.Result == SaveResult.SavedElsewhere && !mayAsk)
        {
            // Asked once already: what was kept stays on this device, and goes with the next login's save.
            await Leave(outcome);
            return;
        }

        // Before the login goes, since only it can fetch the newest save and send the one kept.
        await ProfileKeeper.Follow(outcome, new(
            Saved: () => Leave(outcome).Forget(),
            NotSaved: refusal => Leave(refusal).Forget(),
            Chosen: _ => LogOut(mayAsk: false).Forget()));
    }

    private static async Task Leave(SaveOutcome outcome)
    {
        // A guest's refused save is no news: the keeper has said why this device stores nothing.
        var hasAccount = ApiManager.HasAccount;
        await TouchBlocker.While(ApiManager.Instance.LogoutUser());
        PlayerData.Unload();
        SceneTransitionManager.Instance.LoadScene(SceneNames.LoginScreen);
        if (!outcome.IsDone && hasAccount)
        {
            var why = outcome switch
            {
                { Result: SaveResult.NotReached } => "The server could not be reached, so your latest progress was not sent.",
                { ServerWords.Length: > 0 } => $"The server did not take your latest progress: {outcome.ServerWords}",
                _ => "The server did not take your latest progress.",
            };
            SceneManager.KeepAcrossScenes(Ui.Notice(
                "Not Saved Online",
                $"{why} It is kept on this device, and sent when you next log in here, unless a guest or another account "
                + "plays here first."));
        }
    }

    // A failed save is not announced, since it will be sent again, unless the server will take none from this login.
    private async Task PeriodicSave()
    {
        if (!PlayerData.IsLoaded || ApiManager.IsTrainer)
        {
            return;
        }

        var outcome = await ApiManager.Instance.SaveGameData();
        if (!IsAlive)
        {
            return;
        }

        await ProfileKeeper.Follow(outcome, new(
            Saved: () =>
            {
                saveStatus.Parent!.Active = true;
                saveStatus.Text = "Save Success";
                Invoke(HideSaveStatus, StatusSeconds);
            },
            Chosen: isReplaced =>
            {
                if (isReplaced && IsAlive)
                {
                    SceneTransitionManager.Instance.LoadScene(SceneNames.Dashboard);
                }
            }));
    }

    private void HideSaveStatus() => saveStatus.Parent!.Active = false;

    private async Task GetAchievementsResponse()
    {
        if (!ApiManager.HasAccount)
        {
            achieveButton.Interactable = redeemButton.Interactable = false;
            achieveButton.Tooltip = redeemButton.Tooltip = new("", "This needs an account. Log out and register to get one.");
        }
        else if (await ApiManager.Instance.GetPlayersAchievements() is { } answer)
        {
            SessionManager.Instance.Achievements = answer.achievements;
        }
    }
}

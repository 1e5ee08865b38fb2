/*
 * Lets the player surrender in two steps: a question first, then a verdict panel with the cost and
 * length of the duel. Confirming the question runs SetupSurrenderScreen, which marks the duel as
 * over, stops its routines and records a loss through DuelResult. The main menu button then leaves
 * for the dashboard.
 */
using Quinteth.Presentation;
using Quinteth.Presentation.Popups;
using Quinteth.Screens;

namespace Quinteth.Duel;

/// <summary>Gives a duel up: it stops the play, counts a loss and shows what that cost.</summary>
public sealed class QuitGameManager : Component
{
    private readonly Label _coinsLost = Line(0);
    private readonly Label _coinsLeft = Line(1);
    private readonly Label _gameTime = Line(2);
    private readonly Label _gameTurns = Line(3);
    private readonly Button _mainMenuButton =
        Ui.Button(Rect.Around(new(800, 750), 300, 64), "Main Menu", MoveToDashboardScene, Theme.PrimaryButton);

    private readonly ErrorMessageManager _question;
    private readonly VerdictView _verdict;

    private QuitGameManager()
    {
        // The callback cannot be awaited by the popup, so the task is started and let go.
        _question = ErrorMessageManager.Build("Surrender", () => SetupSurrenderScreen().Forget());
        var account = Ui.Panel(new(580, 490, 440, 196)).With(_coinsLost, _coinsLeft, _gameTime, _gameTurns);
        _verdict = VerdictView.Build(280, account, _mainMenuButton);
    }

    private static bool IsGameOver => DuelManager.Instance.gameOverVisual.isGameOver;

    /// <summary>Hidden until the surrender button calls <see cref="AskToSurrender"/>. Its parent must fill the window.</summary>
    public static QuitGameManager Build()
    {
        var quit = new QuitGameManager();
        return new SceneObject("QuitGameScreen", Rect.Screen).With(quit._question.Node, quit._verdict.Node).Attach(quit);
    }

    public static void MoveToDashboardScene()
    {
        // Cleared only on leaving, because DuelResult.Record reads the flag to keep a test duel
        // out of the profile.
        BattleVars.Shared.IsTest = false;
        SceneTransitionManager.Instance.LoadScene(SceneNames.Dashboard);
    }

    public void AskToSurrender() => _question.SetupErrorMessage(
        BattleVars.Shared.IsTest ? "Give up this test duel?" : "Give up this duel? It will count as a loss.");

    public async Task SetupSurrenderScreen()
    {
        // The duel may have been decided while the question was open; going on would record a
        // second result.
        if (IsGameOver)
        {
            return;
        }

        DuelManager.Instance.SetGameOver(true);
        DuelManager.Instance.StopAllRunningRoutines();
        var duel = BattleVars.Shared;
        // This only reports the stake. Nothing is deducted here or in the recording of a loss, so
        // the next line shows the balance as it stands.
        _coinsLost.Text = $"You lost: {(duel.IsTest ? 0 : duel.EnemyAiData.costToPlay)}";
        _coinsLeft.Text = $"Electrum coins left: {PlayerData.Shared.electrum}";
        _gameTime.Text = $"Game Time: {duel.ElapsedSeconds} seconds";
        _gameTurns.Text = $"Game Length: {duel.TurnCount} turns";

        Node.BringToFront();
        _verdict.Show("Surrendered", "flying-flag", Theme.Paper);
        // Locked while the result is saved and sent, so that the scene cannot be left through this
        // button before Record has finished.
        _mainMenuButton.Interactable = false;
        await DuelResult.Record(didWin: false);
        _mainMenuButton.Interactable = true;
    }

    // The duel goes on behind the question, and may end by itself.
    protected override void OnUpdate() => _question.Node.Active &= !IsGameOver;

    /// <summary>
    /// Rows are 40 high and start at 18, so row 3 begins at 138 and ends at 178, inside the panel's
    /// 196.
    /// </summary>
    private static Label Line(int row) => Ui.Text(new(20, 18 + (row * 40), 400, 40), "", Theme.Body.Sized(26).Centred());
}

using Quinteth.Presentation;
using Quinteth.Screens;

namespace Quinteth.Duel;

/// <summary>Closes a duel that has been decided: it stops the play, counts the result and shows it.</summary>
public sealed class GameOverVisual : Listener
{
    public required VerdictView verdict;
    public required Button continueButton;

    /// <summary>Set once in a duel, by its end or by a surrender.</summary>
    public bool isGameOver;

    private bool _didPlayerWin;

    private bool HasReward => _didPlayerWin && !BattleVars.Shared.IsTest;

    /// <summary>Hidden until the duel ends. Its parent must fill the window.</summary>
    public static GameOverVisual Build()
    {
        var button = Ui.Button(Rect.Around(new(800, 640), 300, 64), "Continue", () => { }, Theme.PrimaryButton);
        var gameOver = new GameOverVisual { verdict = VerdictView.Build(400, button), continueButton = button };
        button.Clicked = gameOver.MoveToSpinnerScreen;
        return new SceneObject("GameOverManager", Rect.Screen).With(gameOver.verdict.Node).Attach(gameOver);
    }

    public void MoveToSpinnerScreen()
    {
        // The duel's listeners go first; the scene change empties the buses once more.
        EventBusUtil.ClearAllBuses();
        SceneTransitionManager.Instance.LoadScene(HasReward ? SceneNames.SpinnerScene : SceneNames.Dashboard);
        BattleVars.Shared.IsTest = false;
        PlayerData.SaveData();
    }

    protected override void OnEnable() => Listen<GameEndEvent>(EndGame);

    private void EndGame(GameEndEvent e)
    {
        if (!isGameOver)
        {
            ShowGameOverScreen(e.Owner == OwnerEnum.Player).Forget();
        }
    }

    private async Task ShowGameOverScreen(bool didWin)
    {
        (isGameOver, _didPlayerWin) = (true, didWin);
        DuelManager.Instance.StopAllRunningRoutines();
        var health = DuelManager.Instance.player.HealthManager;
        BattleVars.Shared.PlayerHp = health.GetCurrentHealth();
        BattleVars.Shared.ElementalMastery = didWin && health.IsMaxHealth();

        Node.BringToFront();
        var (text, emblem, colour) = didWin
            ? ("You Won!", "laurels-trophy", Theme.Gold)
            : ("You Lost", "broken-shield", Theme.Bad);
        verdict.Show(text, emblem, colour);
        continueButton.Active = false;
        await DuelResult.Record(didWin);
        continueButton.Active = true;
    }
}

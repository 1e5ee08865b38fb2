/*
 * Offers one shared instance that is its own HealthManager; its health reads as 0 and its two
 * commands change nothing.
 */
namespace Quinteth.Duel;

public sealed class DuelManager
{
    public static readonly DuelManager Instance = new();
    public readonly DuelManager player = Instance;
    public readonly GameOverVisual gameOverVisual = GameOverVisual.Build();

    public DuelManager HealthManager => this;

    public int GetCurrentHealth() => 0;

    public bool IsMaxHealth() => false;

    public void SetGameOver(bool isGameOver) { }

    public void StopAllRunningRoutines() { }
}

using Quinteth.Ai;

namespace Quinteth.Duel;

/// <summary>Carries the computer opponent's routines.</summary>
public sealed class EnemyController : Component
{
    private AiStateMachine? _aiStateMachine;
    private bool _hasStarted;

    /// <summary>The opponent wakes in the next frame, and idles until its turn comes.</summary>
    public void SetupController(PlayerManager enemyManager, GameOverVisual gameOverVisual) =>
        (_aiStateMachine, _hasStarted) = (new AiStateMachine(enemyManager, gameOverVisual), false);

    protected override void OnUpdate()
    {
        if (_aiStateMachine is not null && !_hasStarted)
        {
            _hasStarted = true;
            StartRoutine(_aiStateMachine.Update(this));
        }
    }
}

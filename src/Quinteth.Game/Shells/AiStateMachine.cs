/*
 * Repeats one round until isGameOver is set: wait until IsPlayerTurn is false, run the manager's
 * end-turn routine to its end, then pass the turn.
 */
using System.Collections;
using Quinteth.Duel;

namespace Quinteth.Ai;

public sealed class AiStateMachine(PlayerManager aiManager, GameOverVisual gameOverVisual)
{
    public IEnumerator Update(Component owner)
    {
        while (!gameOverVisual.isGameOver)
        {
            yield return new WaitUntil(() => !BattleVars.Shared.IsPlayerTurn);
            yield return aiManager.EndTurnRoutine(DuelManager.Instance.ShouldEndGame);
            DuelManager.Instance.EndTurn();
        }
    }
}

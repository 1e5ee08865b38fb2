/*
 * Supplies nodes, conditions and message channels for a behaviour graph of the opponent's turn.
 * GraphRunner calls OnStart, then OnUpdate once a frame while the status is Running, then IsTrue
 * on a condition, and OnEnd last. A node that overrides neither OnStart nor OnUpdate starts as
 * Running and succeeds at its first update, so it takes up one frame.
 */
using System.Runtime.CompilerServices;
using Quinteth.Duel;

namespace Quinteth.Ai.Dormant;

public sealed class ActivateCreatureAbilityAction : GraphNode;

public sealed class PlayCreatureAction : GraphNode;

public sealed class PlaySpellAction : GraphNode;

public sealed class TurnStartAction : GraphNode;

public sealed class PlayPillarAction : GraphNode
{
    public override void OnEnd() => Log.Info("Pillar Played");
}

public sealed class SetupAiManagerAction : GraphNode
{
    public override Node.Status OnStart()
    {
        BattleVars.Shared.IsPlayerTurn = false;
        return Node.Status.Running;
    }
}

public sealed class DrawCardAction(PlayerManager ai) : GraphNode
{
    public override Node.Status OnStart()
    {
        EventBus.Raise(new DrawCardFromDeckEvent(ai.owner));
        return Node.Status.Running;
    }
}

/// <summary>Holds once the hand has no playable card of the type left.</summary>
public sealed class HasPillarInHandCondition(PlayerManager ai, CardType cardType) : GraphCondition
{
    public override bool IsTrue() => ai.playerHand.GetPlayableCardsOfType(ai.HasSufficientQuanta, cardType).Count == 0;

    public override Node.Status OnStart()
    {
        Log.Info($"Check if Ai has {cardType.FastCardTypeString()} in Hand");
        // Success at the start lets the runner test the condition without waiting a frame.
        return Node.Status.Success;
    }
}

public sealed class IsAiTurnCondition : GraphCondition
{
    public override bool IsTrue() => !BattleVars.Shared.IsPlayerTurn;

    public override Node.Status OnStart()
    {
        Log.Info("Check Condition");
        return Node.Status.Success;
    }

    /// <summary>
    /// The runner reads IsTrue before it calls this, so clearing the flag here cannot change the
    /// answer: if it was the player's turn, the run still stops, though the flag is now false.
    /// </summary>
    public override void OnEnd()
    {
        Log.Info("Condition Change");
        BattleVars.Shared.IsPlayerTurn = false;
    }
}

public sealed class ChangeTurnOwner : EventChannel<Action<SceneObject, SceneObject>>
{
    public void SendEventMessage(SceneObject player, SceneObject opponent) => Listeners?.Invoke(player, opponent);

    /// <summary>A listener that writes the two objects into those of two graph variables that hold scene objects.</summary>
    public Action<SceneObject, SceneObject> CreateEventHandler(
        IStrongBox first, IStrongBox second, Action callback) => (player, opponent) =>
    {
        (first as StrongBox<SceneObject>)?.Value = player;
        (second as StrongBox<SceneObject>)?.Value = opponent;
        // Runs after both writes, so the callback sees the new objects. A variable of another type
        // is passed over by the null-conditional assignment.
        callback();
    };
}

public sealed class TurnChange : EventChannel<Action>
{
    public void SendEventMessage() => Listeners?.Invoke();

    /// <summary>
    /// The callback is itself the listener, so the same delegate can later be used to unregister
    /// it.
    /// </summary>
    public Action CreateEventHandler(Action callback) => callback;
}

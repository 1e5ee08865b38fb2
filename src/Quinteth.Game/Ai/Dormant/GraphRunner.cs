using System.Collections;

namespace Quinteth.Ai.Dormant;

/// <summary>The least of a runner for behaviour graphs, a design for the opponent's turn that nothing drives.</summary>
public static class GraphRunner
{
    /// <summary>Runs nodes in turn, updating each once a frame, until a condition does not hold.</summary>
    public static IEnumerator Run(params IEnumerable<GraphNode> nodes)
    {
        foreach (var node in nodes)
        {
            for (var status = node.OnStart(); status == Node.Status.Running; status = node.OnUpdate())
            {
                yield return null;
            }

            var goesOn = node is not GraphCondition condition || condition.IsTrue();
            node.OnEnd();
            if (!goesOn)
            {
                yield break;
            }
        }
    }
}

public abstract class GraphNode
{
    public virtual Node.Status OnStart() => Node.Status.Running;

    public virtual Node.Status OnUpdate() => Node.Status.Success;

    public virtual void OnEnd()
    {
    }
}

public abstract class GraphCondition : GraphNode
{
    public abstract bool IsTrue();
}

/// <summary>Carries one kind of message between graphs.</summary>
public abstract class EventChannel<THandler>
    where THandler : Delegate
{
    protected THandler? Listeners { get; private set; }

    public void RegisterListener(THandler listener) => Listeners = (THandler?)Delegate.Combine(Listeners, listener);

    public void UnregisterListener(THandler listener) => Listeners = (THandler?)Delegate.Remove(Listeners, listener);
}

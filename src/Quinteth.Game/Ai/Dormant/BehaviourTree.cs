namespace Quinteth.Ai.Dormant;

/// <summary>A node of a hand-written behaviour tree, a design for the opponent's turn that nothing drives.</summary>
public class Node(string nodeName)
{
    public enum Status
    {
        Success,
        Running,
        Failure,
    }

    public string NodeName => nodeName;

    public List<Node> ChildNodes { get; } = [];

    public int CurrentChild { get; protected set; }

    public void AddChild(Node child) => ChildNodes.Add(child);

    /// <summary>Processes the current child; without one it fails.</summary>
    public virtual Status Process() => ChildNodes.ElementAtOrDefault(CurrentChild)?.Process() ?? Status.Failure;

    public virtual void Reset()
    {
        CurrentChild = 0;
        ChildNodes.ForEach(child => child.Reset());
    }
}

public sealed class Leaf(IStrategy strategy, string nodeName) : Node(nodeName)
{
    public override void Reset() => strategy.Reset();
}

/// <summary>Runs its children in turn, and stays on the first that does not succeed.</summary>
public sealed class BehaviourTree(string nodeName) : Node(nodeName)
{
    public override Status Process()
    {
        for (; CurrentChild < ChildNodes.Count; CurrentChild++)
        {
            if (base.Process() is var status and not Status.Success)
            {
                return status;
            }
        }

        return Status.Success;
    }
}

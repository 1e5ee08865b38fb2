namespace Quinteth.Events;

/// <summary>The registry of the buses.</summary>
public static partial class EventBusUtil
{
    // A bus that has never been used has no set yet, and so nothing to clear.
    private static readonly List<IBindingSet> Sets = [];

    /// <summary>The number of bindings on all buses together.</summary>
    public static int BindingCount => Sets.Sum(set => set.Count);

    public static void ClearAllBuses()
    {
        Log.Info("Clearing all buses...");
        Sets.ForEach(set => set.Clear());
    }

    internal static BindingSet<T> Track<T>(BindingSet<T> set)
    {
        Sets.Add(set);
        return set;
    }
}

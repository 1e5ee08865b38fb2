namespace Quinteth.Events;

/// <summary>What the registry needs of a bus, whatever its event type.</summary>
internal interface IBindingSet
{
    int Count { get; }

    void Clear();
}

/// <summary>
/// A bus's bindings in numbered slots. A newcomer takes the most recently freed slot. The order is a rule of the game: it is
/// the order in which creatures attack.
/// </summary>
internal sealed class BindingSet<T> : IBindingSet
{
    private readonly List<IEventBinding<T>?> _slots = [];
    private readonly Dictionary<IEventBinding<T>, int> _slotOf = [];
    private readonly Stack<int> _freed = new();
    private IEventBinding<T>[]? _snapshot;

    public int Count => _slotOf.Count;

    /// <summary>The bindings in slot order. Later changes to the set leave an array that was handed out as it is.</summary>
    public IEventBinding<T>[] Snapshot => _snapshot ??= [.. _slots.OfType<IEventBinding<T>>()];

    public void Add(IEventBinding<T> binding)
    {
        if (_slotOf.ContainsKey(binding))
        {
            return;
        }

        if (!_freed.TryPop(out var slot))
        {
            slot = _slots.Count;
            _slots.Add(null);
        }

        (_slots[slot], _slotOf[binding], _snapshot) = (binding, slot, null);
    }

    public void Remove(IEventBinding<T> binding)
    {
        if (!_slotOf.Remove(binding, out var slot))
        {
            return;
        }

        (_slots[slot], _snapshot) = (null, null);
        _freed.Push(slot);
        if (Count == 0)
        {
            Clear();
        }
    }

    public void Clear()
    {
        _slots.Clear();
        _slotOf.Clear();
        _freed.Clear();
        _snapshot = null;
    }
}

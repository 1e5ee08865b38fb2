/*
 * Turns a side's quanta events into changes of its pool. A named element changes in one step;
 * Other is split into single units, each on an element picked at random. All of these end in Add,
 * which changes the pool and raises a visual event with the new count.
 */
namespace Quinteth.Duel.Side;

/// <summary>A side's quanta. It listens until the buses are cleared.</summary>
public sealed class QuantaManager
{
    private readonly OwnerEnum _owner;
    private readonly EventBinding<QuantaChangeLogicEvent> _binding;
    /// <summary>
    /// Must not be readonly: the pool is a mutable struct, and AddQuanta would then change a copy.
    /// </summary>
    private QuantaPool _quantaPool;

    public QuantaManager(OwnerEnum owner)
    {
        _owner = owner;
        EventBus<QuantaChangeLogicEvent>.Register(_binding = new(UpdateQuantaManager));
    }

    public int GetQuantaForElement(Element element) => _quantaPool.GetQuantaAmount(element);

    /// <summary>
    /// For Other this compares the total, so 3 Fire and 2 Water cover a cost of 5.
    /// </summary>
    public bool HasEnoughQuanta(Element element, int amount) => GetQuantaForElement(element) >= amount;

    public void StopListening() => EventBus<QuantaChangeLogicEvent>.Unregister(_binding);

    private void UpdateQuantaManager(QuantaChangeLogicEvent change)
    {
        if (change.Owner == _owner)
        {
            ChangeQuanta(change.Element, change.Amount, change.IsAdd);
        }
    }

    private void ChangeQuanta(Element element, int amount, bool isAdd)
    {
        if (element != Element.Other)
        {
            Add(element, isAdd ? amount : -amount);
        }
        else if (isAdd)
        {
            AddAtRandom(amount);
        }
        else
        {
            TakeAtRandom(amount);
        }
    }

    private void AddAtRandom(int amount)
    {
        // A unit that falls on an element at its limit is lost, not drawn again.
        for (var i = 0; i < amount; i++)
        {
            Add(Elements.Random(), 1);
        }
    }

    private void TakeAtRandom(int amount)
    {
        // This copy loses each element found empty, at no cost to the amount. Asked for 5 with 3
        // quanta in all, the loop takes 3 and ends when no candidate is left.
        var candidates = Elements.Twelve.ToList();
        while (amount > 0 && candidates.Count > 0)
        {
            var element = Rng.Pick(candidates);
            if (GetQuantaForElement(element) == 0)
            {
                candidates.Remove(element);
            }
            else
            {
                Add(element, -1);
                amount--;
            }
        }
    }

    private void Add(Element element, int amount) =>
        EventBus.Raise(new QuantaChangeVisualEvent(_quantaPool.AddQuanta(element, amount), element, _owner));
}

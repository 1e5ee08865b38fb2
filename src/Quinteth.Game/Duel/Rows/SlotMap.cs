using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quinteth.Duel.Cards;

namespace Quinteth.Duel.Rows;

/// <summary>
/// The card objects of a row by slot, listed in the row's own order: as they came, except that a newcomer takes the place of the
/// last to leave. Whatever takes the first card that fits, as gravity and the opponent's choices do, rests on that order.
/// </summary>
internal sealed class SlotMap : IReadOnlyDictionary<ID, CardFieldDisplay>
{
    private readonly List<KeyValuePair<ID, CardFieldDisplay>?> _places = [];
    private readonly Dictionary<ID, int> _placeOf = [];

    // The places that cards have left, the last to leave on top. A row that empties keeps them too, as the rule says.
    private readonly Stack<int> _freed = new();

    public int Count => _placeOf.Count;

    public IEnumerable<ID> Keys => this.Select(slot => slot.Key);

    public IEnumerable<CardFieldDisplay> Values => this.Select(slot => slot.Value);

    public CardFieldDisplay this[ID id] => _places[_placeOf[id]]!.Value.Value;

    /// <summary>Puts an object into a slot. One that replaces another in its slot keeps that one's place.</summary>
    public void Set(ID id, CardFieldDisplay cardObject)
    {
        if (!_placeOf.TryGetValue(id, out var place))
        {
            if (!_freed.TryPop(out place))
            {
                place = _places.Count;
                _places.Add(null);
            }

            _placeOf[id] = place;
        }

        _places[place] = new(id, cardObject);
    }

    public void Remove(ID id)
    {
        if (_placeOf.Remove(id, out var place))
        {
            _places[place] = null;
            _freed.Push(place);
        }
    }

    /// <summary>Forgets every card, and the places that were left, so that the next cards are listed as they come.</summary>
    public void Clear()
    {
        _places.Clear();
        _placeOf.Clear();
        _freed.Clear();
    }

    public bool ContainsKey(ID key) => _placeOf.ContainsKey(key);

    public bool TryGetValue(ID key, [MaybeNullWhen(false)] out CardFieldDisplay value)
    {
        var isThere = _placeOf.TryGetValue(key, out var place);
        value = isThere ? _places[place]!.Value.Value : null;
        return isThere;
    }

    public IEnumerator<KeyValuePair<ID, CardFieldDisplay>> GetEnumerator()
    {
        for (var place = 0; place < _places.Count; place++)
        {
            if (_places[place] is { } slot)
            {
                yield return slot;
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

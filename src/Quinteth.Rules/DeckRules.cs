namespace Quinteth.Rules;

/// <summary>What keeps a deck from being saved, or from being met in the arena.</summary>
public enum DeckFault
{
    None,

    /// <summary>Fewer than <see cref="DeckRules.SmallestDeck"/>, or more than <see cref="DeckRules.LargestDeck"/>.</summary>
    Size,

    /// <summary>A card that the catalogue lacks.</summary>
    UnknownCard,

    /// <summary>A card that no deck may hold, or whose twin no deck may hold.</summary>
    BannedCard,

    /// <summary>More than <see cref="DeckRules.MostCopies"/> of a card that is no pillar, counted with its twin.</summary>
    TooManyCopies,
}

/// <summary>The limits of a deck that a player builds. The deck builder, the server and the arena hold decks to these.</summary>
public static class DeckRules
{
    public const int SmallestDeck = 30;
    public const int LargestDeck = 60;

    /// <summary>Of any card but a pillar, counted together with its twin.</summary>
    public const int MostCopies = 6;

    /// <summary>
    /// Cards that nobody buys or puts into a deck: marks, placeholders, reserved ids and what only effects create.
    /// </summary>
    public static readonly IReadOnlySet<string> bazaarIllegalIds = new HashSet<string>
    {
        "4sj", "5fd", "7dt", "4sk", "4sl", "4sm", "4sn", "4so", "4sp", "4sq", "4sr", "4st", "4t8", "4vr", "4t1", "4t2",
        "8pu", "8pr", "8pt", "8pq", "8pk", "8pm", "8pj", "8ps", "8po", "8pl", "8pn", "8pp",
    };

    public static bool IsSizeLegal(int cards) => cards is >= SmallestDeck and <= LargestDeck;

    /// <summary>Whether a deck may hold the card: neither it nor its twin is one of <see cref="bazaarIllegalIds"/>.</summary>
    public static bool MayHold(string cardId) =>
        !bazaarIllegalIds.Contains(cardId) && !bazaarIllegalIds.Contains(CardId.GetUppedRegular(cardId));

    /// <summary>The first rule that the deck breaks, in the order of <see cref="DeckFault"/>.</summary>
    /// <param name="deck">Each id with its copies; an id may come more than once.</param>
    /// <param name="isKnown">Whether the catalogue has a card.</param>
    /// <param name="isPillar">Whether a card that the catalogue has is a pillar.</param>
    public static DeckFault Check(
        IEnumerable<(string Id, int Count)> deck, Func<string, bool> isKnown, Func<string, bool> isPillar)
    {
        var copies = deck.GroupBy(group => group.Id, group => (long)group.Count)
            .Select(group => (Id: group.Key, Count: group.Sum()))
            .ToList();
        if (copies.Sum(group => group.Count) is < SmallestDeck or > LargestDeck)
        {
            return DeckFault.Size;
        }

        if (!copies.TrueForAll(group => isKnown(group.Id)))
        {
            return DeckFault.UnknownCard;
        }

        if (!copies.TrueForAll(group => MayHold(group.Id)))
        {
            return DeckFault.BannedCard;
        }

        var byKind = copies.Where(group => !isPillar(group.Id))
            .GroupBy(group => Kind(group.Id), group => group.Count);
        return byKind.Any(kind => kind.Sum() > MostCopies) ? DeckFault.TooManyCopies : DeckFault.None;
    }

    /// <inheritdoc cref="Check(IEnumerable{ValueTuple{string, int}}, Func{string, bool}, Func{string, bool})"/>
    /// <param name="deck">One id for each card.</param>
    public static DeckFault Check(IEnumerable<string> deck, Func<string, bool> isKnown, Func<string, bool> isPillar) =>
        Check(deck.CountBy(id => id).Select(group => (group.Key, group.Value)), isKnown, isPillar);

    // A card and its twin are one kind: the regular id names it.
    private static string Kind(string cardId) => CardId.IsUpgraded(cardId) ? CardId.GetUppedRegular(cardId) : cardId;
}

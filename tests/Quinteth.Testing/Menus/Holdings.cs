/*
 * Takes a snapshot of a profile's card codes and electrum, and compares two snapshots to tell what
 * was gained and lost between them. The values are read once, at construction, so later edits of
 * the profile leave a snapshot as it was. Since gives the difference as a Change, whose predicates
 * hold it against prices and expected rewards.
 */
using Quinteth.Core;

namespace Quinteth.Testing.Menus;

/// <summary>What a profile owns at one moment: the cards of deck and storage together, and its electrum.</summary>
public sealed class Holdings(PlayerData profile)
{
    private readonly string _deck = profile.currentDeck;
    private readonly string _storage = profile.inventoryCards;

    public int Electrum { get; } = profile.electrum;

    private IEnumerable<string> Cards => _deck.ConvertCardCodeToList().Concat(_storage.ConvertCardCodeToList());

    /// <summary>
    /// Equal strings skip the parsing. Otherwise deck and storage are compared as one pool, so a
    /// card moved between them is neither gained nor lost.
    /// </summary>
    public Change Since(Holdings earlier) => (_deck, _storage) == (earlier._deck, earlier._storage)
        ? new([], [], Electrum - earlier.Electrum)
        : new(Without(Cards, earlier.Cards), Without(earlier.Cards, Cards), Electrum - earlier.Electrum);

    /// <summary>
    /// Takes away one copy for each id, so duplicates count: 5f2 5f2 without 5f2 leaves one 5f2.
    /// </summary>
    private static List<string> Without(IEnumerable<string> ids, IEnumerable<string> others)
    {
        List<string> rest = [.. ids];
        foreach (var id in others)
        {
            rest.Remove(id);
        }

        return rest;
    }

    public sealed record Change(List<string> Gained, List<string> Lost, int Electrum)
    {
        public bool IsNone => Is(0);

        public bool IsFairTrade => (Gained, Lost) switch
        {
            ([var bought], []) => Electrum == -TestCards.Get(bought).BuyPrice,
            ([], [var sold]) => Electrum == TestCards.Get(sold).SellPrice,
            _ => false,
        };

        public bool IsFairUpgrade => this is { Gained: [var twin], Lost: [var card], Electrum: -1500 }
            && twin.IsUpgraded() && twin == card.GetUppedRegular();

        /// <summary>Whether nothing changed but for this much electrum and these new cards.</summary>
        public bool Is(int electrum, params IEnumerable<string> cards) =>
            Electrum == electrum && Lost.Count == 0 && Gained.Order().SequenceEqual(cards.Order());

        public override string ToString() => $"+[{string.Join(' ', Gained)}] -[{string.Join(' ', Lost)}] {Electrum} electrum";
    }
}

using System.Globalization;
using Quinteth.Screens.Quests;

namespace Quinteth.Screens;

/// <summary>One part of a copy of the progress in a player's words, and whether the other copy differs in it.</summary>
public readonly record struct Aspect(string Words, bool Differs);

/// <summary>What one copy of the progress is, where the other differs from it.</summary>
/// <param name="Saved">When the copy was saved.</param>
/// <param name="Cards">
/// The cards, by name, that the copy holds in its deck and storage together and the other lacks, one a line and most first.
/// </param>
/// <param name="Deck">The size and mark of the deck, and the cards in it that the other's lacks.</param>
/// <param name="Quests">The quests done, and the tasks of the quests that this copy has met and the other has not.</param>
public sealed record CopyDifference(string Saved, Aspect Cards, Aspect Deck, Aspect Quests);

/// <summary>What tells two copies of the progress apart, so that a player can see what keeping one of them loses.</summary>
/// <param name="Also">The other parts of the progress that differ, as a sentence, or empty.</param>
public sealed record ProgressDifference(CopyDifference Here, CopyDifference Online, string Also)
{
    // The most lines of cards for a copy, which the choice has room for; beyond, the last line says how many more there are.
    private const int CardLines = 4;

    // A deck's own cards share its line with its size and mark.
    private const int DeckCardKinds = 2;

    private static readonly (string Words, Func<PlayerData, bool> IsMet)[] Tasks =
    [
        ("a level 0 win", profile => profile.hasDefeatedLevel0),
        ("a card taken from the deck", profile => profile.removedCardFromDeck),
        ("a card bought", profile => profile.hasBoughtCardBazaar),
        ("a card sold", profile => profile.hasSoldCardBazaar),
        ("a level 1 win", profile => profile.hasDefeatedLevel1),
        ("a level 2 win", profile => profile.hasDefeatedLevel2),
    ];

    // The parts that the figures and the lines of each copy leave out, each with a key that is equal where they agree.
    private static readonly (string Words, Func<PlayerData, string> Key)[] Others =
    [
        ("duels lost", profile => $"{profile.gamesLost}"),
        ("the arena record", profile => $"{profile.arenaWins} {profile.arenaLosses}"),
        ("the arena deck", profile => $"{profile.arenaT50Mark} {string.Concat(Sorted(profile.GetArenaTFifty()))}"),
        ("the saved decks", profile => string.Join('\n', profile.savedDecks)),
        // Whether the Oracle was visited today follows from the day of the last visit on each opening of the dashboard.
        ("the last visit to the Oracle", profile => $"{profile.oracleLastPlayed} {profile.lastOracleDay}"),
        ("the pet", profile => $"{profile.petName} {profile.petCount}"),
        ("the next false god", profile => profile.nextFalseGod),
    ];

    /// <param name="now">The player's date and time, against which the times of saving are told.</param>
    public static ProgressDifference Between(PlayerData here, PlayerData online, DateTimeOffset now)
    {
        var others = Others.Where(other => other.Key(here) != other.Key(online)).Select(other => other.Words).ToList();
        var also = others.Count == 0 ? "" : $"Also different: {Listed(others)}.";
        return new(Of(here, online, now), Of(online, here, now), also);
    }

    private static CopyDifference Of(PlayerData copy, PlayerData other, DateTimeOffset now)
    {
        var cards = Lacking(copy.GetDeck().Concat(copy.GetInventory()), other.GetDeck().Concat(other.GetInventory()));
        var cardWords = Compact(cards, CardLines) switch
        {
            ([], null) => "None that the other lacks",
            var (shown, rest) => string.Join('\n', rest is null ? shown : [.. shown, $"and {rest}"]),
        };

        var deckCards = Lacking(copy.GetDeck(), other.GetDeck());
        var isSameDeck = copy.markElement == other.markElement && Sorted(copy.GetDeck()).SequenceEqual(Sorted(other.GetDeck()));
        var deck = copy.GetDeck().Count switch
        {
            0 => "No deck",
            var size => $"{Counted(size, "card")}, {copy.markElement} mark",
        };
        var deckWords = isSameDeck ? $"{deck}, as in the other"
            : deckCards.Count == 0 ? deck
            : $"{deck}, with {Listed(Compact(deckCards, DeckCardKinds))} that the other's lacks";

        var done = Math.Min(copy.currentQuestIndex, DashQuestManager.QuestCount) switch
        {
            0 => $"None of {DashQuestManager.QuestCount} done",
            var count when count == DashQuestManager.QuestCount => $"All {count} done",
            var count => $"{count} of {DashQuestManager.QuestCount} done",
        };
        var tasks = Tasks.Where(task => task.IsMet(copy) && !task.IsMet(other)).Select(task => task.Words).ToList();
        var isSameQuests = copy.currentQuestIndex == other.currentQuestIndex
            && Tasks.All(task => task.IsMet(copy) == task.IsMet(other));
        var questWords = tasks.Count == 0 ? done : $"{done}, with {Listed(tasks)}";

        return new(
            Saved(copy.savedAt, now),
            new(cardWords, cards.Count > 0),
            new(deckWords, !isSameDeck),
            new(questWords, !isSameQuests));
    }

    private static string Saved(DateTimeOffset? savedAt, DateTimeOffset now)
    {
        if (savedAt is not { } at)
        {
            // Older games and servers keep no time.
            return "When it was saved is not known";
        }

        var local = at.ToOffset(now.Offset);
        var day = (now.Date - local.Date).Days switch
        {
            0 => "today",
            1 => "yesterday",
            _ => local.ToString("'on' d MMMM yyyy", CultureInfo.InvariantCulture),
        };
        return $"Saved {day} at {local.ToString("HH:mm", CultureInfo.InvariantCulture)}";
    }

    /// <summary>The cards of the first list that the second lacks, by name, most first.</summary>
    private static List<(string Name, int Count)> Lacking(IEnumerable<string> ids, IEnumerable<string> others)
    {
        var otherCounts = others.CountBy(id => id).ToDictionary();
        return
        [
            .. ids.CountBy(id => id)
                .Select(group => (Id: group.Key, Count: group.Value - otherCounts.GetValueOrDefault(group.Key)))
                .Where(group => group.Count > 0)

                // Cards that this version lacks share one name.
                .GroupBy(group => NameOf(group.Id), group => group.Count)
                .Select(group => (Name: group.Key, Count: group.Sum()))
                .OrderByDescending(group => group.Count)
                .ThenBy(group => group.Name, StringComparer.Ordinal),
        ];
    }

    private static string NameOf(string id) =>
        CardDatabase.Instance.Has(id) ? CardDatabase.Instance.GetCardFromId(id).CardName : "Card unknown to this version";

    /// <summary>
    /// "3 x Ember Drake" for each kind, as far as <paramref name="lines"/> go; where more kinds are left, the last line is the
    /// rest, such as "12 more cards".
    /// </summary>
    private static (List<string> Shown, string? More) Compact(List<(string Name, int Count)> cards, int lines)
    {
        var shown = cards.Count <= lines ? cards.Count : lines - 1;
        var rest = cards.Skip(shown).Sum(card => card.Count);
        return ([.. cards.Take(shown).Select(card => $"{card.Count} x {card.Name}")],
            rest == 0 ? null : Counted(rest, "more card"));
    }

    private static string Listed((List<string> Shown, string? More) cards) =>
        Listed(cards.More is null ? cards.Shown : [.. cards.Shown, cards.More]);

    private static string Listed(List<string> items) =>
        items.Count == 1 ? items[0] : $"{string.Join(", ", items.SkipLast(1))} and {items[^1]}";

    private static string Counted(int count, string noun) => count == 1 ? $"1 {noun}" : $"{count} {noun}s";

    private static IEnumerable<string> Sorted(IEnumerable<string> ids) => ids.Order(StringComparer.Ordinal);
}

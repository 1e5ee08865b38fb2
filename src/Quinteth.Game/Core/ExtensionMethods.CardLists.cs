namespace Quinteth.Core;

// Lists of cards as text. Every reader throws a FormatException, and nothing else, for a malformed text.
public static partial class ExtensionMethods
{
    /// <summary>Codes come from the server and the clipboard: a few characters must not be able to fill the memory.</summary>
    public const int MostCardsInACode = 100_000;

    private const int IdLength = 3;
    private const int IdOffset = 4000;
    private const int KelvoGroupLength = 5;
    private const int LargestKelvoCount = 31;

    /// <summary>The card code, in which profiles hold their lists: "X", then a count, an offset id and "X" for each id.</summary>
    public static string ConvertListToCardCode(this IEnumerable<string> deckList) =>
        "X" + string.Concat(CountIds(deckList).Select(group => $"{group.Value.IntToBase32()}{ToOffsetId(group.Key)}X"));

    /// <exception cref="FormatException">The code is malformed.</exception>
    public static List<string> ConvertCardCodeToList(this string arenaDeck) => Expand(
        arenaDeck.Split('X', StringSplitOptions.RemoveEmptyEntries).Select(SplitGroup)
            .Select(group => (group.Count, FromOffsetId(group.Id))));

    /// <summary>
    /// Turns ids separated by blanks into groups of "0", a one-digit count and an offset id; the mark comes last.
    /// </summary>
    /// <exception cref="FormatException">A piece is no card id.</exception>
    public static string ConvertLegacyToKelvo(this string legacyCode)
    {
        var byKind = legacyCode.Split(' ').ToLookup(CardDatabase.Instance.markIds.Contains);
        var groups = CountIds(byKind[false]).SelectMany(group => Enumerable.Repeat(group.Key, group.Value)
            .Chunk(LargestKelvoCount)
            .Select(copies => $"0{copies.Length.IntToBase32()}{ToOffsetId(group.Key)}"));
        return $"{string.Concat(groups)}01{byKind[true].LastOrDefault()}";
    }

    /// <summary>The last piece of the result is the mark's id, which is empty for a deck without one.</summary>
    /// <exception cref="FormatException">The code is malformed.</exception>
    public static string ConvertKelvoToLegacy(this string kelvoCode)
    {
        if (kelvoCode.ChunksUpto(KelvoGroupLength) is not [.. var groups, [_, .. var mark]])
        {
            throw new FormatException("The deck code does not end with a mark group");
        }

        return string.Join(' ', [.. Expand(groups.Select(group => (group[..1], FromOffsetId(group[1..])))), mark]);
    }

    /// <summary>Cuts a text into chunks, and drops the first character of each.</summary>
    public static List<string> ChunksUpto(this string str, int maxChunkSize) =>
        [.. str.Chunk(maxChunkSize).Select(chunk => new string(chunk.AsSpan(1)))];

    public static string AddDeckCard(this string deckCode, string codeToAdd) =>
        deckCode.DecompressDeckCode().Append(codeToAdd).CompressDeckCode();

    public static int DeckCount(this string deckCode) => deckCode.DecompressDeckCode().Count;

    public static List<string> SerializeCard(this IEnumerable<Card> cardList) => [.. cardList.Select(card => card.Id)];

    /// <summary>A fresh copy for each id. Blanks, and ids that the catalogue lacks, are left out.</summary>
    public static List<Card> DeserializeCard(this IEnumerable<string> cardObjectList) =>
        CardDatabase.Instance.GetCardListWithID(cardObjectList.Where(CardDatabase.Instance.Has));

    public static List<string> GetListFromString(this string longString) => [.. longString.Split(' ')];

    /// <summary>A new list without the marks, by cost element from Other down to Aether, and then by type.</summary>
    public static List<Card> SortDeck(this IEnumerable<Card> listToSort) =>
        [.. listToSort.Where(card => card.Type != CardType.Mark).OrderByDescending(card => card.CostElement)
            .ThenBy(card => card.Type)];

    /// <summary>The copies of each id, in the order in which the ids first occur.</summary>
    internal static IEnumerable<KeyValuePair<string, int>> CountIds(IEnumerable<string> ids) =>
        ids.Where(id => id is not ("" or " ")).CountBy(id => id);

    internal static (string Count, string Id) SplitGroup(string group) => group.Length >= IdLength
        ? (group[..^IdLength], group[^IdLength..])
        : throw new FormatException("A group of the code is too short to hold a card id");

    internal static List<string> Expand(IEnumerable<(string Count, string Id)> groups)
    {
        var counted = groups.Select(group => (Copies: ReadCount(group.Count), group.Id)).ToList();
        return counted.Sum(group => (long)group.Copies) <= MostCardsInACode
            ? [.. counted.SelectMany(group => Enumerable.Repeat(group.Id, group.Copies))]
            : throw new FormatException("The code holds too many cards");
    }

    // More than six digits would wrap round, and could pass for a small count.
    private static int ReadCount(string digits) => digits.TrimStart('0').Length > 6 ? int.MaxValue : digits.Base32ToInt();

    private static string ToOffsetId(string id) => id.Base32ToInt() - IdOffset is >= 0 and < 32 * 32 * 32 and var offset
        ? offset.IntToBase32().PadLeft(IdLength, '0')
        : throw new FormatException($"\"{id}\" is no card id");

    private static string FromOffsetId(string offsetId) => (offsetId.Base32ToInt() + IdOffset).IntToBase32();
}

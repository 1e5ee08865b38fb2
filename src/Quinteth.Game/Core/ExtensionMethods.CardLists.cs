namespace Quinteth.Core;

// Lists of cards as text. Every reader throws a FormatException, and nothing else, for a malformed text.
public static partial class ExtensionMethods
{
    private const int KelvoGroupLength = 5;
    private const int LargestKelvoCount = 31;

    /// <summary>The card code, in which profiles hold their lists: "X", then a count, an offset id and "X" for each id.</summary>
    /// <exception cref="FormatException">An id is below <see cref="CardCode.LowestId"/>.</exception>
    public static string ConvertListToCardCode(this IEnumerable<string> deckList) => CardCode.Write(deckList);

    /// <exception cref="FormatException">The code is malformed.</exception>
    public static List<string> ConvertCardCodeToList(this string arenaDeck) => Expand(CardCode.Read(arenaDeck));

    /// <summary>
    /// Turns ids separated by blanks into groups of "0", a one-digit count and an offset id; the mark comes last.
    /// </summary>
    /// <exception cref="FormatException">A piece is no card id.</exception>
    public static string ConvertLegacyToKelvo(this string legacyCode)
    {
        var byKind = legacyCode.Split(' ').ToLookup(CardDatabase.Instance.markIds.Contains);
        var groups = CountIds(byKind[false]).SelectMany(group => Enumerable.Repeat(group.Key, group.Value)
            .Chunk(LargestKelvoCount)
            .Select(copies => $"0{copies.Length.IntToBase32()}{CardCode.ToOffsetId(group.Key)}"));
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

        var counted = CardCode.Counted(groups.Select(group => (group[..1], CardCode.FromOffsetId(group[1..]))));
        return string.Join(' ', [.. Expand(counted), mark]);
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
    internal static IEnumerable<KeyValuePair<string, int>> CountIds(IEnumerable<string> ids) => CardCode.CountIds(ids);

    /// <summary>One entry for each copy.</summary>
    internal static List<string> Expand(IEnumerable<(string Id, int Count)> groups) =>
        [.. groups.SelectMany(group => Enumerable.Repeat(group.Id, group.Count))];
}

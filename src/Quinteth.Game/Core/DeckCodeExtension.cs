namespace Quinteth.Core;

/// <summary>The compressed code of deck presets: for each id, a two-digit count and the id itself.</summary>
public static class DeckCodeExtension
{
    private const int ChunkLength = 5;

    /// <exception cref="FormatException">The code is malformed.</exception>
    public static List<string> DecompressDeckCode(this string compressedDeck) =>
        ExtensionMethods.Expand(CardCode.Counted(
            compressedDeck.Chunk(ChunkLength).Select(chunk => CardCode.SplitGroup(new string(chunk)))));

    public static string CompressDeckCode(this IEnumerable<string> deckList) =>
        string.Concat(ExtensionMethods.CountIds(deckList).Select(group => group.Value.IntToBase32().PadLeft(2, '0') + group.Key));

    /// <param name="deckList">Ids separated by blanks.</param>
    public static string CompressDeckCode(this string deckList) => deckList.Split(' ').CompressDeckCode();
}

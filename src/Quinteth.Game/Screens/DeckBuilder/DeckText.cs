using System.Text.RegularExpressions;

namespace Quinteth.Screens.DeckBuilder;

/// <summary>Reads decks from the clipboard or the server. A malformed text, or one without a card, gives none.</summary>
public static partial class DeckText
{
    /// <summary>Room for 250 cards in a legacy code.</summary>
    public const int LongestCode = 1000;

    private const int IdLength = 3;

    /// <summary>
    /// The cards of a code of either kind. Ids are separated by blanks and a Kelvo code has none, so a blank tells them apart.
    /// </summary>
    public static List<string>? Read(string text) =>
        text.Contains(' ', StringComparison.Ordinal) ? ReadLegacy(text)
        : ReadKelvo(text) is { } legacy ? ReadLegacy(legacy)
        : null;

    private static List<string>? ReadLegacy(string text)
    {
        var ids = text.ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        return ids.TrueForAll(IsCardId) && NamesACard(ids) ? ids : null;
    }

    /// <summary>The same deck as a legacy code.</summary>
    private static string? ReadKelvo(string text)
    {
        var code = text.Trim().ToLowerInvariant();
        var legacy = KelvoCode().IsMatch(code) ? code.ConvertKelvoToLegacy() : "";

        // A code that was cut short has a card where its mark should be.
        var endsWell = legacy.EndsWith(' ') || CardDatabase.Instance.markIds.Exists(legacy.EndsWith);
        return endsWell && legacy.Length <= LongestCode && ReadLegacy(legacy) is not null ? legacy : null;
    }

    /// <param name="text">A name, a colon, and a compressed deck code that ends with the mark.</param>
    public static Preset? ReadPreset(string text)
    {
        var colon = text.LastIndexOf(':');
        var code = text[(colon + 1)..];
        if (colon < 0 || !CompressedCode().IsMatch(code) || !CardDatabase.Instance.Has(code[^IdLength..]))
        {
            return null;
        }

        try
        {
            var mark = CardDatabase.Instance.GetCardFromId(code[^IdLength..]).CostElement;
            return NamesACard(code.DecompressDeckCode()) ? new(text[..colon], mark, code) : null;
        }
        catch (FormatException exception)
        {
            Log.Warning($"A deck preset was passed over. {exception.Message}.");
            return null;
        }
    }

    // The formats cannot hold a lower id.
    private static bool IsCardId(string piece) =>
        ThreeDigits().IsMatch(piece) && string.CompareOrdinal(piece, CardCode.LowestId) >= 0;

    private static bool NamesACard(List<string> ids) => !ids.TrueForAll(CardDatabase.Instance.markIds.Contains);

    [GeneratedRegex(@"^[0-9a-v]{3}\z")]
    private static partial Regex ThreeDigits();

    [GeneratedRegex(@"^(.[0-9a-v]{4})+.1([0-9a-v]{3})?\z")]
    private static partial Regex KelvoCode();

    [GeneratedRegex(@"^([0-9a-v]{5})*([0-9a-v]{2})?[0-9a-v]{3}\z")]
    private static partial Regex CompressedCode();

    public sealed record Preset(string Name, Element Mark, string Code);
}

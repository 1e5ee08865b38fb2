using System.Text.RegularExpressions;

namespace Quinteth.Server.Rules;

/// <summary>The text in which a profile holds a list of cards: "X20nkX12prX" is two of one card and one of another.</summary>
internal static partial class CardCode
{
    public const string Empty = "X";

    private const string Digits = "0123456789abcdefghijklmnopqrstuv";
    private const int IdLength = 3;
    private const int IdOffset = 4000;

    // The game reads no longer list, so storing one would lock its owner out.
    private const int MaxCards = 100_000;

    public static bool IsWellFormed(string code) =>
        Shape().IsMatch(code) && Read(code).Sum(stack => (long)stack.Count) <= MaxCards;

    /// <summary>The id values and counts of a well-formed code.</summary>
    public static List<(int Id, int Count)> Read(string code) =>
    [
        .. code.Split('X', StringSplitOptions.RemoveEmptyEntries)
            .Select(group => (ValueOf(group[^IdLength..]) + IdOffset, ValueOf(group[..^IdLength]))),
    ];

    public static string Write(IEnumerable<string> ids) => Empty + string.Concat(ids.CountBy(id => id)
        .Select(stack => $"{TextOf(stack.Value)}{TextOf(ValueOf(stack.Key) - IdOffset).PadLeft(IdLength, '0')}X"));

    public static int ValueOf(string base32) => base32.Aggregate(0, (value, digit) => value * 32 + Digits.IndexOf(digit));

    private static string TextOf(int value) => (value >= 32 ? TextOf(value / 32) : "") + Digits[value % 32];

    // No count starts with 0: groups of no cards could pad a legal arena deck, which other players download, to any size.
    [GeneratedRegex(@"\A(?:X(?:[1-9a-v][0-9a-v]{3,6}X)*)?\z")]
    private static partial Regex Shape();
}

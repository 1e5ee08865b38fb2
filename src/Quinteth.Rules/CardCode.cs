using System.Text.RegularExpressions;

namespace Quinteth.Rules;

/// <summary>
/// The card code, in which profiles hold their lists of cards: "X", then a count, an offset id and "X" for each id.
/// "X20nkX12prX" is two of the card "4kk" and one of "6mr".
/// </summary>
public static partial class CardCode
{
    public const string Empty = "X";

    /// <summary>Codes come from the server and the clipboard: a few characters must not be able to fill the memory.</summary>
    public const int MostCards = 100_000;

    public const int IdLength = 3;

    private const int IdOffset = 4000;

    /// <summary>The lowest id that a code can hold, since each id is written less 4000.</summary>
    public static readonly string LowestId = CardId.IntToBase32(IdOffset);

    /// <summary>Each id once, with its copies, in the order in which the ids first occur. Blanks are left out.</summary>
    /// <exception cref="FormatException">An id cannot be written in the code.</exception>
    public static string Write(IEnumerable<string> ids) =>
        Empty + string.Concat(CountIds(ids).Select(group => $"{CardId.IntToBase32(group.Value)}{ToOffsetId(group.Key)}X"));

    /// <summary>The groups of a code, in its order. Digits may be of either case.</summary>
    /// <exception cref="FormatException">The code is malformed, or holds more than <see cref="MostCards"/>.</exception>
    public static List<(string Id, int Count)> Read(string code) => Counted(
        code.Split('X', StringSplitOptions.RemoveEmptyEntries).Select(SplitGroup)
            .Select(group => (group.Count, FromOffsetId(group.Id))));

    /// <summary>
    /// Whether the code is exactly as <see cref="Write"/> makes it, and holds no more than <see cref="MostCards"/>. No count
    /// starts with 0: groups of no cards could pad a legal deck to any size.
    /// </summary>
    public static bool IsWellFormed(string code) =>
        Shape().IsMatch(code)
        && code.Split('X', StringSplitOptions.RemoveEmptyEntries).Sum(group => (long)ReadCount(group[..^IdLength])) <= MostCards;

    /// <summary>Reads the counts of groups, and refuses more cards in all than <see cref="MostCards"/>.</summary>
    /// <exception cref="FormatException">A count is malformed, or there are too many cards.</exception>
    public static List<(string Id, int Count)> Counted(IEnumerable<(string CountDigits, string Id)> groups)
    {
        List<(string Id, int Count)> counted = [.. groups.Select(group => (group.Id, ReadCount(group.CountDigits)))];
        return counted.Sum(group => (long)group.Count) <= MostCards
            ? counted
            : throw new FormatException("The code holds too many cards");
    }

    /// <summary>The copies of each id, in the order in which the ids first occur. Blanks are left out.</summary>
    public static IEnumerable<KeyValuePair<string, int>> CountIds(IEnumerable<string> ids) =>
        ids.Where(id => id is not ("" or " ")).CountBy(id => id);

    /// <summary>The id less 4000, in three digits.</summary>
    /// <exception cref="FormatException">The id is below 4000 or above what three digits hold.</exception>
    public static string ToOffsetId(string id) => CardId.Base32ToInt(id) - IdOffset is >= 0 and < 32 * 32 * 32 and var offset
        ? CardId.IntToBase32(offset).PadLeft(IdLength, '0')
        : throw new FormatException($"\"{id}\" is no card id");

    public static string FromOffsetId(string offsetId) => CardId.IntToBase32(CardId.Base32ToInt(offsetId) + IdOffset);

    /// <summary>The digits of a group before its last three characters, and those three.</summary>
    /// <exception cref="FormatException">The group is shorter than an id.</exception>
    public static (string Count, string Id) SplitGroup(string group) => group.Length >= IdLength
        ? (group[..^IdLength], group[^IdLength..])
        : throw new FormatException("A group of the code is too short to hold a card id");

    // More than six digits would wrap round, and could pass for a small count.
    private static int ReadCount(string digits) =>
        digits.TrimStart('0').Length > 6 ? int.MaxValue : CardId.Base32ToInt(digits);

    [GeneratedRegex(@"\A(?:X(?:[1-9a-v][0-9a-v]{3,6}X)*)?\z")]
    private static partial Regex Shape();
}

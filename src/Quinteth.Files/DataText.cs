using System.Globalization;
using System.Text;

namespace Quinteth.Files;

/// <summary>
/// How the game and its server read the text of a data file, and quote it back when they refuse it. The text is UTF-8, after
/// an optional byte order mark, which some editors write; a byte that is not UTF-8 is a fault rather than a replacement
/// character, which would be read as data and blamed on whatever it spoils.
/// </summary>
public static class DataText
{
    /// <summary>The most characters of data that a refusal quotes.</summary>
    public const int LongestQuote = 40;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The encoding's own preamble is empty, since it is made not to write one.
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The text of <paramref name="bytes"/>; false, with the line of the first byte that is no UTF-8, if any is.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, out string text, out int badLine)
    {
        var content = bytes.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes;
        try
        {
            (text, badLine) = (StrictUtf8.GetString(content), 0);
            return true;
        }
        catch (DecoderFallbackException exception)
        {
            // A wrong byte is a slip in one place, so the refusal points at it.
            (text, badLine) = ("", content[..Math.Clamp(exception.Index, 0, content.Length)].Count((byte)'\n') + 1);
            return false;
        }
    }

    /// <summary>The text of <paramref name="bytes"/>, read as <see cref="TryDecode"/> reads it.</summary>
    /// <exception cref="DataFileException">A byte is not UTF-8; the message gives its line.</exception>
    public static string Decode(ReadOnlySpan<byte> bytes) => TryDecode(bytes, out var text, out var line)
        ? text
        : throw new DataFileException($"line {line} holds bytes that are not UTF-8");

    /// <summary>
    /// A text from a data file as a refusal shows it: cut to <paramref name="most"/> characters with plain dots, which every
    /// message box can show, and never between the two halves of a character; and with every character that would cut the
    /// message short, break its line, turn its direction or pass unseen written as an escape, as JSON writes it.
    /// </summary>
    public static string Quote(string text, int most = LongestQuote)
    {
        var pieces = Pieces(text).ToList();
        if (pieces.Sum(piece => piece.Length) <= most)
        {
            return string.Concat(pieces);
        }

        var shown = new StringBuilder();
        foreach (var piece in pieces.TakeWhile(piece => shown.Length + piece.Length <= most - 3))
        {
            shown.Append(piece);
        }

        return shown.Append("...").ToString();
    }

    // Each character as it is shown: a pair of halves together, and an escape whole.
    private static IEnumerable<string> Pieces(string text)
    {
        for (var at = 0; at < text.Length; at++)
        {
            var width = char.IsHighSurrogate(text[at]) && at + 1 < text.Length && char.IsLowSurrogate(text[at + 1]) ? 2 : 1;
            var character = text.Substring(at, width);
            at += width - 1;
            yield return IsHidden(character) ? string.Concat(character.Select(half => $"\\u{(int)half:X4}")) : character;
        }
    }

    // What a message box would not show as a mark of its own, or would obey rather than show: control and formatting
    // characters (the marks that turn the direction of what follows among them), breaks of line, half a character, what no
    // font draws, and what Unicode says a reader ignores, such as the fillers and variation selectors that are letters or
    // marks by category. A refusal that quoted them would cut a word short or hide a difference between two names.
    private static bool IsHidden(string character) => !Rune.TryGetRuneAt(character, 0, out var rune)
        || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
        || IsIgnorable(rune.Value);

    // The characters that Unicode marks as ignorable by default and that are neither controls nor formatting.
    private static bool IsIgnorable(int code) => code is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5
        or (>= 0x180B and <= 0x180F) or 0x3164 or (>= 0xFE00 and <= 0xFE0F) or 0xFFA0 or (>= 0xE0000 and <= 0xE0FFF);
}

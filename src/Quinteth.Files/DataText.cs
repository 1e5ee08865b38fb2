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
    /// message short, break its line or turn its direction written as an escape, as JSON writes it.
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
            if (char.IsHighSurrogate(text[at]) && at + 1 < text.Length && char.IsLowSurrogate(text[at + 1]))
            {
                yield return text.Substring(at++, 2);
            }
            else
            {
                yield return Shown(text[at]);
            }
        }
    }

    private static string Shown(char character) =>
        char.IsSurrogate(character) || char.IsControl(character) || IsDirectionOrLineMark(character) ? $"\\u{(int)character:X4}"
        : character.ToString();

    // The marks that turn the direction of what follows, or break a line, where a message box would obey them.
    private static bool IsDirectionOrLineMark(char character) => character is '\u061C' or '\u200E' or '\u200F'
        or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069') or '\u2028' or '\u2029';
}

using System.Text;

namespace Quinteth.Rules;

/// <summary>
/// How the game and its server read the text of a data file, such as the card files that both read: UTF-8, after an optional
/// byte order mark, and a byte that is not UTF-8 is a fault rather than a replacement character, which would be read as data
/// and blamed on whatever it spoils.
/// </summary>
public static class DataText
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of <paramref name="bytes"/>; false, with the line of the first byte that is not UTF-8, if any is.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, out string text, out int badLine)
    {
        var content = bytes.StartsWith(StrictUtf8.Preamble) ? bytes[StrictUtf8.Preamble.Length..] : bytes;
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
}

namespace Quinteth.Engine;

/// <summary>A data file that ships with the game is faulty. The message is meant for whoever edited it.</summary>
public sealed class AssetException(string file, string fault)
    : Exception($"assets/{file}: {DataText.Quote(fault, LongestFault)}")
{
    /// <summary>The most characters of data that a refusal quotes.</summary>
    public const int LongestQuote = DataText.LongestQuote;

    // A last bound, for a fault that quotes what it did not cut; a message box cannot show a line of any length.
    private const int LongestFault = 400;

    /// <summary>A text from a data file, cut to a length that a refusal can show, escaped where a box cannot show it.</summary>
    public static string Quote(string text) => DataText.Quote(text);
}

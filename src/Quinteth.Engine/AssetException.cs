namespace Quinteth.Engine;

/// <summary>A data file that ships with the game is faulty. The message is meant for whoever edited it.</summary>
public sealed class AssetException(string file, string fault) : Exception($"assets/{file}: {Shorten(fault, LongestFault)}")
{
    /// <summary>The most characters of data that a refusal quotes.</summary>
    public const int LongestQuote = 40;

    // A last bound, for a fault that quotes what it did not cut; a message box cannot show a line of any length.
    private const int LongestFault = 400;

    /// <summary>A text from a data file, cut to a length that a refusal can show.</summary>
    public static string Quote(string text) => Shorten(text, LongestQuote);

    // Plain dots, which every message box can show, and never between the two halves of a character that takes two.
    private static string Shorten(string text, int most) => text.Length <= most ? text
        : $"{text[..(char.IsHighSurrogate(text[most - 4]) ? most - 4 : most - 3)]}...";
}

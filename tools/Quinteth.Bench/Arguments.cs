using System.Globalization;

namespace Quinteth.Bench;

internal sealed class UsageException(string message) : Exception(message);

/// <summary>A command's options, given as "--name value".</summary>
internal sealed class Arguments(string[] words)
{
    public string? Text(string name) => Array.IndexOf(words, $"--{name}") switch
    {
        < 0 => null,
        var at when at + 1 < words.Length => words[at + 1],
        _ => throw new UsageException($"--{name} needs a value."),
    };

    public int? Number(string name) => Text(name) is { } text ? Parse(text, name) : null;

    public (int Width, int Height)? Size(string name) => Text(name)?.Split('x') switch
    {
        null => null,
        [var width, var height] => (Parse(width, name), Parse(height, name)),
        _ => throw new UsageException($"--{name} looks like 1280x720."),
    };

    private static int Parse(string text, string name) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new UsageException($"--{name} needs a whole number.");
}

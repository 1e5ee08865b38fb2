using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quinteth.Files;

/// <summary>
/// How the game and its server read the JSON of a data file. A key is given twice when two keys of one object differ at most
/// in case: whichever one won, the other would be lost without a word, and in a reader that matches keys in any case the two
/// name the same field. A fault is told in plain words, with its line counted from 1 as editors count them.
/// </summary>
public static partial class DataJson
{
    /// <summary>The rule by which two keys of an object are the same.</summary>
    public static readonly StringComparer Keys = StringComparer.OrdinalIgnoreCase;

    /// <summary>The JSON of the file at <paramref name="path"/>; null when nothing is there at all.</summary>
    /// <param name="lenient">Comments and a comma after the last item are allowed, as in a file of settings.</param>
    /// <exception cref="DataFileException">
    /// The file is no regular file of its bound, or its text or JSON is faulty; an <see cref="UnreadableFileException"/> when
    /// it cannot be read, or may not be.
    /// </exception>
    public static JsonDocument? Read(string path, int mostBytes = DataFile.MostBytes, bool lenient = false) =>
        DataFile.ReadText(path, mostBytes) is { } text ? Parse(text, lenient) : null;

    /// <summary>The JSON of a data file's text, in which no key is given twice.</summary>
    /// <param name="lenient">Comments and a comma after the last item are allowed, as in a file of settings.</param>
    /// <exception cref="DataFileException">
    /// The text is no JSON, or a key is given twice. The message quotes nothing of the text but a key, since the file may hold
    /// a secret.
    /// </exception>
    public static JsonDocument Parse(string text, bool lenient = false)
    {
        var options = new JsonDocumentOptions
        {
            AllowTrailingCommas = lenient,
            CommentHandling = lenient ? JsonCommentHandling.Skip : JsonCommentHandling.Disallow,
        };
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, options);
        }
        catch (JsonException exception)
        {
            var reading = new JsonReaderOptions { AllowTrailingCommas = lenient, CommentHandling = options.CommentHandling };
            throw new DataFileException(Broken(text, exception, IsBeginning(text, reading)));
        }

        try
        {
            RefuseRepeatedKeys(document.RootElement, "");
            return document;
        }
        catch
        {
            document.Dispose();
            throw;
        }
    }

    /// <summary>
    /// What a fault of the serializer says, as a refusal says it: where it is in the words of the game, its line counted from
    /// 1, and none of the library's own notation.
    /// </summary>
    /// <param name="within">Where the value that was read stands in its file, if it is not the whole file.</param>
    /// <param name="hasLines">The serializer read the file's own text, so that its lines are the file's.</param>
    /// <param name="read">
    /// The type that the serializer read, whose fields say what a value that it could not read must hold.
    /// </param>
    public static string Explain(JsonException exception, string within = "", bool hasLines = true, Type? read = null)
    {
        var said = Trailer().Replace(exception.Message, "").Trim().TrimEnd('.');
        if (IsOfWrongKind(said))
        {
            said = (read is null ? null : Wanted(read, exception.Path ?? "")) is { } wanted
                ? $"must be {wanted}"
                : "it is not of the kind that the field holds";
        }

        var line = exception.LineNumber is { } number && hasLines ? $" (line {number + 1})" : "";

        // The library's ways of saying that the text stops before its JSON does, where it stands is beside the point.
        string[] endings = ["isFinalBlock", "end of the JSON", "end of data"];
        if (endings.Any(words => said.Contains(words, StringComparison.Ordinal)))
        {
            return $"the file is cut short before its JSON is complete{line}";
        }

        var place = within;
        foreach (Match step in Step().Matches(exception.Path ?? ""))
        {
            var name = step.Groups["index"].Success
                ? $"{(place == "" ? "record" : "item")} {int.Parse(step.Groups["index"].Value, CultureInfo.InvariantCulture) + 1}"
                : DataText.Quote(step.Groups["key"].Success ? step.Groups["key"].Value : step.Groups["quoted"].Value);
            place = Within(place, name);
        }

        return place == "" ? $"{said}{line}" : $"{place}: {said}{line}";
    }

    /// <summary>Whether the text is the start of some JSON, and so was cut short rather than broken.</summary>
    private static bool IsBeginning(string text, JsonReaderOptions options)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), isFinalBlock: false, new JsonReaderState(options));
        try
        {
            while (reader.Read())
            {
            }

            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string Broken(string text, JsonException exception, bool isCutShort)
    {
        if (exception.LineNumber is not { } line || exception.BytePositionInLine is not { } bytes)
        {
            return "it is not JSON";
        }

        var lineStart = 0;
        for (var passed = 0L; passed < line; passed++)
        {
            lineStart = text.IndexOf('\n', lineStart) is >= 0 and var end ? end + 1 : text.Length;
        }

        // The reader counts bytes of UTF-8 into the line; an editor counts characters.
        var at = lineStart;
        var column = 1;
        for (var counted = 0L; counted < bytes && at < text.Length; column++)
        {
            var width = char.IsHighSurrogate(text[at]) && at + 1 < text.Length ? 2 : 1;
            counted += Encoding.UTF8.GetByteCount(text.AsSpan(at, width));
            at += width;
        }

        return isCutShort
            ? $"the file is cut short: it ends at line {line + 1} before its JSON is complete"
            : $"the JSON breaks at line {line + 1}, character {column}";
    }

    private static void RefuseRepeatedKeys(JsonElement element, string place)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var (index, item) in element.EnumerateArray().Index())
            {
                RefuseRepeatedKeys(item, Within(place, place == "" ? $"record {index + 1}" : $"item {index + 1}"));
            }
        }
        else if (element.ValueKind == JsonValueKind.Object)
        {
            var first = new Dictionary<string, string>(Keys);
            foreach (var field in element.EnumerateObject())
            {
                var key = Within(place, DataText.Quote(field.Name));
                if (!first.TryAdd(field.Name, field.Name))
                {
                    var earlier = first[field.Name] == field.Name ? "" : $", first as \"{DataText.Quote(first[field.Name])}\"";
                    throw new DataFileException($"{key}: the field is given twice{earlier}");
                }

                RefuseRepeatedKeys(field.Value, key);
            }
        }
    }

    private static string Within(string place, string name) => place == "" ? name : $"{place}, {name}";

    // The serializer's words for a value of another kind, or a null where none may be, which name a type of the code.
    private static bool IsOfWrongKind(string said) =>
        said.StartsWith("The JSON value could not be converted to ", StringComparison.Ordinal)
        || said.Contains("doesn't allow null values", StringComparison.Ordinal)
        || said.Contains("doesn't allow setting null values", StringComparison.Ordinal);

    // One step of a path as the serializer writes it: $.key, $['key'] or $[index].
    [GeneratedRegex(@"\.(?<key>[^.\[]+)|\['(?<quoted>(?:[^']|'')*)'\]|\[(?<index>\d+)\]")]
    private static partial Regex Step();

    // The place as the serializer writes it, which counts lines from 0.
    [GeneratedRegex(@"\s*(Path: \S* \| )?LineNumber: \d+ \| BytePositionInLine: \d+\.?")]
    private static partial Regex Trailer();
}

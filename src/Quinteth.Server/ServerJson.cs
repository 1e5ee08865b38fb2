using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quinteth.Server;

/// <summary>The JSON dialect of requests, answers, stored profiles and data files.</summary>
internal static class ServerJson
{
    /// <summary>Camel-case keys. A missing or null value is an error unless the record allows it.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    // A data file is written by hand, where a key given twice is a slip: whichever one won, the other would be lost without a
    // word.
    private static readonly JsonSerializerOptions DataFileOptions = new(Options) { AllowDuplicateProperties = false };

    public static string AssetPath(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    /// <summary>The text of a data file, which may start with a byte order mark.</summary>
    /// <exception cref="InvalidDataException">
    /// The file is missing, cannot be read or holds bytes that are not UTF-8; the message names it, and the line of such bytes.
    /// </exception>
    public static string ReadText(string path)
    {
        if (Directory.Exists(path))
        {
            throw new InvalidDataException($"{path} is not valid: it is a folder, where the file should be.");
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception problem) when (problem is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new InvalidDataException($"{path} is not valid: the file is missing.", problem);
        }
        catch (UnauthorizedAccessException problem)
        {
            throw new InvalidDataException($"{path} cannot be read: let the user that runs the server read it.", problem);
        }
        catch (IOException problem)
        {
            throw new InvalidDataException($"{path} cannot be read: {problem.Message}", problem);
        }

        return DataText.TryDecode(bytes, out var text, out var line)
            ? text
            : throw new InvalidDataException($"{path} is not valid: line {line} holds bytes that are not UTF-8.");
    }

    /// <summary>A data file read as <see cref="ReadText"/> reads it, in which no key may be given twice.</summary>
    /// <exception cref="InvalidDataException">The file is missing or damaged; the message names it.</exception>
    public static T ReadFile<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(ReadText(path), DataFileOptions)
                ?? throw new JsonException("It holds only null.");
        }
        catch (JsonException problem)
        {
            // The message of a key given twice leaves out where it stands.
            var place = problem.Path is { } at && !problem.Message.Contains(at, StringComparison.Ordinal) ? $" Path: {at}." : "";
            throw new InvalidDataException($"{path} is not valid: {problem.Message}{place}", problem);
        }
    }
}

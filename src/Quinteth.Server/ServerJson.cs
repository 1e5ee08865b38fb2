using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quinteth.Server;

/// <summary>The JSON dialect of requests, answers, stored profiles and data files.</summary>
internal static class ServerJson
{
    /// <summary>
    /// Camel-case keys. A missing or null value is an error unless the record allows it, and so is a key given twice, in
    /// whatever case: which of the two counted would be the reader's choice.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        AllowDuplicateProperties = false,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static string AssetPath(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    /// <summary>The JSON of a data file, in which no key is given twice; null when nothing is there at all.</summary>
    /// <exception cref="InvalidDataException">
    /// What is there is no regular file of a data file's size, cannot be read, or is not JSON in UTF-8; the message names it.
    /// </exception>
    public static JsonDocument? ReadJson(string path) =>
        ReadText(path) is { } text ? Reading(path, () => DataJson.Parse(text)) : null;

    /// <summary>A data file read as <see cref="ReadJson"/> reads it, which must be there.</summary>
    /// <exception cref="InvalidDataException">The file is missing or damaged; the message names it.</exception>
    public static T ReadFile<T>(string path)
    {
        var text = ReadText(path) ?? throw new InvalidDataException($"{path} is not valid: the file is missing.");
        Reading(path, () => DataJson.Parse(text)).Dispose();
        try
        {
            // From the text, so that a fault is told by its line.
            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("It holds only null.");
        }
        catch (JsonException problem)
        {
            throw new InvalidDataException($"{path} is not valid: {DataJson.Explain(problem, read: typeof(T))}.", problem);
        }
    }

    /// <summary>The paths of the data files in and below a folder, as the game lists its own, in ordinal order.</summary>
    /// <exception cref="InvalidDataException">
    /// The folder cannot be read, or a link to a folder stands among its files; the message names it.
    /// </exception>
    public static List<string> ListFiles(string folder)
    {
        try
        {
            return DataFolder.List(folder, folder).ConvertAll(name => Path.Combine(folder, name));
        }
        catch (LinkedFolderException problem)
        {
            throw Refusal(Path.Combine(folder, problem.Name), problem);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{folder} cannot be read: {problem.Message}", problem);
        }
    }

    private static string? ReadText(string path) => Reading(path, () => DataFile.ReadText(path));

    private static T Reading<T>(string path, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (DataFileException problem)
        {
            throw Refusal(path, problem);
        }
    }

    private static InvalidDataException Refusal(string path, DataFileException problem)
    {
        var told = problem switch
        {
            UnreadableFileException { IsForbidden: true } => " cannot be read: let the user that runs the server read it",
            UnreadableFileException => $": {problem.Message}",
            _ => $" is not valid: {problem.Message}",
        };
        return new InvalidDataException($"{path}{told}.", problem);
    }
}

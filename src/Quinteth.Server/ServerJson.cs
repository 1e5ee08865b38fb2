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

    /// <exception cref="InvalidDataException">The file is damaged; the message names it.</exception>
    public static T ReadFile<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), DataFileOptions)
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

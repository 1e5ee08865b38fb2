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

    public static string AssetPath(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    /// <exception cref="InvalidDataException">The file is damaged; the message names it.</exception>
    public static T ReadFile<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options)
                ?? throw new JsonException("It holds only null.");
        }
        catch (JsonException problem)
        {
            throw new InvalidDataException($"{path} is not valid: {problem.Message}", problem);
        }
    }
}

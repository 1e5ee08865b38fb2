using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Quinteth.Graphics.Sprites;

/// <summary>How an element looks. Its ground runs from the shadow through the body to the glow.</summary>
/// <param name="IsPale">The ground is so bright that figures are painted dark on it.</param>
internal sealed record ElementStyle(
    string Name, string Emblem, string AltEmblem, CloudPattern Clouds,
    SKColor Colour, SKColor Shadow, SKColor Body, SKColor Glow, bool IsPale = false);

/// <summary>A round icon: a silhouette on a disc of one colour.</summary>
internal sealed record BadgeStyle(string Path, string Silhouette, SKColor Colour);

/// <summary>Reads the files of <c>assets/art</c>. Every fault names the file, and the record and field where it can.</summary>
internal static class ArtData
{
    /// <summary>Where the game keeps them.</summary>
    public static readonly string ShippedFolder = Path.Combine(AppContext.BaseDirectory, "assets", "art");

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter<CloudPattern>(), new ColourConverter() },
    };

    /// <summary>The file as a refusal names it.</summary>
    public static string Named(string file) => $"art/{file}";

    /// <exception cref="AssetException">The file is missing.</exception>
    public static byte[] ReadBytes(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        return File.Exists(path) ? File.ReadAllBytes(path) : throw new AssetException(Named(file), "the file is missing");
    }

    /// <summary>The records of a file, none of them null, each with the name that a refusal gives it.</summary>
    /// <exception cref="AssetException">The file is missing or faulty.</exception>
    public static List<(string Name, T Record)> Read<T>(string folder, string file, Func<T, string> name)
        where T : class
    {
        T?[] records;
        try
        {
            records = JsonSerializer.Deserialize<T?[]>(ReadBytes(folder, file), Options)
                ?? throw new JsonException("A list was expected.");
        }
        catch (JsonException error)
        {
            throw new AssetException(Named(file), error.Message);
        }

        return [.. records.Select((record, index) => record is null
            ? throw new AssetException(Named(file), $"record {index + 1}: must be an object")
            : (name(record) is { Length: > 0 } named ? AssetException.Quote(named) : $"record {index + 1}", record))];
    }

    private sealed class ColourConverter : JsonConverter<SKColor>
    {
        public override SKColor Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            SKColor.TryParse(reader.GetString(), out var colour)
                ? colour
                : throw new JsonException($"\"{AssetException.Quote(reader.GetString() ?? "")}\" is not a colour.");

        public override void Write(Utf8JsonWriter writer, SKColor value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}

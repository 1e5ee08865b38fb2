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

/// <summary>Reads the files of <c>assets/art</c>.</summary>
internal static class ArtData
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter<CloudPattern>(), new ColourConverter() },
    };

    public static string PathOf(string file) => Path.Combine(AppContext.BaseDirectory, "assets", "art", file);

    public static T[] Read<T>(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<T[]>(File.ReadAllBytes(PathOf(file)), Options)
                ?? throw new JsonException("A list was expected.");
        }
        catch (JsonException error)
        {
            throw new AssetException($"art/{file}", error.Message);
        }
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

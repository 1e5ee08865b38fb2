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

        // A key given twice is refused by its record below; this holds for any object within a record too.
        AllowDuplicateProperties = false,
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
            var bytes = ReadBytes(folder, file);
            RefuseRepeatedKeys(file, bytes);
            records = JsonSerializer.Deserialize<T?[]>(bytes, Options)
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

    /// <summary>
    /// Refuses a record that gives a key twice, since whichever one won, the other would be lost without a word. Keys are
    /// matched as the reader matches them, whatever their case.
    /// </summary>
    /// <exception cref="JsonException">The file is no JSON.</exception>
    private static void RefuseRepeatedKeys(string file, byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
        {
            return;
        }

        var records = document.RootElement.EnumerateArray().Index();
        foreach (var (index, record) in records.Where(each => each.Item.ValueKind == JsonValueKind.Object))
        {
            var keys = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            foreach (var field in record.EnumerateObject())
            {
                if (!keys.Add(field.Name))
                {
                    var key = AssetException.Quote(field.Name);
                    throw new AssetException(Named(file), $"record {index + 1}, {key}: the field is given twice");
                }
            }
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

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

    // Keys as the record's parameters are named, in that case and no other, as in the card files.
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter<CloudPattern>(), new ColourConverter() },
    };

    /// <summary>The file as a refusal names it.</summary>
    public static string Named(string file) => $"art/{file}";

    /// <exception cref="AssetException">The file is missing, no regular file of a bounded size, or cannot be read.</exception>
    public static byte[] ReadBytes(string folder, string file) =>
        Reading(file, () => DataFile.Read(Path.Combine(folder, file)))
        ?? throw new AssetException(Named(file), "the file is missing");

    /// <summary>The records of a file, none of them null, each with the name that a refusal gives it.</summary>
    /// <exception cref="AssetException">The file is missing or faulty.</exception>
    public static List<(string Name, T Record)> Read<T>(string folder, string file, Func<T, string> name)
        where T : class
    {
        using var document = Reading(file, () => DataJson.Read(Path.Combine(folder, file)))
            ?? throw new AssetException(Named(file), "the file is missing");
        if (document.RootElement.ValueKind != JsonValueKind.Array)
        {
            throw new AssetException(Named(file), "it must be a list of records");
        }

        var known = typeof(T).GetConstructors()[0].GetParameters()
            .Select(field => Options.PropertyNamingPolicy!.ConvertName(field.Name!)).ToHashSet(StringComparer.Ordinal);
        List<(string, T)> records = [];
        foreach (var (index, item) in document.RootElement.EnumerateArray().Index())
        {
            if (item.ValueKind != JsonValueKind.Object)
            {
                throw new AssetException(Named(file), $"record {index + 1}: must be an object");
            }

            // A key in another case is no field either, as in the card files: one file would be read one way and another file
            // the other, and the game's own tests would not see it.
            if (item.EnumerateObject().Select(field => field.Name).FirstOrDefault(key => !known.Contains(key)) is { } unknown)
            {
                throw new AssetException(
                    Named(file), $"record {index + 1}, {AssetException.Quote(unknown)}: there is no such field");
            }

            T record;
            try
            {
                record = item.Deserialize<T>(Options)!;
            }
            catch (JsonException error)
            {
                throw new AssetException(Named(file), DataJson.Explain(error, $"record {index + 1}", hasLines: false, typeof(T)));
            }

            records.Add((name(record) is { Length: > 0 } named ? AssetException.Quote(named) : $"record {index + 1}", record));
        }

        return records;
    }

    private static TResult? Reading<TResult>(string file, Func<TResult?> read)
        where TResult : class
    {
        try
        {
            return read();
        }
        catch (DataFileException exception)
        {
            throw new AssetException(Named(file), exception.Message);
        }
    }

    private sealed class ColourConverter : JsonConverter<SKColor>
    {
        // A null is a value of the wrong kind too, which this converter tells in the file's words.
        public override bool HandleNull => true;

        public override SKColor Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType != JsonTokenType.String
                ? throw new JsonException("must be a colour, such as \"#D9B86C\".")
                : SKColor.TryParse(reader.GetString(), out var colour)
                    ? colour
                    : throw new JsonException($"\"{AssetException.Quote(reader.GetString() ?? "")}\" is not a colour.");

        public override void Write(Utf8JsonWriter writer, SKColor value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}

using System.Text.Json;
using static Quinteth.Engine.AssetException;

namespace Quinteth.Core;

/// <summary>One JSON object of a data file. Every fault it finds names the file, the record and the field.</summary>
internal sealed record AssetRecord(string File, string Name, JsonElement Json)
{
    /// <summary>Each field, as a value that knows where it stands. The file was read with each key once.</summary>
    public IEnumerable<(string Key, AssetRecord Value)> Fields => Expect(JsonValueKind.Object, "an object")
        .EnumerateObject().Select(each => (each.Name, this with { Name = Within(Quote(each.Name)), Json = each.Value }));

    public IEnumerable<AssetRecord> Items =>
        Expect(JsonValueKind.Array, "a list").EnumerateArray().Select(item => this with { Json = item });

    public string Text => Expect(JsonValueKind.String, "a text").GetString()!;

    public int Number => Expect(JsonValueKind.Number, "a whole number").TryGetInt32(out var number)
        ? number
        : throw Fault("must be a whole number");

    /// <summary>A whole number within the bounds that the rules give it.</summary>
    public int NumberIn(int least, int most = int.MaxValue) =>
        Number is var number && number >= least && number <= most ? number : throw Fault(Bounds(least, most));

    public bool Flag => Json.ValueKind != JsonValueKind.False && Expect(JsonValueKind.True, "true or false").GetBoolean();

    /// <exception cref="AssetException">The file is missing, no regular file, or no JSON, or it gives a key twice.</exception>
    public static AssetRecord Open(string file)
    {
        using var document = Resources.LoadJson(file) ?? throw new AssetException(file, "the file is missing");
        return new(file, "", document.RootElement.Clone());
    }

    public AssetRecord Field(string key) =>
        Fields.FirstOrDefault(each => each.Key == key).Value ?? throw Fault($"the field \"{key}\" is missing");

    public T Choice<T>()
        where T : struct, Enum => Enum.TryParse<T>(Text, out var value) && Enum.GetName(value) == Text
        ? value
        : throw Fault($"\"{Quote(Text)}\" is no {typeof(T).Name}");

    /// <summary>An object of the class that the value names; none for a JSON null.</summary>
    public T? Script<T>()
        where T : class => Json.ValueKind == JsonValueKind.Null ? null
        : ExtensionMethods.FindScript<T>(Text) is null ? throw Fault($"\"{Quote(Text)}\" is no {typeof(T).Name} class")
        : Text.GetScriptFromName<T>();

    /// <summary>Card ids separated by blanks.</summary>
    public List<string> CardIds(Func<string, bool> exists) =>
        [.. Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => exists(id) ? id : throw Fault($"there is no card \"{Quote(id)}\""))];

    public AssetException Fault(string fault) => new(File, Name == "" ? fault : $"{Name}: {fault}");

    /// <summary>A fault in a field that may have been left out, and so have its default value.</summary>
    public AssetException Fault(string key, string fault) => new(File, $"{(Name == "" ? "" : $"{Name}, ")}{key}: {fault}");

    public static string Bounds(int least, int most = int.MaxValue) =>
        most == int.MaxValue ? $"must be {least} or more" : $"must be from {least} to {most}";

    private string Within(string name) => Name == "" ? name : $"{Name}, {name}";

    public AssetException UnknownField() => Fault("there is no such field");

    private JsonElement Expect(JsonValueKind kind, string wanted) =>
        Json.ValueKind == kind ? Json : throw Fault($"must be {wanted}");
}

using System.Text.Json.Nodes;

namespace Quinteth.Desktop.Tests.Fixtures;

/// <summary>A home folder for the game, and what the game has written there.</summary>
internal sealed class TemporaryHome : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("quinteth-home-").FullName;

    public string Log => Read("quinteth.log") ?? "";

    public string PathOf(string file) => Path.Combine(Folder, file);

    /// <summary>A preference as it is on disk now, as text; none when it is not there.</summary>
    public string? Preference(string key) => JsonNode.Parse(Read("preferences.json") ?? "{}")![key]?.ToString();

    /// <summary>Stores preferences for the game to start with. Numbers must be doubles.</summary>
    public TemporaryHome With(params (string Key, object Value)[] preferences)
    {
        var store = new PreferenceStore(PathOf("preferences.json"), (_, problem) => Assert.Fail(problem));
        foreach (var (key, value) in preferences)
        {
            store[key] = value;
        }

        store.SaveChanges();
        return this;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    // What is no file, such as a pipe, is not read: a pipe would wait for a writer.
    private string? Read(string file) =>
        File.Exists(PathOf(file)) && DataFile.FaultOfPlace(PathOf(file)) is null ? File.ReadAllText(PathOf(file)) : null;
}

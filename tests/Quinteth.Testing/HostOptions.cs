using Quinteth.Graphics.Sprites;

namespace Quinteth.Testing;

public sealed record HostOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The scene to open first; without one the game is launched with an empty stage.</summary>
    public string? Scene { get; init; }

    /// <summary>Hand a store to a second host to restart the game.</summary>
    public PreferenceStore Preferences { get; init; } = new();

    public DateTimeOffset Now { get; init; } = new(2026, 3, 14, 18, 30, 0, TimeSpan.Zero);

    /// <summary>The web API. Without one, nothing listens at the address, so every request is refused.</summary>
    public Uri ApiAddress { get; init; } = new("http://127.0.0.1:1/");

    /// <summary>In place of <see cref="ApiAddress"/>: a server that is still starting, or has failed to.</summary>
    public Task<Uri>? StartingServer { get; init; }

    /// <summary>Answers requests in place of the network.</summary>
    public HttpMessageHandler? Web { get; init; }

    public AppSettings Settings { get; init; } = new();

    public string Language { get; init; } = "en";

    public string AssetFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Pictures painted from other art files than the game's own.</summary>
    public SpriteLibrary? Sprites { get; init; }
}

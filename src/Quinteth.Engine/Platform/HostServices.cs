namespace Quinteth.Engine.Platform;

/// <summary>Everything that the engine takes from the world outside. The desktop and the tests each supply their own.</summary>
public sealed class HostServices
{
    public required PreferenceStore Preferences { get; init; }

    public required ISpriteLibrary Sprites { get; init; }

    public required ITextMetrics Text { get; init; }

    public required IAudioOutput Audio { get; init; }

    public required IShell Shell { get; init; }

    public required Action<Severity, string> Log { get; init; }

    public required Func<DateTimeOffset> Now { get; init; }

    public required Random Random { get; init; }

    public required Task<Uri> ApiAddress { get; init; }

    public required HttpClient Http { get; init; }

    public AppSettings Settings { get; init; } = new();

    /// <summary>Where the player's files are kept; none for a host that stores nothing.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where the log is, while entries reach it; none while it cannot be written, or for a host without one.</summary>
    public Func<string?> WritableLog { get; init; } = () => null;

    public string AssetFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
}

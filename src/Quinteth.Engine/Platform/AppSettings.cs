namespace Quinteth.Engine.Platform;

/// <summary>What settings.json may give. Nothing here has a built-in value.</summary>
public sealed record AppSettings
{
    public string? ApiUrl { get; init; }

    public string? ApiKey { get; init; }

    public string? StorePage { get; init; }

    /// <summary>The addresses behind the support buttons, by the buttons' keys.</summary>
    public IReadOnlyDictionary<string, string> SupportLinks { get; init; } = new Dictionary<string, string>();
}

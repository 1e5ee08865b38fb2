namespace Quinteth.Engine;

/// <summary>Names a picture. It holds no pixels: the renderer paints it at whatever size it is shown.</summary>
public sealed record Sprite(string Path)
{
    /// <summary>The content of a downloaded picture file, for a sprite that is not one of the game's own.</summary>
    public byte[]? Encoded { get; init; }

    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
}

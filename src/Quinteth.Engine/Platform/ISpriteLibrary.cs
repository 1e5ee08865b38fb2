namespace Quinteth.Engine.Platform;

/// <summary>Knows which resource paths have a picture.</summary>
public interface ISpriteLibrary
{
    bool Has(string path);

    /// <summary>The paths of the frames in an animation's folder, which ends with a slash; empty when there are none.</summary>
    IReadOnlyList<string> List(string folder);

    /// <summary>The size in pixels of the picture in a downloaded file; none if it is no picture, or too large to show.</summary>
    (int Width, int Height)? Measure(byte[] encoded);
}

using SkiaSharp;

namespace Quinteth.Graphics.Sprites;

/// <summary>Irregular numbers that depend only on a name, so that a picture is the same at every size and on every run.</summary>
internal sealed class Scatter(string name)
{
    private uint _state = name.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619);

    /// <summary>At least 0 and below 1.</summary>
    public float Next()
    {
        var bits = _state += 0x9E3779B9;
        bits = (bits ^ (bits >> 16)) * 0x21F0AAAD;
        bits = (bits ^ (bits >> 15)) * 0x735A2D97;
        return ((bits ^ (bits >> 15)) >> 8) / (float)(1 << 24);
    }

    public float Between(float low, float high) => low + ((high - low) * Next());

    public SKPoint Inside(SKRect area) => new(Between(area.Left, area.Right), Between(area.Top, area.Bottom));

    public SKPoint Around(float nearest, float farthest) => Geometry.Polar(Next(), Between(nearest, farthest));
}

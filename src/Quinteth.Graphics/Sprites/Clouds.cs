/*
 * Supplies each element's cloud texture as an ink. Of fetches the element's tile, which MakeTile
 * paints on first use by turning Brightness into colours, and lays it at a scattered offset. Tiles
 * are kept and shared between pictures.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Quinteth.Graphics.Sprites;

internal enum CloudPattern
{
    /// <summary>
    /// Has no arm of its own in Brightness and takes the default one.
    /// </summary>
    Smoke,
    Drifts,
    Flames,
    Veins,
    Cracks,
    Ripples,
}

/// <summary>The endless clouded texture of each element. Every picture shows a different part of it.</summary>
internal static class Clouds
{
    private const int Side = 256;

    /// <summary>
    /// Inks use these images later, when they are painted with, so a tile must not be disposed. Two
    /// threads may both make a missing tile, but only one is stored.
    /// </summary>
    private static readonly ConcurrentDictionary<ElementStyle, SKImage> Tiles = new();

    /// <param name="size">The distance after which the texture repeats.</param>
    public static Ink Of(ElementStyle element, Scatter scatter, float size)
    {
        var tile = Tiles.GetOrAdd(element, MakeTile);
        var placing = SKMatrix.CreateScaleTranslation(size / Side, size / Side, scatter.Next() * size, scatter.Next() * size);
        return Ink.Of(() => tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new(SKFilterMode.Linear), placing));
    }

    private static SKImage MakeTile(ElementStyle element)
    {
        // Levels below 140 run from shadow to body, the rest from body to glow: 70 lies halfway
        // through the first part, and 255 gives 115 / 115, the full glow.
        var ramp = Enumerable.Range(0, 256)
            .Select(level => level < 140
                ? element.Shadow.Mix(element.Body, level / 140f)
                : element.Body.Mix(element.Glow, (level - 140) / 115f))
            .ToArray();
        // Brightness may leave the range from 0 to 1. The clamp keeps the index valid: -0.1
        // becomes -25, then 0.
        return Noise.Image(Side, Side, (x, y) => ramp[Math.Clamp((int)(Brightness(element.Clouds, x, y) * 255), 0, 255)]);
    }

    private static float Brightness(CloudPattern pattern, float x, float y) => pattern switch
    {
        CloudPattern.Drifts => 0.15f + (0.7f * Noise.Stirred(x, y * 2, 0.08f)),
        CloudPattern.Flames => 0.02f + (0.95f * Noise.Stirred(x * 2, y, 0.2f)),
        CloudPattern.Veins =>
            0.1f + (0.6f * Noise.Cloud(x, y)) + (0.2f * Seam(Math.Abs(Noise.Stirred(y, x, 0.12f) - 0.5f), 0.1f)),
        CloudPattern.Cracks => 0.26f + (0.45f * Noise.Cloud(x, y)) + (0.9f * (Noise.Cloud(x, y) - Noise.Cloud(x, y - 0.01f)))
            - (0.42f * Seam(BentPaving(x, y, 0.07f), 0.1f)),
        CloudPattern.Ripples => 0.12f + (0.6f * Noise.Cloud(x, y)) + (0.22f * Seam(BentPaving(x, y * 2, 0.13f), 0.25f)),
        _ => 0.05f + (0.85f * Noise.Stirred(x, y, 0.2f)),
    };

    /// <summary>
    /// The second noise is read elsewhere, so that x and y bend independently and not only along a
    /// diagonal.
    /// </summary>
    private static float BentPaving(float x, float y, float bend) =>
        Noise.Paving(x + (bend * Noise.Cloud(x, y)), y + (bend * Noise.Cloud(x + 0.5f, y + 0.3f)));

    /// <summary>
    /// Is 1 on the line itself and falls to 0 at the given width: halfway out it is 0.25.
    /// </summary>
    private static float Seam(float distance, float width) => distance < width ? MathF.Pow(1 - (distance / width), 2) : 0;
}

/*
 * Builds a shader that shows a picture only where a cloudy noise lies below a level set by the
 * widget's Fade. Two colour filters turn the same noise into a burning edge and a mask, and two
 * compositions lay the edge on the picture and cut out the rest. The noise is painted on first use
 * and then shared; the caller disposes of the shader.
 */
using SkiaSharp;

namespace Quinteth.Graphics.Rasters;

/// <summary>Eats a picture away in patches with a bright edge.</summary>
internal static class Dissolve
{
    private const int NoiseSize = 256;
    private const float EdgeWidth = 0.08f;

    private static readonly Lazy<SKImage> Noise = new(PaintNoise);

    /// <summary>A shader for the picture at <paramref name="area"/>, dissolved as the widget says.</summary>
    public static SKShader Shader(SKImage picture, SKRect area, Image widget)
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        // One noise tile spans 25 / FadeScale times the longer side: a FadeScale of 50 makes it
        // half as long as the picture.
        var grain = Math.Max(area.Width, area.Height) * 25 / (NoiseSize * widget.FadeScale);
        var placed = SKMatrix.CreateScaleTranslation(
            area.Width / picture.Width, area.Height / picture.Height, area.Left, area.Top);
        using var pixels = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, placed);
        using var noise = Noise.Value.ToShader(
            SKShaderTileMode.Mirror, SKShaderTileMode.Mirror, sampling, SKMatrix.CreateScale(grain, grain));

        // Where the noise is above the level the picture is gone; just below the level it burns.
        var level = float.Lerp(0.15f, 0.85f + EdgeWidth, widget.Fade);
        var (r, g, b, _) = widget.EdgeColour;
        // At Fade 0.5 the level is 0.54. The edge starts at noise 0.46 and is full at 0.54; the
        // mask is whole up to 0.52 and gone at 0.54, a short ramp that smooths the cut.
        const float Burn = 1 / EdgeWidth;
        const float Cut = 4 * Burn;
        using var toEdge = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, r,
            0, 0, 0, 0, g,
            0, 0, 0, 0, b,
            Burn, 0, 0, 0, 1 - (level * Burn),
        ]);
        using var toMask = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, 0,
            0, 0, 0, 0, 0,
            0, 0, 0, 0, 0,
            -Cut, 0, 0, 0, level * Cut,
        ]);
        using var edge = noise.WithColorFilter(toEdge);
        using var mask = noise.WithColorFilter(toMask);
        // SrcATop burns only where the picture has pixels, so its transparent parts stay clear.
        using var burning = SKShader.CreateCompose(pixels, edge, SKBlendMode.SrcATop);
        return SKShader.CreateCompose(burning, mask, SKBlendMode.DstIn);
    }

    private static SKImage PaintNoise() => Raster.Paint(SKRectI.Create(NoiseSize, NoiseSize), canvas =>
    {
        using var clouds = SKShader.CreatePerlinNoiseFractalNoise(0.03f, 0.03f, 3, 7);
        // Perlin noise has an alpha of its own. This copies red into all three colours and makes
        // it opaque, as both filters read red alone.
        using var opaque = SKColorFilter.CreateColorMatrix([1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 1]);
        using var paint = new SKPaint { Shader = clouds, ColorFilter = opaque };
        canvas.DrawPaint(paint);
    }).Image;
}

/*
 * Describes how to paint without holding any Skia object. The factories and the implicit
 * conversion make an ink, Outline, Blur and Fade return changed copies, and ToPaint builds the
 * real paint when the easel draws. One ink can therefore be reused and varied freely.
 */
using SkiaSharp;

namespace Quinteth.Graphics.Sprites;

/// <summary>What a shape is painted with: a colour or a gradient, as a fill or an outline, sharp or blurred.</summary>
internal readonly record struct Ink(SKColor Colour)
{
    /// <summary>
    /// Makes a new shader for each paint, so an ink owns nothing that needs disposing. Null means a
    /// plain colour.
    /// </summary>
    private Func<SKShader>? Shader { get; init; }

    /// <summary>
    /// Zero means a fill, anything above it an outline.
    /// </summary>
    private float LineWidth { get; init; }

    /// <summary>
    /// Zero means sharp edges.
    /// </summary>
    private float Softness { get; init; }

    public static implicit operator Ink(SKColor colour) => new(colour);

    public static Ink Linear(SKPoint from, SKPoint to, params SKColor[] colours) =>
        Of(() => SKShader.CreateLinearGradient(from, to, colours, SKShaderTileMode.Clamp));

    public static Ink Vertical(float top, float bottom, params SKColor[] colours) => Linear(new(0, top), new(0, bottom), colours);

    public static Ink Horizontal(float left, float right, params SKColor[] colours) =>
        Linear(new(left, 0), new(right, 0), colours);

    public static Ink Radial(SKPoint centre, float radius, params SKColor[] colours) =>
        Of(() => SKShader.CreateRadialGradient(centre, radius, colours, SKShaderTileMode.Clamp));

    /// <summary>Polished metal of a colour, lit from the first point.</summary>
    public static Ink Metal(SKPoint from, SKPoint to, SKColor colour) =>
        Linear(from, to, colour.Lighten(0.75f), colour, colour.Darken(0.35f), colour.Lighten(0.25f), colour.Darken(0.3f));

    public static Ink Gilt(float top, float bottom) => Vertical(top, bottom, Pigments.PaleGold, Pigments.Gold, Pigments.DarkGold);

    /// <summary>
    /// With a shader set, Skia uses only the alpha of the paint's colour. White leaves the gradient
    /// at full strength, and Fade can still thin it.
    /// </summary>
    public static Ink Of(Func<SKShader> shader) => new(Pigments.White) { Shader = shader };

    public static Ink Pen(SKColor colour, float width) => new Ink(colour).Outline(width);

    public static Ink Haze(SKColor colour, float softness) => new Ink(colour).Blur(softness);

    public Ink Outline(float width) => this with { LineWidth = width };

    public Ink Blur(float softness) => this with { Softness = softness };

    public Ink Fade(float opacity) => this with { Colour = Colour.Fade(opacity) };

    /// <summary>
    /// The caller must dispose the paint. The shader and blur may be released here, because the
    /// native paint keeps its own references to them.
    /// </summary>
    public SKPaint ToPaint()
    {
        using var shader = Shader?.Invoke();
        using var blur = Softness > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Softness) : null;
        return new SKPaint
        {
            IsAntialias = true,
            Color = Colour,
            Shader = shader,
            MaskFilter = blur,
            IsStroke = LineWidth > 0,
            StrokeWidth = LineWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
    }
}

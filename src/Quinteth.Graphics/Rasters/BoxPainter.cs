/*
 * Paints a box in pixels around its own top left corner: first the glow, then the fill, then the
 * border over the fill's rim. The one rounded shape serves all three steps and is shrunk for the
 * last.
 */
using SkiaSharp;

namespace Quinteth.Graphics.Rasters;

internal static class BoxPainter
{
    public static Raster Paint(BoxStyle style, SKSizeI size, float scale)
    {
        // The halo grows by 0.3 of the glow size and three deviations of its blur add 1.2,
        // together 1.5: a glow of 10 at scale 2 needs 30 pixels.
        var margin = style.Glow.A > 0 ? (int)MathF.Ceiling(style.GlowSize * scale * 1.5f) : 0;
        return Raster.Paint(SKRectI.Inflate(SKRectI.Create(size), margin, margin), canvas =>
        {
            // No corner may pass half the shorter side: a box of 100 x 40 has at most 20.
            var radius = Math.Min(style.Radius * scale, Math.Min(size.Width, size.Height) / 2f);
            using var shape = new SKRoundRect(SKRect.Create(size), radius);
            if (margin > 0)
            {
                PaintGlow(canvas, shape, style.Glow, style.GlowSize * scale);
            }

            using var shade = style.FillBottom is { } bottom
                ? SKShader.CreateLinearGradient(
                    default, new(0, size.Height), [style.Fill.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp)
                : null;
            using var fill = new SKPaint { IsAntialias = true, IsDither = true, Shader = shade };
            // Under a shader only the paint's alpha counts, so white leaves the gradient as it is.
            fill.Color = shade is null ? style.Fill.ToSkia() : SKColors.White;
            canvas.DrawRoundRect(shape, fill);

            var width = Math.Max(1, style.BorderWidth * scale);
            using var border = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = width };
            border.Color = style.Border.ToSkia();
            // A stroke lies centred on its path; half its width inwards keeps it inside the box.
            // This changes the shape, so it must follow the fill.
            shape.Deflate(width / 2, width / 2);
            canvas.DrawRoundRect(shape, border);
        });
    }

    private static void PaintGlow(SKCanvas canvas, SKRoundRect shape, Colour colour, float size)
    {
        using var halo = new SKRoundRect(shape);
        halo.Inflate(size * 0.3f, size * 0.3f);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.4f);
        using var paint = new SKPaint { IsAntialias = true, Color = colour.ToSkia(), MaskFilter = blur };
        canvas.Save();
        // Keeps the glow outside the box, or it would shine through a translucent fill.
        canvas.ClipRoundRect(shape, SKClipOperation.Difference, antialias: true);
        canvas.DrawRoundRect(halo, paint);
        canvas.Restore();
    }
}

/*
 * Lays text out in the label's units, then paints it in pixels around the label's top left corner.
 * SetLine paints each icon at once but only collects the glyphs in a builder, so that the outlines
 * of all lines go down before any fill. The raster covers the inked area, not the box, and may
 * begin left of or above it.
 */
using Quinteth.Graphics.Text;
using SkiaSharp;

namespace Quinteth.Graphics.Rasters;

internal sealed class TextPainter(ImagePainter images)
{
    // As multiples of the text size.
    private const float Baseline = 0.92f;
    /// <summary>
    /// Half the stroke lies under the fill, so 0.09 of the size shows around a letter.
    /// </summary>
    private const float OutlineWidth = 0.18f;
    /// <summary>
    /// Room on each side for the outline and for strokes that reach past the measured text.
    /// </summary>
    private const float Overhang = 0.25f;
    private const float IconTop = 0.12f;

    /// <summary>Text that does not fit even at the smallest size is cut at the edge of its box.</summary>
    public Raster Paint(string text, TextStyle style, Vector2 box, float scale)
    {
        var layout = TextLayout.Fit(text, style, box);
        var size = layout.Size * scale;
        var fits = layout.Fits(box);
        var spare = box.Y - layout.Height;
        // Text too tall for its box starts at the top, so that the cut takes its end: 60 units in
        // a box of 40, centred, would otherwise start at -10.
        var top = scale * Indent(style.VerticalAlign, fits ? spare : Math.Max(0, spare));
        var ink = SKRect.Create(LeftOf(layout.Width), top, layout.Width * scale, layout.Height * scale);
        ink.Inflate(size * Overhang, size * Overhang);
        if (!fits)
        {
            ink.Intersect(SKRect.Create(box.X * scale, box.Y * scale));
        }

        return Raster.Paint(SKRectI.Ceiling(ink, outwards: true), canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            using var builder = new SKTextBlobBuilder();
            for (var row = 0; row < layout.Lines.Count; row++)
            {
                var line = layout.Lines[row];
                var corner = new SKPoint(LeftOf(layout.WidthOf(line)), top + (row * size * TextStyle.LineHeight));
                SetLine(canvas, builder, line, corner, size);
            }

            using var blob = builder.Build();
            // Without a single glyph, as in text of icons alone, there is no blob to draw.
            if (blob is null)
            {
                return;
            }

            if (style.Outline.A > 0)
            {
                (paint.IsStroke, paint.StrokeWidth, paint.Color) = (true, size * OutlineWidth, style.Outline.ToSkia());
                // One blob for all lines keeps each outline beneath the fill of neighbouring
                // letters.
                canvas.DrawText(blob, 0, 0, paint);
            }

            (paint.IsStroke, paint.Color) = (false, style.Colour.ToSkia());
            canvas.DrawText(blob, 0, 0, paint);
        });

        // A line wider than its box starts at the left edge, whatever its alignment.
        float LeftOf(float width) => scale * Math.Max(0, Indent(style.Align, box.X - width));
    }

    private static float Indent(Align align, float room) => align switch
    {
        Align.Start => 0,
        Align.Centre => room / 2,
        _ => room,
    };

    /// <summary>Adds a line's glyphs to the builder, and paints its icons.</summary>
    private void SetLine(SKCanvas canvas, SKTextBlobBuilder builder, ArraySegment<Symbol> line, SKPoint corner, float size)
    {
        // A baseline on a whole pixel keeps a row even: corner 10 at size 20 gives 28.4, so 28.
        var (x, baseline) = (corner.X, MathF.Round(corner.Y + (size * Baseline)));
        SKFont? font = null;
        foreach (var symbol in line)
        {
            if (symbol.Icon is { } icon)
            {
                var side = (int)MathF.Round(size);
                // This raster is not cached, so its image is disposed of here.
                using var picture = images.Paint(icon, new(side, side), cornerRadius: 0).Image;
                canvas.DrawImage(picture, MathF.Round(x), MathF.Round(corner.Y + (size * IconTop)), SKSamplingOptions.Default);
            }
            else
            {
                // Neighbouring symbols of one typeface share a font. A run keeps its own copy, so
                // the font may go before the blob is built.
                if (font?.Typeface != symbol.Glyph.Typeface)
                {
                    font?.Dispose();
                    font = Fonts.Create(symbol.Glyph.Typeface, size);
                }

                builder.AddHorizontalRun([symbol.Glyph.Id], font, [x], baseline);
            }

            // Advances are multiples of the text size: 0.6 at size 20 moves on 12 pixels.
            x += symbol.Advance * size;
        }

        font?.Dispose();
    }
}

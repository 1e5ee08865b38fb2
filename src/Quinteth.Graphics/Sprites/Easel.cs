using SkiaSharp;

namespace Quinteth.Graphics.Sprites;

/// <summary>
/// A canvas whose origin is the middle of the picture. Recipes paint in units of their own choosing: at first the shorter
/// side runs from -100 to 100.
/// </summary>
internal sealed class Easel
{
    private readonly SKSize _pixels;

    private readonly Silhouettes _silhouettes;

    public Easel(SKCanvas canvas, int width, int height, Silhouettes silhouettes)
    {
        (Canvas, _silhouettes) = (canvas, silhouettes);
        _pixels = new(width, height);
        canvas.Translate(width / 2f, height / 2f);
        canvas.Scale(width / 2f, height / 2f);
        Area = new(-1, -1, 1, 1);
        Fit(200, 200);
    }

    public SKCanvas Canvas { get; }

    /// <summary>The whole picture, in the current units.</summary>
    public SKRect Area { get; private set; }

    /// <summary>The width of one pixel, in the current units.</summary>
    public float Pixel => Area.Width / _pixels.Width;

    /// <summary>The distance from the middle to a corner.</summary>
    public float Reach => new SKPoint(Area.Right, Area.Bottom).Length;

    /// <summary>Chooses square units in which a box of this size just fits inside the picture.</summary>
    public void Fit(float width, float height) => Measure(Math.Min(_pixels.Width / width, _pixels.Height / height));

    /// <summary>Chooses square units in which a box of this size just covers the picture.</summary>
    public void Cover(float width, float height) => Measure(Math.Max(_pixels.Width / width, _pixels.Height / height));

    /// <summary>Chooses units in which the picture has exactly this size.</summary>
    public void Stretch(float width, float height)
    {
        Canvas.Scale(Area.Width / width, Area.Height / height);
        Area = new(-width / 2, -height / 2, width / 2, height / 2);
    }

    /// <summary>Moves, scales and turns what is painted until the result is disposed.</summary>
    public SKAutoCanvasRestore Place(SKPoint origin, float scale = 1, float degrees = 0, float squash = 1)
    {
        var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.Translate(origin);
        Canvas.RotateDegrees(degrees);
        Canvas.Scale(scale, scale * squash);
        return restore;
    }

    public void Wash(Ink ink) => Draw(ink, Canvas.DrawPaint);

    public void Box(SKRect box, float corner, Ink ink) => Draw(ink, paint => Canvas.DrawRoundRect(box, corner, corner, paint));

    public void Disc(SKPoint centre, float radius, Ink ink) => Draw(ink, paint => Canvas.DrawCircle(centre, radius, paint));

    public void Line(SKPoint from, SKPoint to, Ink ink) => Draw(ink, paint => Canvas.DrawLine(from, to, paint));

    public void Shape(SKPath path, Ink ink) => Draw(ink, paint => Canvas.DrawPath(path, paint));

    public void Polygon(SKPoint[] points, Ink ink, bool closed = true)
    {
        using var path = Geometry.ToPath(points, closed);
        Shape(path, ink);
    }

    public void Trail(SKPoint[] points, Ink ink) => Polygon(points, ink, closed: false);

    /// <summary>A round light that dies away towards its edge.</summary>
    public void Glow(SKPoint centre, float radius, SKColor colour)
    {
        var light = Ink.Radial(centre, radius, colour, colour.Fade(0.68f), colour.Fade(0.3f), colour.Fade(0.08f), colour.Fade(0));
        Disc(centre, radius, light);
    }

    /// <summary>A bright point with a halo.</summary>
    public void Spark(SKPoint centre, float radius, SKColor colour)
    {
        Glow(centre, radius * 4, colour.Fade(0.55f));
        Disc(centre, radius, colour.Lighten(0.55f).WithAlpha(colour.Alpha));
    }

    /// <summary>A four-pointed glint.</summary>
    public void Twinkle(SKPoint centre, float radius, SKColor colour)
    {
        Glow(centre, radius, colour.Fade(0.5f));
        Polygon(Geometry.Star(centre, 4, radius, radius * 0.16f), colour.Lighten(0.6f).WithAlpha(colour.Alpha));
    }

    /// <summary>Paints a silhouette. The ink's gradient and widths are measured on the silhouette's own square.</summary>
    public void Silhouette(string name, SKPoint centre, float size, Ink ink, float degrees = 0)
    {
        using var place = Place(centre, size / Silhouettes.Side, degrees);
        Canvas.Translate(-Silhouettes.Side / 2, -Silhouettes.Side / 2);
        Shape(_silhouettes.Get(name), ink);
    }

    private static void Draw(Ink ink, Action<SKPaint> draw)
    {
        using var paint = ink.ToPaint();
        draw(paint);
    }

    private void Measure(float pixelsPerUnit) => Stretch(_pixels.Width / pixelsPerUnit, _pixels.Height / pixelsPerUnit);
}

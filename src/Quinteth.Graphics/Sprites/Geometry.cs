using SkiaSharp;

namespace Quinteth.Graphics.Sprites;

/// <summary>Outlines as lists of points. Angles are in turns, clockwise from straight up.</summary>
internal static class Geometry
{
    public static readonly SKPoint Middle = SKPoint.Empty;

    public static float Sin(float turns) => MathF.Sin(turns * MathF.Tau);

    /// <summary>Rises from 0 to 1 and falls back while its argument runs from 0 to 1.</summary>
    public static float Swell(float t) => Math.Max(0, Sin(Math.Clamp(t, 0, 1) / 2));

    public static SKPoint Polar(float turns, float radius) => new(Sin(turns) * radius, -Sin(turns + 0.25f) * radius);

    public static SKPoint Times(this SKPoint point, float factor) => new(point.X * factor, point.Y * factor);

    public static SKRect Inset(this SKRect box, float margin) => SKRect.Inflate(box, -margin, -margin);

    /// <summary>Clockwise from the top left.</summary>
    public static SKPoint[] Corners(this SKRect box) =>
        [box.Location, new(box.Right, box.Top), new(box.Right, box.Bottom), new(box.Left, box.Bottom)];

    /// <summary>Samples a curve from 0 to 1.</summary>
    public static SKPoint[] Curve(int steps, Func<float, SKPoint> at) =>
        [.. Enumerable.Range(0, steps + 1).Select(step => at((float)step / steps))];

    public static SKPoint[] Star(SKPoint centre, int points, float outer, float inner, float turns = 0) =>
    [
        .. Enumerable.Range(0, points * 2).Select(i => centre + Polar(turns + (0.5f * i / points), i % 2 == 0 ? outer : inner)),
    ];

    /// <summary>The outline of a brush stroke along a curve: pointed at both ends and widest in between.</summary>
    public static SKPoint[] Taper(float width, Func<float, SKPoint> at)
    {
        const int Steps = 48;
        return [.. Curve(Steps, t => Edge(t, 1)), .. Curve(Steps, t => Edge(1 - t, -1))];

        SKPoint Edge(float t, float side)
        {
            var heading = SKPoint.Normalize(at(t + 0.01f) - at(t - 0.01f));
            return at(t) + new SKPoint(-heading.Y, heading.X).Times(side * width / 2 * Swell(t));
        }
    }

    /// <summary>The jagged way that lightning takes between two points.</summary>
    public static SKPoint[] Bolt(SKPoint from, SKPoint to, Scatter scatter, int depth = 4)
    {
        if (depth == 0)
        {
            return [from, to];
        }

        var way = to - from;
        var kink = from + way.Times(0.5f) + new SKPoint(-way.Y, way.X).Times(scatter.Between(-0.22f, 0.22f));
        return [.. Bolt(from, kink, scatter, depth - 1), .. Bolt(kink, to, scatter, depth - 1)[1..]];
    }

    public static SKPath ToPath(SKPoint[] points, bool closed = true)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, closed);
        return builder.Detach();
    }
}

/*
 * Paints whole card surfaces onto an easel, layer over layer. Ground lays clouds, lighting and
 * scenery, and the pictures, the pendulum and the wheel segment all start from it. Head and Body
 * instead share Leather, a quieter base, and differ in the shading washed over it. Later layers
 * cover earlier ones, so the order of calls is part of each picture.
 */
using SkiaSharp;
using static Quinteth.Graphics.Sprites.Geometry;
using static Quinteth.Graphics.Sprites.Pigments;

namespace Quinteth.Graphics.Sprites;

/// <summary>The pictures on cards, and the bands and bodies around them.</summary>
internal static class CardArt
{
    /// <summary>An element's clouds and scenery, lit in the middle. The variant decides how they lie.</summary>
    public static void Ground(Easel easel, ElementStyle element, string variant)
    {
        // One scatter serves the clouds first and the motifs after them, so an extra draw in
        // between would shift the scenery.
        var scatter = new Scatter(element.Name + variant);
        // The texture repeats after the picture's full diagonal, which is longer than either side,
        // so no part of it shows twice.
        easel.Wash(Clouds.Of(element, scatter, easel.Reach * 2));
        var (light, dark) = (element.Body.Mix(element.Glow, 0.4f), element.Shadow);
        SKColor[] lighting = [light.Fade(0.6f), light.Fade(0.25f), dark.Fade(0.25f), dark.Fade(0.78f)];
        // The centre lies 12 units high, so the lower corners can fall just outside the gradient:
        // 150 units away against a radius of 148 in a 200-unit square. They take its last, darkest
        // colour.
        easel.Wash(Ink.Radial(new(0, -12), easel.Reach * 1.05f, lighting));
        new Motifs(easel, element, scatter).Paint();
    }

    public static void Picture(Easel easel, ElementStyle element, string silhouette)
    {
        Ground(easel, element, silhouette);
        Figure(easel, element, silhouette);
    }

    /// <summary>A great bob of the main element, swung away from a small one of the other.</summary>
    public static void Pendulum(Easel easel, ElementStyle main, ElementStyle other)
    {
        Ground(easel, main, "pendulum");
        var area = easel.Area;
        // Points 1 and 2 are the ends of the slanting seam. The gold line below reuses them, so
        // keep the order.
        SKPoint[] corner = [new(area.Right, area.Top), new(76, area.Top), new(10, area.Bottom), new(area.Right, area.Bottom)];
        // The clip must end with this block, or the seam, the arc and the main bob would be cut
        // off at the slant.
        using (new SKAutoCanvasRestore(easel.Canvas))
        {
            using var clip = ToPath(corner);
            easel.Canvas.ClipPath(clip, antialias: true);
            Ground(easel, other, "pendulum");
        }

        easel.Line(corner[1], corner[2], Ink.Pen(Gold.Fade(0.8f), 1.6f));
        var pivot = new SKPoint(8, -86);
        // The trace of the swing runs from right to left below the pivot. At t = 0.5 the angle is
        // half a turn, straight down, which gives (8, 72).
        easel.Polygon(Taper(5, t => pivot + Polar(0.4f + (t * 0.2f), 158)), White.Fade(0.55f));
        Bob(other, new(66, 32), 29);
        Bob(main, new(-36, 26), 52);
        // Painted last to cover the upper ends of both rods. The gilt runs from 8 above the pivot
        // to 8 below it, so these numbers must move with the pivot.
        easel.Disc(pivot, 8, Ink.Gilt(-94, -78));

        // Paints rod, shadow, gilt ring and badge in that order. The dark line is 3 units wider
        // than the rod and so edges it by 1.5 on each side. The badge is drawn for a radius of
        // about 100, hence the scale of radius / 100.
        void Bob(ElementStyle element, SKPoint centre, float radius)
        {
            easel.Line(pivot, centre, Ink.Pen(Black.Fade(0.5f), (radius / 10) + 3));
            easel.Line(pivot, centre, Ink.Pen(Gold.Lighten(0.3f), radius / 10));
            easel.Disc(centre + new SKPoint(0, 4), radius + 4, Ink.Haze(Black.Fade(0.7f), 5));
            easel.Disc(centre, radius + 3, Ink.Gilt(centre.Y - radius, centre.Y + radius));
            using var place = easel.Place(centre, radius / 100);
            Badges.Element(easel, element, element.Emblem);
        }
    }

    /// <summary>The outer part of a twelfth of a wheel, pointing up. Its arc spans the picture's width.</summary>
    public static void WheelSegment(Easel easel, ElementStyle element)
    {
        const float HalfTurn = 1f / 24;
        // Chosen so that the arc ends exactly at the left and right edges: with a half width of
        // 100 and an angle of 15 degrees the radius is about 386, which puts the hub far below a
        // square picture.
        var radius = easel.Area.Right / Sin(HalfTurn);
        var hub = new SKPoint(0, easel.Area.Top + radius);
        using var wedge = ToPath([hub, .. Curve(16, t => hub + Polar(HalfTurn * ((2 * t) - 1), radius))]);
        // The clip is not undone here, so whatever is painted next on this canvas also stays
        // inside the wedge.
        easel.Canvas.ClipPath(wedge, antialias: true);
        Ground(easel, element, "wheel");
        // The pen is centred on the clipped edge, so only the inner 3 of its 6 units show.
        easel.Shape(wedge, Ink.Pen(Gold, 6));
    }

    /// <summary>The dark band behind a card's name.</summary>
    public static void Head(Easel easel, ElementStyle element)
    {
        Leather(easel, element);
        easel.Wash(Ink.Vertical(easel.Area.Top, easel.Area.Bottom, White.Fade(0.12f), Black.Fade(0.05f), Black.Fade(0.3f)));
    }

    /// <summary>A card's body, dark enough for white text.</summary>
    public static void Body(Easel easel, ElementStyle element)
    {
        Leather(easel, element);
        easel.Wash(Ink.Vertical(easel.Area.Top, easel.Area.Bottom, Black.Fade(0), Black.Fade(0.25f), Black.Fade(0.45f)));
    }

    /// <summary>
    /// The scatter depends on the element's name alone, so no variant is needed. Fading the clouds
    /// keeps them a faint grain over the flat tone.
    /// </summary>
    private static void Leather(Easel easel, ElementStyle element)
    {
        var tone = element.IsPale ? element.Shadow.Darken(0.25f) : element.Body.Mix(element.Shadow, 0.48f);
        easel.Wash(tone);
        easel.Wash(Clouds.Of(element, new(element.Name), easel.Reach * 1.5f).Fade(element.IsPale ? 0.08f : 0.24f));
    }

    private static void Figure(Easel easel, ElementStyle element, string silhouette)
    {
        const float Size = 162;
        // The face gradient runs over the silhouette's own square, not the picture, because
        // Easel.Silhouette moves and scales the canvas before painting.
        var (shadow, edge, face) = element.IsPale
            ? (element.Shadow.Fade(0.6f), White,
                Ink.Vertical(0, Silhouettes.Side, DarkGold.Mix(Gold, 0.2f), DarkGold.Darken(0.3f), DarkGold.Darken(0.65f)))
            : (element.Shadow.Darken(0.4f), element.Shadow.Mix(element.Body, 0.35f),
                Ink.Vertical(0, Silhouettes.Side, White, element.Glow.Lighten(0.78f), element.Glow.Lighten(0.15f)));
        easel.Silhouette(silhouette, new(1.5f, 4.5f), Size, Ink.Haze(shadow, 15));
        easel.Silhouette(silhouette, new(0.8f, 2), Size, edge);
        easel.Silhouette(silhouette, Middle, Size, face);
    }
}

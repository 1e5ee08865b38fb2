/*
 * Paints the glows, frames, washes and ribbon that are laid over other pictures, each method
 * drawing one picture on the easel it is given. Nothing is kept between calls: sizes come from the
 * easel's area, and irregular details from a Scatter with a fixed name. Later strokes cover
 * earlier ones, so the order of calls within a method is part of the picture. UpgradeShine and
 * AchievementFrame share Frame for their metal border.
 */
using SkiaSharp;
using static Quinteth.Graphics.Sprites.Geometry;
using static Quinteth.Graphics.Sprites.Pigments;

namespace Quinteth.Graphics.Sprites;

/// <summary>Pictures that lie over cards or parts of the board.</summary>
internal static class Overlays
{
    public const int BannerFrames = 4;

    public static void Glow(Easel easel)
    {
        // Must come first: the glow's radius of 1 is half of the 2 by 2 set here.
        easel.Stretch(2, 2);
        easel.Glow(Middle, 1, White);
    }

    public static void UpgradeShine(Easel easel)
    {
        var area = easel.Area;
        easel.Box(area.Inset(2), 10, Ink.Pen(PaleGold.Fade(0.55f), 9).Blur(4));
        Frame(easel, Gold.Lighten(0.3f), 4.5f);
        easel.Twinkle(new(area.Right - 7, area.Top + 7), 12, PaleGold);
        easel.Twinkle(new(area.Left + 7, area.Bottom - 7), 9, PaleGold);
    }

    public static void AchievementFrame(Easel easel, SKColor metal)
    {
        var area = easel.Area;
        Frame(easel, metal, 9);
        easel.Box(area.Inset(15), 3, Ink.Pen(metal.Fade(0.55f), 1.2f));
        foreach (var corner in area.Inset(15).Corners())
        {
            // The dark star is slightly larger than the light one laid on it, which leaves a dark
            // edge. An eighth of a turn points the tips diagonally.
            easel.Polygon(Star(corner, 4, 16, 6, 0.125f), metal.Darken(0.6f));
            easel.Polygon(Star(corner, 4, 14, 4.5f, 0.125f), metal.Lighten(0.45f));
        }
    }

    public static void Flood(Easel easel, ElementStyle water)
    {
        var (area, scatter) = (easel.Area, new Scatter("flood"));
        easel.Wash(Clouds.Of(water, scatter, 700).Fade(0.42f));
        easel.Wash(Ink.Vertical(area.Top, area.Bottom, water.Glow, water.Colour.Fade(0.2f), water.Colour).Fade(0.25f));
        // The number of crests grows with the area: 700 by 400 units gives 40.
        for (var i = 0; i < area.Width * area.Height / 7000; i++)
        {
            var (start, length) = (scatter.Inside(area), scatter.Between(60, 170));
            var crest = Taper(4, t => start + new SKPoint(t * length, Sin(t * 1.5f) * 5));
            easel.Polygon(crest, water.Glow.Fade(scatter.Between(0.2f, 0.55f)));
        }
    }

    public static void Cloak(Easel easel, ElementStyle darkness)
    {
        var scatter = new Scatter("cloak");
        easel.Wash(Clouds.Of(darkness, scatter, 640));
        easel.Wash(Clouds.Of(darkness, scatter, 270).Fade(0.35f));
        easel.Silhouette("semi-closed-eye", Middle, 100, darkness.Glow.Fade(0.14f));
        // Follows the eye, so that only the last wash is drawn in the 2 by 2 units that its radius
        // of 1.35 is meant for.
        easel.Stretch(2, 2);
        easel.Wash(Ink.Radial(Middle, 1.35f, Night.Fade(0), Night.Fade(0.2f), Night.Fade(0.9f)));
    }

    /// <summary>A swallow-tailed ribbon, wider in each frame.</summary>
    public static void Banner(Easel easel, int frame)
    {
        // Frames count from 0 to BannerFrames - 1, so the ribbon opens to a quarter, a half, three
        // quarters and then its full reach.
        var opened = (frame + 1f) / BannerFrames;
        var reach = (easel.Area.Right - 20) * opened;
        var cloth = Ribbon(reach, 82);
        easel.Polygon(cloth, Ink.Haze(Black.Fade(0.6f), 7));
        easel.Polygon(cloth, Ink.Horizontal(-reach, reach, Night, Dusk, Dusk, Night));
        easel.Polygon(cloth, Ink.Horizontal(-reach, reach, DarkGold, Gold, PaleGold, Gold, DarkGold).Outline(4.5f));
        easel.Polygon(Ribbon(reach - 24, 69), Ink.Pen(Gold.Fade(0.35f), 1.6f));
        Regalia.FacetedStar(easel, new(105 - reach, 0), 24);
        Regalia.FacetedStar(easel, new(reach - 105, 0), 24);

        // Six corners, with the middle one at each end drawn in by 0.6 of the half height: 49.2
        // units for a half height of 82.
        static SKPoint[] Ribbon(float x, float y) =>
            [new(-x, -y), new(x, -y), new(x - (y * 0.6f), 0), new(x, y), new(-x, y), new((y * 0.6f) - x, 0)];
    }

    private static void Frame(Easel easel, SKColor metal, float width)
    {
        var area = easel.Area;
        // The dark line sits further in than the metal that covers it. At width 9 it spans 1.8 to
        // 10.8 units from the edge and the metal 0 to 9, so 1.8 units show as an inner shadow.
        easel.Box(area.Inset(width * 0.7f), 10, Ink.Pen(metal.Darken(0.65f), width));
        easel.Box(area.Inset(width / 2), 10, Ink.Metal(area.Location, new(area.Right, area.Bottom), metal).Outline(width));
    }
}

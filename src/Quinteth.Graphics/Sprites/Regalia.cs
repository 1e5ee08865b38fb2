/*
 * Draws the gold emblems from a few shared parts. FlatSigil gives the plain sigil, Sigil lays
 * faceted stars and a gem over it, and AppIcon and CardBack place that whole sigil at a smaller
 * scale. FacetedStar also serves the coin and the ornamental Rule, which in turn serves Logo and
 * Divider. The only state is the lettering, turned into a path once and then shared. Each picture
 * is built from back to front, so the order of its calls matters.
 */
using Quinteth.Graphics.Text;
using SkiaSharp;
using static Quinteth.Graphics.Sprites.Geometry;
using static Quinteth.Graphics.Sprites.Pigments;

namespace Quinteth.Graphics.Sprites;

/// <summary>The game's own goldwork: its sigil, name, coins and card back.</summary>
internal static class Regalia
{
    /// <summary>
    /// Made on the first Logo and kept for later ones, so the path must not be changed or disposed
    /// by its users.
    /// </summary>
    private static readonly Lazy<SKPath> Lettering = new(() => Letter("QUINTETH"));

    /// <summary>The sigil in one ink, with a radius of 100: a star within a ring of twelve orbs, one for each element.</summary>
    public static void FlatSigil(Easel easel, Ink ink)
    {
        easel.Disc(Middle, 97, ink.Outline(3.2f));
        easel.Disc(Middle, 91.5f, ink.Outline(0.8f));
        easel.Disc(Middle, 69, ink.Outline(1.6f));
        easel.Disc(Middle, 40, ink.Outline(0.8f));
        for (var i = 0; i < 12; i++)
        {
            // The orbs sit at odd twenty-fourths of a turn, which leaves the even ones free for
            // the small stars.
            easel.Disc(Polar((i + 0.5f) / 12, 80.5f), 5.5f, ink);
            // Leaves out the quarter turns, where the tips of the large star, 89 long, cross the
            // band of orbs at 80.5.
            if (i % 3 != 0)
            {
                easel.Polygon(Star(Polar(i / 12f, 80.5f), 4, 3.5f, 1.2f, i / 12f), ink);
            }
        }

        easel.Polygon(Star(Middle, 4, 58, 15, 0.125f), ink.Fade(0.6f));
        easel.Polygon(Star(Middle, 4, 89, 21), ink);
    }

    public static void Sigil(Easel easel)
    {
        FlatSigil(easel, Ink.Gilt(-110, 130));
        // The turned star goes first, so that the longer one lies over it. Both cover the flat
        // stars of the same outer radius.
        FacetedStar(easel, Middle, 58, 0.125f);
        FacetedStar(easel, Middle, 89);
        easel.Disc(Middle, 9.5f, Ink.Gilt(-9, 9));
        easel.Disc(Middle, 7, Ink.Radial(new(-2, -3), 11, new SKColor(0xFFBFEFFF), new SKColor(0xFF2F6FD6), Dusk));
    }

    public static void AppIcon(Easel easel)
    {
        var tile = new SKRect(-96, -96, 96, 96);
        easel.Box(tile, 42, Ink.Radial(new(0, -25), 150, new SKColor(0xFF3B4C8C), Dusk, Night));
        easel.Box(tile, 42, Ink.Gilt(-96, 96).Outline(4));
        // Brings the sigil's radius of 100 down to 82, inside the tile's half side of 96. The
        // placing ends with the method.
        using var place = easel.Place(Middle, 0.82f);
        Sigil(easel);
    }

    public static void Logo(Easel easel)
    {
        easel.Fit(800, 200);
        var word = Lettering.Value;
        using (easel.Place(new(0, 20)))
        {
            // The path starts at the left of the word, so half its drawn extent is taken off to
            // centre it. The shift is made within the Place and ends with it, before the rule is
            // drawn.
            easel.Canvas.Translate(-word.TightBounds.MidX, 0);
            easel.Shape(word, Ink.Haze(Gold.Fade(0.4f), 10));
            using (easel.Place(new(1, 3.5f)))
            {
                easel.Shape(word, Ink.Pen(DarkGold.Darken(0.75f), 5));
                easel.Shape(word, DarkGold.Darken(0.4f));
            }

            // The word stands on a baseline at 0 and rises to negative heights, hence gradients
            // that start at -90.
            easel.Shape(word, Ink.Vertical(-90, 0, White, DarkGold).Outline(1.6f));
            easel.Shape(word, Ink.Vertical(-90, 6, White, PaleGold, Gold, Gold.Mix(DarkGold, 0.7f), Gold.Lighten(0.25f)));
        }

        using var below = easel.Place(new(0, 72));
        Rule(easel, 290, 21);
    }

    /// <summary>
    /// The star is a twelfth of the half width, up to 96: a half width of 600 gives 50.
    /// </summary>
    public static void Divider(Easel easel) => Rule(easel, easel.Area.Right, Math.Min(96, easel.Area.Right / 12));

    public static void CardBack(Easel easel)
    {
        var area = easel.Area;
        easel.Wash(Ink.Radial(Middle, easel.Reach, new SKColor(0xFF3D4F96), new SKColor(0xFF283360), Dusk.Darken(0.1f)));
        for (var i = 0; i < 48; i++)
        {
            // The rays start at 70, just outside the sigil, whose radius of 100 is scaled to 68
            // below.
            easel.Line(Polar(i / 48f, 70), Polar(i / 48f, easel.Reach), Ink.Pen(Gold.Fade(i % 2 == 0 ? 0.16f : 0.07f), 1.2f));
        }

        easel.Box(area.Inset(10), 8, Ink.Gilt(area.Top, area.Bottom * 1.5f).Outline(2.6f));
        easel.Box(area.Inset(17), 4, Ink.Pen(Gold.Fade(0.45f), 1));
        foreach (var corner in area.Inset(29).Corners())
        {
            FacetedStar(easel, corner, 9);
        }

        using var place = easel.Place(Middle, 0.68f);
        Sigil(easel);
    }

    /// <summary>A struck coin, which bears a silhouette or else a star.</summary>
    public static void Coin(Easel easel, SKColor metal, string? silhouette = null)
    {
        var (light, dark) = (metal.Lighten(0.65f), metal.Darken(0.5f));
        easel.Disc(Middle, 98, Ink.Metal(new(-70, -70), new(70, 70), metal));
        easel.Disc(Middle, 97.5f, Ink.Pen(dark, 2.5f));
        easel.Disc(Middle, 79, Ink.Linear(new(-55, -55), new(55, 55), metal.Darken(0.5f), metal.Darken(0.2f)));
        easel.Disc(Middle, 79, Ink.Linear(new(-55, -55), new(55, 55), dark, light).Outline(3.5f));
        for (var i = 0; i < 36; i++)
        {
            // Each bead has a dark copy set slightly down and to the right, drawn first as its
            // shadow. The ring of 88.5 runs about midway between the sunken field at 79 and the
            // rim at 97.5.
            easel.Disc(Polar(i / 36f, 88.5f) + new SKPoint(0.6f, 0.9f), 2.6f, dark.Fade(0.7f));
            easel.Disc(Polar(i / 36f, 88.5f), 2.1f, light);
        }

        if (silhouette is null)
        {
            easel.Polygon(Star(new(2, 4), 4, 72, 20), dark);
            FacetedStar(easel, Middle, 46, 0.125f);
            FacetedStar(easel, Middle, 72);
            return;
        }

        easel.Silhouette(silhouette, new(2, 3.5f), 116, dark);
        // The gradient is measured in the shape's own square of 512 units, not in the coin's, so
        // it runs over the full height of the silhouette at any size.
        easel.Silhouette(silhouette, Middle, 116, Ink.Vertical(0, Silhouettes.Side, White, light, metal));
    }

    /// <summary>A four-pointed gold star, cut so that each point has a lit side and a shaded one.</summary>
    public static void FacetedStar(Easel easel, SKPoint centre, float radius, float turns = 0)
    {
        var outline = Star(centre, 4, radius, radius * 0.25f, turns);
        easel.Polygon(outline, Gold.Mix(DarkGold, 0.65f));
        // The outline alternates tips and hollows, so each step of two takes one point. Only the
        // half between a tip and the next hollow is painted light; the other half keeps the darker
        // base. Tips 2 and 4 are lit less, as if facing away from the light.
        for (var tip = 0; tip < outline.Length; tip += 2)
        {
            easel.Polygon([centre, outline[tip], outline[tip + 1]], PaleGold.Mix(Gold, tip is 2 or 4 ? 0.55f : 0.1f));
        }
    }

    private static void Rule(Easel easel, float reach, float star)
    {
        // At least 0.6 of a pixel, or the rule would fade out in small pictures.
        var thickness = Math.Max(star * 0.07f, easel.Pixel * 0.6f);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var (near, far) = (side * star * 2.3f, side * reach);
            // On the left side near is greater than far, for example -48.3 and -290, so the
            // rectangle has to be put in order. The gradient keeps the unsorted pair and so fades
            // outwards on both sides.
            var arm = new SKRect(near, -thickness, far, thickness).Standardized;
            easel.Box(arm, 0, Ink.Horizontal(near, far, Gold, Gold.Fade(0.7f), Gold.Fade(0)));
            easel.Polygon(Star(new(side * star * 1.6f, 0), 2, star * 0.22f, star * 0.34f), Gold);
        }

        FacetedStar(easel, Middle, star);
    }

    private static SKPath Letter(string word)
    {
        using var font = new SKFont(Fonts.DisplayTypeface, 128);
        return font.GetTextPath(word, Middle);
    }
}

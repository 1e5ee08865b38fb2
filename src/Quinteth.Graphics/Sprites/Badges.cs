/*
 * Paints a round emblem in two layers: Enamel lays a rim disc and a smaller face over it, then
 * Emblem stamps the silhouette. The public methods only choose colours. Sizes are fixed for a disc
 * of radius 99, so callers scale the easel to resize it.
 */
using SkiaSharp;
using static Quinteth.Graphics.Sprites.Geometry;
using static Quinteth.Graphics.Sprites.Pigments;

namespace Quinteth.Graphics.Sprites;

/// <summary>Round enamel emblems, plain enough to be told apart inside a line of text.</summary>
internal static class Badges
{
    public static void Element(Easel easel, ElementStyle element, string emblem)
    {
        var enamel = element.IsPale ? element.Glow.Mix(element.Body, 0.3f) : element.Colour.Mix(element.Body, 0.5f);
        Enamel(easel, enamel, element.Glow, element.IsPale ? 0.15f : 0.45f);
        // On a pale face the emblem turns dark and its shadow white, since a white emblem would be
        // lost there.
        Emblem(easel, emblem, element.IsPale ? DarkGold.Darken(0.35f) : White, element.IsPale ? White : element.Shadow);
    }

    public static void Badge(Easel easel, BadgeStyle badge)
    {
        Enamel(easel, badge.Colour, badge.Colour.Lighten(0.6f), 0.5f);
        Emblem(easel, badge.Silhouette, White, badge.Colour.Darken(0.7f));
    }

    private static void Enamel(Easel easel, SKColor colour, SKColor rim, float depth)
    {
        easel.Disc(Middle, 99, Ink.Vertical(-100, 100, rim.Lighten(0.3f), rim.Mix(colour, 0.6f)));
        easel.Disc(Middle, 93, Ink.Radial(new(-20, -45), 150, colour.Lighten(0.12f), colour, colour.Darken(depth)));
    }

    private static void Emblem(Easel easel, string silhouette, SKColor colour, SKColor shadow)
    {
        const float Size = 138;
        // Painted first and slightly lower, so that only its edge shows.
        easel.Silhouette(silhouette, new(1, 4), Size, shadow.Fade(0.6f));
        easel.Silhouette(silhouette, Middle, Size, colour);
    }
}

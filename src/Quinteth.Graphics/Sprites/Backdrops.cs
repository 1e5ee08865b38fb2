/*
 * Paints the four backdrops in layers from back to front: a nebula, stars, a faint sigil or chart,
 * and on two of them mountains. Sky lays the ground and must come first, since the rest is drawn
 * over it. Each nebula is a small image computed on first use and then kept, while the other
 * layers are drawn anew at each call. Coordinates run from -800 to 800 and from -450 to 450, with
 * y downwards.
 */
using SkiaSharp;
using static Quinteth.Graphics.Sprites.Geometry;
using static Quinteth.Graphics.Sprites.Pigments;

namespace Quinteth.Graphics.Sprites;

/// <summary>The night skies behind the screens, measured in design units from the middle of the screen.</summary>
internal static class Backdrops
{
    private static readonly SKColor Starlight = new(0xFFCFDCFF);
    private static readonly SKColor Violet = new(0xFF7A45C8);
    private static readonly SKColor Teal = new(0xFF2492B0);
    private static readonly SKColor Rose = new(0xFFD060A8);

    /// <summary>
    /// Each of these costs 480 x 270, or 129,600, computed pixels, so only a sky that is shown is
    /// made.
    /// </summary>
    private static readonly Lazy<SKImage> DuelSky = new(() => Nebula(Dusk, Teal, Violet, 0.11f, 0));
    private static readonly Lazy<SKImage> MenuSky = new(() => Nebula(Dusk.Darken(0.1f), Teal, Violet, 0.3f, 0));
    private static readonly Lazy<SKImage> TitleSky = new(() => Nebula(new(0xFF222C58), Teal, Violet, 1.2f, 0));
    private static readonly Lazy<SKImage> OracleSky = new(() => Nebula(new(0xFF30205A), Violet, Rose, 0.6f, 0.45f));

    public static void Duel(Easel easel)
    {
        // With no stars the loop in Sky does not run, so the brightness has no effect.
        Sky(easel, DuelSky.Value, stars: 0, brightness: 0);
        Watermark(easel, new(13, -38), 270, 0.05f);
    }

    public static void Menu(Easel easel)
    {
        Sky(easel, MenuSky.Value, stars: 320, brightness: 0.45f);
        Watermark(easel, Middle, 390, 0.035f);
    }

    public static void Title(Easel easel, IReadOnlyList<ElementStyle> elements)
    {
        Sky(easel, TitleSky.Value, stars: 800, brightness: 1);
        Watermark(easel, new(0, 20), 330, 0.05f);
        // The line runs from -0.15 to 1.15 of the arch, past the badges at 0 and 1.
        easel.Trail(Curve(120, t => OnArch((t * 1.3f) - 0.15f)), Ink.Pen(Gold.Fade(0.3f), 1.2f));
        for (var i = 0; i < elements.Count; i++)
        {
            // The crown of the arch stays empty, for the game's name.
            var half = elements.Count / 2;
            // The halves fill up from both ends. Of 12 elements, the first six stand at 0 to 0.32
            // and the others at 0.68 to 1; an odd one goes to the right.
            var along = i < half ? i * 0.064f : 1 - ((elements.Count - 1 - i) * 0.064f);
            using var place = easel.Place(OnArch(along), 0.27f);
            easel.Glow(Middle, 330, elements[i].Colour.Mix(elements[i].Glow, 0.4f).Fade(0.5f));
            Badges.Element(easel, elements[i], elements[i].Emblem);
        }

        // Each lower range covers the foot of the one before, so the tallest must come first.
        Mountains(easel, 0.2f, 250, new(0xFF2B3563));
        Mountains(easel, 0.55f, 170, new(0xFF171D3A));
        Mountains(easel, 0.8f, 90, Night);

        // The middle, 0.5, has x = 0; the left end, 0, has y = 130.
        static SKPoint OnArch(float t) => new(Sin((t - 0.5f) / 2) * 710, 130 - (Sin(t / 2) * 570));
    }

    public static void Oracle(Easel easel)
    {
        Sky(easel, OracleSky.Value, stars: 520, brightness: 0.8f);
        var brass = Ink.Pen(Gold.Fade(0.16f), 1.4f);
        foreach (var radius in (ReadOnlySpan<float>)[300, 400, 424, 620])
        {
            easel.Disc(Middle, radius, brass);
        }

        for (var i = 0; i < 120; i++)
        {
            // Every tenth line is long and runs from the inner to the outer ring, which makes 12
            // borders between houses; the rest are short ticks between the rings at 412 and 424.
            easel.Line(Polar(i / 120f, i % 10 == 0 ? 300 : 412), Polar(i / 120f, i % 10 == 0 ? 620 : 424), brass);
        }

        var scatter = new Scatter("constellations");
        for (var house = 0; house < 12; house++)
        {
            var angle = house / 12f;
            // The stars stay inside their house, from 0.012 to 0.072 of its 0.083, and between the
            // rings at 424 and 620. The array is kept because scatter gives new radii each time,
            // and line and sparks must share theirs.
            var stars = Curve(4, t => Polar(angle + 0.012f + (t * 0.06f), scatter.Between(465, 585)));
            easel.Trail(stars, Ink.Pen(Starlight.Fade(0.16f), 1));
            Array.ForEach(stars, star => easel.Spark(star, scatter.Between(1.3f, 2.4f), Starlight.Fade(0.7f)));
            // Half a house is 1/24, so this star stands in its middle.
            easel.Polygon(Star(Polar(angle + (1 / 24f), 350), 4, 16, 4, angle + (1 / 24f)), Gold.Fade(0.14f));
        }

        Mountains(easel, 0.4f, 130, new(0xFF1D1438));
        Mountains(easel, 0.9f, 70, Night);
    }

    private static void Sky(Easel easel, SKImage nebula, int stars, float brightness)
    {
        easel.Cover(1600, 900);
        // One unit over on each side keeps the soft rim of the enlarged image out of sight.
        easel.Canvas.DrawImage(nebula, new SKRect(-801, -451, 801, 451), new SKSamplingOptions(SKFilterMode.Linear));
        var scatter = new Scatter("stars");
        for (var i = 0; i < stars; i++)
        {
            var (star, magnitude) = (scatter.Inside(easel.Area), scatter.Next());
            // The square keeps most stars small: magnitude 0.5 gives a radius of 0.75, and 1 gives
            // 1.5.
            easel.Disc(star, 0.5f + (magnitude * magnitude), Starlight.Fade(brightness * scatter.Between(0.2f, 0.9f)));
            // Of 320 stars, 8 also twinkle: numbers 0, 45 and so on to 315.
            if (i % 45 == 0)
            {
                easel.Twinkle(star, 5 + (magnitude * 8), Starlight.Fade(brightness * 0.8f));
            }
        }
    }

    private static void Watermark(Easel easel, SKPoint centre, float radius, float opacity)
    {
        using var place = easel.Place(centre, radius / 100);
        Regalia.FlatSigil(easel, Gold.Mix(Starlight, 0.4f).Fade(opacity));
    }

    /// <summary>A range along the foot of the screen that sinks to a valley in the middle.</summary>
    private static void Mountains(Easel easel, float seed, float height, SKColor colour)
    {
        var ridge = Curve(400, t =>
        {
            // Large crags, small crags and a cloud each lower the ridge by their share, so that no
            // two peaks are alike.
            var peak = 1.25f - (0.55f * Crag(t * 6.5f)) - (0.2f * Crag(t * 17)) - (0.4f * Noise.Cloud(t * 3, seed));
            // The last factor makes the valley: 1.1 where Swell is 0, but 0.35 where it is 1.
            return new((t * 1600) - 800, 450 - (height * peak * (1.1f - (0.75f * Swell(t)))));
        });
        var rock = Ink.Vertical(450 - height, 450, colour, colour.Mix(Night, 0.35f));
        // Closes the shape one unit below the screen, so that no gap shows at its foot.
        easel.Polygon([.. ridge, new(800, 451), new(-800, 451)], rock);
        easel.Trail(ridge, Ink.Pen(Starlight.Fade(0.1f), 1));

        // A zigzag: 1 at whole numbers and 0 halfway between. The seed shifts it for each range; x
        // must not be negative, as % keeps the sign.
        float Crag(float x) => Math.Abs(((x + (seed * 7)) % 1 * 2) - 1);
    }

    // Gas has no sharp edges, so a small image serves for a screen of any size.
    private static SKImage Nebula(SKColor heart, SKColor left, SKColor right, float strength, float drift)
    {
        var grain = new Scatter("grain");
        return Noise.Image(480, 270, (x, y) =>
        {
            // Here x and y run from 0 to 1. The distance is taken from just above the middle and
            // darkens the sky outwards.
            var distance = MathF.Sqrt(((x - 0.5f) * (x - 0.5f) * 2.6f) + ((y - 0.47f) * (y - 0.47f) * 1.5f));
            // Zero along a slanting line from the lower left to the upper right, where the gas
            // gathers.
            var band = y - 0.5f + ((x - 0.5f) * 0.55f);
            var billow = Noise.Stirred((x * 1.1f) + drift, y * 0.62f, 0.16f) + (0.3f * Noise.Cloud(x * 3, y * 1.7f));
            // Billows below 0.34 leave clear sky, and the square below lets the gas begin softly.
            var gas = Math.Max(0, billow - 0.34f);
            var density = gas * gas * 3.4f * strength * (0.25f + MathF.Exp(-band * band * 11)) * (0.35f + distance);

            // The grain hides the steps between neighbouring dark shades.
            var sky = heart.Mix(Night, (distance * 1.05f) + grain.Between(-0.015f, 0.015f));
            // The share of gas stays below 1 however dense it is: density 1 gives a half, 3 gives
            // 0.75. Its colour passes from left to right between x = 0.25 and 0.75.
            return sky.Mix(left.Mix(right, (x * 2) - 0.5f), density / (1 + density));
        });
    }
}

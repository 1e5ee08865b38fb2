/*
 * Paints the scenery over an element's clouds. Paint picks one scene by the element's name, and
 * the scenes share a few helpers for ground, rays and specks of light. They all draw from one
 * scatter, so adding or reordering a draw changes the values that later steps receive. Within a
 * scene, later shapes cover earlier ones.
 */
using SkiaSharp;
using static Quinteth.Graphics.Sprites.Geometry;
using static Quinteth.Graphics.Sprites.Pigments;

namespace Quinteth.Graphics.Sprites;

/// <summary>The scenery that tells one element's ground from another's, even without colour.</summary>
internal sealed class Motifs(Easel easel, ElementStyle element, Scatter scatter)
{
    /// <summary>
    /// Taken once at construction, while Reach is read afresh from the easel. The easel's units
    /// must therefore not change before Paint has finished.
    /// </summary>
    private readonly SKRect _area = easel.Area;
    private readonly SKColor _glow = element.Glow;

    public void Paint()
    {
        // The switch only chooses a method, which runs below. Names must match exactly, including
        // case; any other name gets Prism.
        Action paint = element.Name switch
        {
            "Aether" => Lightning,
            "Air" => Gusts,
            "Darkness" => Eclipse,
            "Light" => Sunburst,
            "Death" => Graveyard,
            "Earth" => Crags,
            "Entropy" => Whirl,
            "Time" => Dial,
            "Fire" => Embers,
            "Gravity" => Orbits,
            "Life" => Foliage,
            "Water" => Waves,
            _ => Prism,
        };
        paint();
    }

    private void Lightning()
    {
        var start = scatter.Next();
        for (var i = 0; i < 6; i++)
        {
            var angle = start + (i / 6f);
            var bolt = Bolt(Polar(angle, 40), Polar(angle + scatter.Between(-0.06f, 0.06f), easel.Reach), scatter);
            // The five colours sit at quarters of the reach, so a bolt is invisible up to the
            // first quarter and at full glow from the half.
            var ink = Ink.Radial(Middle, easel.Reach, _glow.Fade(0), _glow.Fade(0), _glow, _glow.Lighten(0.5f), _glow);
            // A wide faint stroke under a thin bright one makes the bolt seem to shine. Both vary
            // copies of the same ink.
            easel.Trail(bolt, ink.Outline(5).Fade(0.16f));
            easel.Trail(bolt, ink.Outline(1.2f).Fade(0.8f));
        }

        Motes(10, 1.2f);
    }

    private void Gusts()
    {
        for (var i = 0; i < 12; i++)
        {
            var (start, length, phase) = (scatter.Inside(_area), scatter.Between(90, 190), scatter.Next());
            easel.Polygon(Taper(scatter.Between(1.5f, 4.5f), Course), White.Fade(scatter.Between(0.15f, 0.45f)));

            // Centred on start from side to side, and climbing 22 units along its length. Taper
            // also asks for points slightly outside 0 to 1, which this formula allows.
            SKPoint Course(float t) => start + new SKPoint((t - 0.5f) * length, (Sin(phase + (t * 0.8f)) * 9) - (t * 22));
        }

        // Runs 20 units past the edge so that the right corner gets a cloud too: from -100 to 100
        // the last one is at 100 instead of 80.
        for (var x = _area.Left; x < _area.Right + 20; x += 20)
        {
            easel.Glow(new(x, _area.Bottom + scatter.Between(-8, 14)), scatter.Between(28, 46), White.Fade(0.5f));
        }
    }

    private void Eclipse()
    {
        var clear = _glow.Fade(0);
        // Seven colours put a stop every 20 units. The corona is clear up to 60 and brightest at
        // 80, and the disc of radius 82 then hides its inner part. Fading the glow to zero,
        // instead of using transparent black, keeps the blend from turning grey.
        easel.Disc(Middle, 120, Ink.Radial(Middle, 120, clear, clear, clear, clear, _glow.Fade(0.45f), _glow.Fade(0.12f), clear));
        easel.Disc(Middle, 82, Ink.Radial(Middle, 82, element.Body, element.Shadow));
        easel.Disc(Middle, 82, Ink.Linear(new(-60, -60), new(60, 60), _glow.Lighten(0.6f), _glow.Fade(0.15f)).Outline(1.4f));
        // The stars start at 88, clear of the dark disc.
        for (var i = 0; i < 40; i++)
        {
            easel.Disc(scatter.Around(88, easel.Reach), scatter.Between(0.4f, 1.1f), White.Fade(scatter.Between(0.3f, 0.9f)));
        }

        Twinkles(5);
    }

    private void Sunburst()
    {
        Rays(Middle, 22, White.Fade(0.8f));
        // Laid over the rays to soften the point where they meet.
        easel.Glow(Middle, 120, White.Fade(0.8f));
        easel.Disc(Middle, 86, Ink.Pen(Gold.Fade(0.7f), 1.4f));
        Twinkles(7);
    }

    private void Graveyard()
    {
        easel.Wash(Ink.Vertical(20, _area.Bottom, _glow.Fade(0), _glow.Fade(0.55f)));
        for (var x = _area.Left + 10; x < _area.Right; x += scatter.Between(24, 42))
        {
            // The origin is on the bottom edge, so each stone leans about its foot. The placing
            // ends with each pass, or the moves would add up.
            using var lean = easel.Place(new(x, _area.Bottom), scatter.Between(0.7f, 1.2f), scatter.Between(-12, 12));
            easel.Box(new(-8, -36, 8, 0), 8, element.Shadow.Fade(0.85f));
        }

        // Must follow the stones, whose feet it buries.
        Horizon(13, 4, 0.006f, element.Shadow);
        for (var i = 0; i < 7; i++)
        {
            var (head, phase) = (scatter.Around(70, easel.Reach * 0.85f), scatter.Next());
            // The wisp runs from 7 units below the head to 17 above it, and sways more the higher
            // it gets.
            easel.Polygon(Taper(9, t => head + new SKPoint(Sin(phase + t) * 4 * t, 7 - (t * 24))), _glow.Fade(0.22f));
            easel.Spark(head, 2.2f, _glow);
        }
    }

    private void Crags()
    {
        foreach (var (height, shade) in (ReadOnlySpan<(float, float)>)[(52, 0.5f), (26, 0.9f)])
        {
            // Peaks shrink towards the middle, leaving a valley: in the taller ridge they reach at
            // most 62 units at the sides (52 * 1.2) and 26 in the centre (52 * 0.5). Curve asks
            // for each point once, so random heights work here; Taper asks several times and would
            // tear the outline.
            var ridge = Curve(14, t => new(
                float.Lerp(_area.Left, _area.Right, t),
                _area.Bottom - (height * scatter.Between(0.45f, 1) * (1.2f - (0.7f * Swell(t))))));
            easel.Polygon([.. ridge, new(_area.Right, _area.Bottom), new(_area.Left, _area.Bottom)], element.Shadow.Fade(shade));
            easel.Trail(ridge, Ink.Pen(_glow.Fade(0.35f), 0.9f));
        }

        Motes(10, 0.9f);
    }

    private void Whirl()
    {
        var start = scatter.Next();
        for (var arm = 0; arm < 7; arm++)
        {
            var angle = start + (arm / 7f);
            // Each arm winds 0.42 of a turn outwards and ends 25 units beyond the reach, so its
            // outer tip lies outside the picture.
            easel.Polygon(Taper(9, t => Polar(angle + (t * 0.42f), 25 + (t * easel.Reach))), _glow.Fade(0.2f));
        }

        for (var i = 0; i < 22; i++)
        {
            var (centre, size) = (scatter.Around(70, easel.Reach), scatter.Between(3, 9));
            // A star with two points has four corners, which makes a slim diamond.
            easel.Polygon(Star(centre, 2, size * 0.7f, size * 0.3f, scatter.Next()), _glow.Fade(scatter.Between(0.3f, 0.9f)));
        }
    }

    private void Dial()
    {
        foreach (var radius in (ReadOnlySpan<float>)[78, 96, 99, 128])
        {
            easel.Disc(Middle, radius, Ink.Pen(_glow.Fade(0.4f), 1));
        }

        for (var minute = 0; minute < 60; minute++)
        {
            // Every fifth mark is an hour: thicker, and starting further in. All end at 94, just
            // inside the ring at 96.
            var (inner, width) = minute % 5 == 0 ? (82, 2.6f) : (90, 1);
            easel.Line(Polar(minute / 60f, inner), Polar(minute / 60f, 94), Ink.Pen(_glow.Fade(0.55f), width));
        }

        // The higher, fainter hill goes first, so that the lower one stands in front of it.
        Horizon(22, 8, 0.004f, element.Shadow.Fade(0.4f));
        Horizon(10, 7, 0.005f, element.Shadow.Fade(0.55f));
        Motes(16, 0.8f);
    }

    private void Embers()
    {
        easel.Wash(Ink.Vertical(10, _area.Bottom, _glow.Fade(0), element.Colour.Mix(_glow, 0.5f).Fade(0.6f)));
        for (var x = _area.Left; x < _area.Right; x += 13)
        {
            var (root, phase) = (new SKPoint(x, _area.Bottom), scatter.Next());
            // Flames grow by up to 35 units towards the sides, which keeps the middle open.
            var height = scatter.Between(22, 50) + (Math.Abs(x) / _area.Right * 35);
            easel.Polygon(
                Taper(scatter.Between(12, 22), t => Tongue(t * 1.6f)),
                Ink.Vertical(root.Y - height, root.Y, element.Colour.Fade(0.4f), _glow.Fade(0.55f)));

            // The stroke starts 0.6 of the height below the edge and ends one full height above
            // it. Its widest point, at t = 0.5, is a rise of 0.8 and so lies 0.2 of the height
            // above the edge, giving a broad base and a pointed tip.
            SKPoint Tongue(float rise) => root + new SKPoint(Sin(phase + rise) * 5, height * (0.6f - rise));
        }

        Motes(24, 1.3f);
    }

    private void Orbits()
    {
        // Stays in force until the method ends, so orbits and moons turn together.
        using var tilt = easel.Place(Middle, degrees: scatter.Between(-32, -14));
        // Goes beyond the reach because the orbits are flattened to 0.52 of their width. With a
        // reach of 141 the radii are 74, 92, 114, 141 and 175.
        for (var radius = 74f; radius < easel.Reach * 1.5f; radius *= 1.24f)
        {
            var orbit = Curve(64, t => OnOrbit(t, radius));
            easel.Trail(orbit, Ink.Pen(_glow.Fade(0.42f), 1.1f));
            for (var i = 0; i < 2; i++)
            {
                var (moon, size) = (OnOrbit(scatter.Next(), radius), scatter.Between(2.5f, 7));
                // Shifts the highlight towards the centre of the picture, as if the light came
                // from there.
                var litSide = moon - SKPoint.Normalize(moon).Times(size / 2);
                easel.Disc(moon, size, Ink.Radial(litSide, size * 1.6f, _glow, element.Body, element.Shadow));
            }
        }

        static SKPoint OnOrbit(float turns, float radius) => new(Sin(turns) * radius, Sin(turns + 0.25f) * radius * 0.52f);
    }

    private void Foliage()
    {
        Rays(new(_area.Left * 0.6f, _area.Top * 1.5f), 26, _glow.Fade(0.3f));
        for (var i = 0; i < 34; i++)
        {
            // One leaf for each 34th of a turn, placed at random within it, so that leaves
            // surround the picture without large gaps.
            var heading = Polar((i + scatter.Next()) / 34, 1);
            // The smaller ratio is the distance at which the heading meets the edge, and 8 more
            // hides the root outside. In a 200-unit square the heading (0.6, -0.8) gives min(167,
            // 125) + 8 = 133. A zero part divides to infinity, and the other ratio wins.
            var root = heading.Times(Math.Min(_area.Right / Math.Abs(heading.X), _area.Bottom / Math.Abs(heading.Y)) + 8);
            var growth = heading.Times(-scatter.Between(22, 40)) + scatter.Around(8, 18);
            var shade = i % 3 == 0 ? element.Colour.Fade(0.7f) : element.Shadow.Fade(0.7f);
            easel.Polygon(Taper(growth.Length * 0.42f, t => root + growth.Times(t)), shade);
            easel.Line(root, root + growth.Times(0.85f), Ink.Pen(_glow.Fade(0.25f), 0.7f));
        }

        Motes(12, 1.2f);
    }

    private void Waves()
    {
        Rays(new(0, _area.Top * 1.8f), 34, _glow.Fade(0.3f));
        for (var height = 42; height > 0; height -= 14)
        {
            // Horizon fills the water before its returned line is traced, so the crest fits
            // exactly. Heights 42, 28 and 14 overlap, which darkens the water towards the bottom.
            easel.Trail(Horizon(height, 5, 0.013f, element.Shadow.Fade(0.3f)), Ink.Pen(_glow.Fade(0.5f), 1.1f));
        }

        for (var i = 0; i < 14; i++)
        {
            var (bubble, size) = (scatter.Around(65, easel.Reach), scatter.Between(1.5f, 5.5f));
            easel.Disc(bubble, size, Ink.Pen(_glow.Fade(0.6f), 0.8f));
            easel.Disc(bubble + Polar(-0.12f, size * 0.5f), size * 0.22f, White.Fade(0.8f));
        }
    }

    private void Prism()
    {
        easel.Polygon(Star(Middle, 12, 90, 76), Ink.Pen(_glow.Fade(0.25f), 1));
        easel.Disc(Middle, 90, Ink.Pen(_glow.Fade(0.3f), 1));
        for (var i = 0; i < 12; i++)
        {
            // Twelve hues, 30 degrees apart, sit at the twelfths of the circle. The sparks at 90
            // land on the star's outer points.
            easel.Glow(Polar(i / 12f, 110), 55, SKColor.FromHsl(i * 30, 80, 60).Fade(0.2f));
            easel.Spark(Polar(i / 12f, 90), 2.2f, SKColor.FromHsl(i * 30, 90, 60));
        }
    }

    /// <summary>Fills the foot of the picture up to a rolling line, and returns that line.</summary>
    private SKPoint[] Horizon(float height, float swing, float turnsPerUnit, SKColor colour)
    {
        // Drawn anew on each call, so stacked lines do not run in parallel.
        var phase = scatter.Next();
        var line = Curve(60, t => new(
            _area.Left + (t * _area.Width), _area.Bottom - height + (swing * Sin(phase + (t * _area.Width * turnsPerUnit)))));
        easel.Polygon([.. line, new(_area.Right, _area.Bottom), new(_area.Left, _area.Bottom)], colour);
        return line;
    }

    private void Rays(SKPoint source, int count, SKColor colour)
    {
        // Source to middle plus the reach is at least the distance to the farthest corner, so the
        // rays cross the whole picture from any source.
        var length = source.Length + (easel.Reach * 1.1f);
        var outline = new List<SKPoint>();
        for (var i = 0; i < count; i++)
        {
            var (from, to) = ((float)i / count, (i + scatter.Between(0.2f, 0.6f)) / count);
            // All rays form one polygon. Each triangle starts at the source, which also closes the
            // one before. A ray fills 0.2 to 0.6 of its share of the turn, so gaps remain.
            outline.AddRange(source, source + Polar(from, length), source + Polar(to, length));
        }

        easel.Polygon([.. outline], Ink.Radial(source, length, colour, colour.Fade(0.6f), colour.Fade(0)));
    }

    private void Motes(int count, float size)
    {
        for (var i = 0; i < count; i++)
        {
            easel.Spark(scatter.Inside(_area), size * scatter.Between(0.5f, 1.3f), _glow.Fade(scatter.Between(0.5f, 1)));
        }
    }

    private void Twinkles(int count)
    {
        for (var i = 0; i < count; i++)
        {
            easel.Twinkle(scatter.Around(92, easel.Reach * 0.9f), scatter.Between(4, 10), _glow);
        }
    }
}

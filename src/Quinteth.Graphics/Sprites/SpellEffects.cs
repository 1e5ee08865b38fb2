/*
 * Draws animated spell effects one frame at a time. Paint looks the name up in Recipes, fits the
 * easel to the effect's height, and makes a short-lived instance that runs the matching method.
 * That instance holds the easel, a Scatter seeded with the effect's name and the time reached, and
 * the whole motion is worked out from these, with nothing carried from frame to frame. During,
 * Strength and Eased turn the time into progress, and helpers such as Beam, Apparition and Burst
 * draw the common parts. An effect must take its random numbers in the same order in each frame,
 * or its sparks would jump.
 */
using SkiaSharp;
using static Quinteth.Graphics.Sprites.Geometry;
using static Quinteth.Graphics.Sprites.Pigments;

namespace Quinteth.Graphics.Sprites;

/// <summary>
/// One frame of an effect that plays over a card. The card lies in the middle and is 70 units high; each effect has the room
/// around it that the board gives to its name.
/// </summary>
internal sealed class SpellEffects
{
    /// <summary>
    /// The constructor divides by this, so a change alters how finely the effect is cut, not how
    /// far it gets.
    /// </summary>
    public const int Frames = 12;

    private static readonly SKColor Blood = new(0xFFF02A3C);
    private static readonly SKColor Ember = new(0xFFFF9A3C);
    private static readonly SKColor Frost = new(0xFF8FDCFF);
    private static readonly SKColor Spirit = new(0xFF6FF2D8);
    private static readonly SKColor Shade = new(0xFFAE8CFF);
    private static readonly SKColor Sap = new(0xFF8CEB5A);
    private static readonly SKColor Chaos = new(0xFFF56CE8);

    /// <summary>
    /// The height is the room given to the effect in units of which the card takes 70, so Lightning
    /// with 196 spans 2.8 cards. The keys also seed the random numbers: renaming an effect changes
    /// its pattern.
    /// </summary>
    private static readonly Dictionary<string, (float Height, Action<SpellEffects> Paint)> Recipes = new()
    {
        ["QuantaGenerate"] = (74, frame => frame.QuantaGenerate()),
        ["DeadAndAlive"] = (96, frame => frame.DeadAndAlive()),
        ["RagePotion"] = (74, frame => frame.RagePotion()),
        ["Lightning"] = (196, frame => frame.Lightning()),
        ["ParallelUniverse"] = (100, frame => frame.ParallelUniverse()),
        ["Purify"] = (100, frame => frame.Purify()),
        ["IceBolt"] = (244, frame => frame.IceBolt()),
        ["Web"] = (110, frame => frame.Web()),
        ["DrainLife"] = (154, frame => frame.DrainLife()),
        ["CardDeath"] = (96, frame => frame.CardDeath()),
        ["Dive"] = (106, frame => frame.Dive()),
        ["Mutation"] = (70, frame => frame.Mutation()),
        ["Steal"] = (100, frame => frame.Steal()),
        ["Sniper"] = (300, frame => frame.Sniper()),
        ["Blessing"] = (157, frame => frame.Blessing()),
        ["Mitosis"] = (70, frame => frame.Mitosis()),
    };

    private readonly Easel _easel;

    // Every frame draws the same numbers, so a spark keeps to its course.
    private readonly Scatter _scatter;

    /// <summary>How far the effect has got, between 0 and 1.</summary>
    private readonly float _time;

    /// <summary>
    /// Frame 0 falls at 0.05 and frame 11 at about 0.97, so neither end of the course is drawn.
    /// Strength is then 0.5 and about 0.21, with full strength from 0.15 to 0.65.
    /// </summary>
    private SpellEffects(Easel easel, string name, int frame) =>
        (_easel, _scatter, _time) = (easel, new(name), (frame + 0.6f) / Frames);

    public static IEnumerable<string> Names => Recipes.Keys;

    /// <summary>Comes up quickly, holds, and dies away.</summary>
    private float Strength => Math.Min(During(-0.05f, 0.15f), 1 - During(0.65f, 1.05f));

    /// <summary>Like the time, but fast at first and slow at the end.</summary>
    private float Eased => Swell(_time / 2);

    public static void Paint(Easel easel, string name, int frame)
    {
        // An unknown name throws here, before the easel is touched. The fit has to come before the
        // painting, since the effects give their positions in the units it sets.
        easel.Fit(1, Recipes[name].Height);
        Recipes[name].Paint(new(easel, name, frame));
    }

    private void QuantaGenerate()
    {
        _easel.Glow(Middle, 37, White.Fade(Strength * 0.9f));
        using (_easel.Place(Middle, squash: 0.48f))
        {
            Ring(15 + (Eased * 52), White.Fade(Strength));
        }

        for (var i = 0; i < 12; i++)
        {
            // The random part is a fixed share of the way for each spark, from 0.6 to 1, and Eased
            // carries all twelve outwards. The next line flattens the circle to 72 by 28.
            var course = Polar(i / 12f, _scatter.Between(0.6f, 1) * Eased);
            _easel.Spark(new(course.X * 72, course.Y * 28), 2.4f, White.Fade(Strength));
        }

        _easel.Twinkle(Middle, 8 + (26 * Swell(_time)), White.Fade(Strength));
    }

    private void DeadAndAlive()
    {
        Wave(-26, Shade);
        Wave(26, Sap);
        // Swell rises and falls again over the effect, so the two figures part, stand furthest
        // from each other halfway through, and come back together.
        Apparition("death-skull", new(-62 * Swell(_time), 0), 52, Shade);
        Apparition("hearts", new(62 * Swell(_time), 0), 52, Sap);

        void Wave(float height, SKColor colour) => _easel.Polygon(
            Taper(4, t => new((t - 0.5f) * 480 * Eased, height * Swell(t) * Sin((t * 3) + _time))), colour.Fade(Strength * 0.8f));
    }

    private void RagePotion()
    {
        _easel.Glow(Middle, 37, Blood.Fade(Strength));
        // Eleven points grow from 18 towards 36 units, with the hollows following from 10 towards
        // 22, while the star makes less than an eighth of a turn.
        var blast = Star(Middle, 11, 18 + (18 * Eased), 10 + (12 * Eased), _time / 8);
        _easel.Polygon(blast, Ink.Radial(Middle, 36, Ember, Blood).Fade(Strength));
        Apparition("round-bottom-flask", Middle, 42, Ember, degrees: Sin(_time * 2.5f) * 22);
        Burst(Middle, 10, 33, Ember, 0.1f);
    }

    private void Lightning()
    {
        // The seed changes with every second frame, as frames 0 and 1 give 0 and frames 2 and 3
        // give 1. The bolt thus holds its shape for two frames and then jumps, unlike the sparks
        // from _scatter.
        var flicker = new Scatter($"fork {(int)(_time * 6)}");
        var trunk = Bolt(new(flicker.Between(-20, 20), -90), new(0, -60 + (64 * During(0, 0.18f))), flicker);
        _easel.Glow(Middle, 62, Spirit.Fade(Strength * During(0.1f, 0.2f) * 0.8f));
        Beam(trunk, 4.5f, Spirit.Fade(Strength));
        // Forks leave from points 3, 6, 9 and 12, to the left at odd ones and to the right at even
        // ones. The trunk must therefore have at least 13 points.
        for (var i = 3; i < 13; i += 3)
        {
            var fork = Bolt(trunk[i], trunk[i] + new SKPoint(i % 2 == 0 ? 34 : -34, 28), flicker, 3);
            Beam(fork, 1.6f, Spirit.Fade(Strength));
        }

        Burst(Middle, 16, 58, Spirit, 0.15f);
    }

    private void ParallelUniverse()
    {
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            // Disposed at the end of each turn of the loop, so the second twin starts from the
            // middle and not from where the first was placed.
            using var place = _easel.Place(new(side * 30 * Eased, 0), degrees: side * 9 * Eased);
            var twin = new SKRect(-21, -29, 21, 29);
            _easel.Box(twin, 5, Spirit.Darken(0.55f).Fade(Strength * 0.7f));
            // The top-left corner is added at the end to close the outline.
            Beam([.. twin.Corners(), twin.Location], 1.8f, Spirit.Fade(Strength));
            _easel.Twinkle(Middle, 15, Spirit.Fade(Strength));
        }

        _easel.Polygon(Taper(7 * Strength, t => new(0, (t - 0.5f) * 96)), White.Fade(Strength));
    }

    private void Purify()
    {
        using (_easel.Place(new(0, 20), squash: 0.4f))
        {
            for (var ripple = 0; ripple < 3; ripple++)
            {
                // The ripples start at 0.25, 0.39 and 0.53 and share one end, so the later ones
                // spread faster. Each fades in and out over its own spread.
                var spread = During(0.25f + (ripple * 0.14f), 1.05f);
                Ring(55 * spread, Frost.Fade(Swell(spread)));
            }
        }

        Apparition("water-drop", new(0, -20 + (20 * During(0, 0.35f))), 46, Frost);
        Glitter(new(-50, -20, 50, 35), 9, Frost);
    }

    private void IceBolt()
    {
        // The flight ends at 0.35 and the shattering begins at 0.3, so the two overlap briefly and
        // the card is not left empty between them.
        var (flight, shatter) = (During(-0.1f, 0.35f), During(0.3f, 1.05f));
        if (_time < 0.42f)
        {
            var tip = new SKPoint(40, -56).Times(1 - flight);
            _easel.Polygon(Taper(16, t => tip + new SKPoint(44, -62).Times(t)), Frost.Fade(0.35f));
            Shard(tip + new SKPoint(36, -50), tip, 1);
        }

        _easel.Glow(Middle, 75, Frost.Fade(Swell(shatter) * 0.7f));
        // Without the test on shatter, splinters of no length would be drawn during the flight.
        // Skipping them upsets no later numbers, as this loop is the effect's only user of
        // _scatter.
        for (var i = 0; i < 11 && shatter > 0; i++)
        {
            var course = Polar(i / 11f, _scatter.Between(55, 90) * Swell(shatter / 2));
            // The root moves from a quarter to three quarters of the way out, so a splinter
            // shortens as it flies.
            Shard(course.Times(0.25f + (shatter * 0.5f)), course, Strength);
        }

        _easel.Silhouette("snowflake-2", Middle, 56, White.Fade(Swell(shatter)), _time * 40);
    }

    private void Web()
    {
        var (spun, silk) = (During(-0.05f, 0.5f), White.Fade(Strength));
        // Twelve steps give thirteen points, the last on top of the first, so that spokes[i + 1]
        // exists for the last spoke too. The quarter turn added to the second sine makes it a
        // cosine.
        var spokes = Curve(12, t => new(Sin(t) * 92 * spun, Sin(t + 0.25f) * 50 * spun));
        for (var i = 0; i < 12; i++)
        {
            var (spoke, next) = (spokes[i], spokes[i + 1]);
            Beam([Middle, spoke], 1.1f, silk);
            // Rounds appear as the web grows: none at first, two when spun is 0.5, and four, at
            // 0.22 to 0.88, when it is 1.
            for (var round = 0.22f; round < spun; round += 0.22f)
            {
                // Each thread runs straight between its spokes but is drawn in by up to a tenth
                // between them, which makes it sag towards the middle.
                var sag = Curve(6, t => (spoke + (next - spoke).Times(t)).Times(round * (1 - (0.1f * Swell(t)))));
                _easel.Trail(sag, Ink.Pen(silk, 1.1f));
            }
        }

        _easel.Polygon(Taper(2, t => new((t - 0.5f) * 420 * spun, 0)), silk);
        Apparition("hanging-spider", new(0, -14 + (12 * Eased)), 44, Silver);
    }

    private void DrainLife()
    {
        for (var i = 0; i < 6; i++)
        {
            var (phase, sway) = (i / 6f, _scatter.Between(28, 56));
            var colour = i % 2 == 0 ? Blood : Shade;
            // The ribbon covers the last 0.45 of the stream's course and ends at the present time,
            // where the spark is drawn as its head. Early on, its tail begins at a negative time,
            // below the start.
            _easel.Polygon(Taper(5, t => Stream(_time - 0.45f + (t * 0.45f))), colour.Fade(Strength * 0.85f));
            _easel.Spark(Stream(_time), 2.4f, Blood.Fade(Strength));

            // Climbs 82 units while the sway narrows to a fifth, so the streams draw together at
            // the top.
            SKPoint Stream(float t) => new(Sin(phase + t) * sway * (1 - (t * 0.8f)), 14 - (t * 82));
        }

        _easel.Glow(Middle, 46, Blood.Fade(Strength * 0.7f));
        Apparition("heart-drop", Middle, 60 - (30 * _time), Blood);
    }

    private void CardDeath()
    {
        using (_easel.Place(Middle, squash: 0.3f))
        {
            _easel.Glow(Middle, 70 + (80 * Eased), Shade.Darken(0.6f).Fade(Strength));
            Ring(30 + (110 * Eased), Shade.Fade(1 - _time));
        }

        for (var i = 0; i < 26; i++)
        {
            var origin = _scatter.Inside(new(-55, -26, 55, 26));
            // The push is in proportion to the distance from the middle, so splinters fly apart
            // and do not cross it. It is much stronger sideways than up and down.
            var centre = origin + new SKPoint(origin.X * _scatter.Between(0.6f, 2.6f) * Eased, origin.Y * 0.4f * Eased);
            // Starts from 1.1 and not 1, so that a splinter still has about 0.13 of its size in
            // the last frame.
            var size = 1.1f - _time;
            var splinter = Star(centre, 2, _scatter.Between(4, 10) * size, 3.5f * size, _scatter.Next() + _time);
            _easel.Polygon(splinter, (i % 3 == 0 ? Ember : Shade.Lighten(0.4f)).Fade(Strength));
        }

        Apparition("death-skull", new(0, 4 - (10 * _time)), 38 + (20 * Eased), Shade);
    }

    private void Dive()
    {
        var bird = Swoop(_time);
        for (var lane = -1; lane <= 1; lane++)
        {
            var offset = new SKPoint(0, lane * 11);
            // Follows the bird's own path from its start to the present point, so the wake always
            // ends at the bird; the outer lanes are the same path moved by 11 units.
            var wake = Taper(lane == 0 ? 7 : 3, t => Swoop(_time * t) + offset);
            _easel.Polygon(wake, Frost.Lighten(0.4f).Fade(Strength * 0.8f));
        }

        Burst(new(0, 12), 12, 36, Frost, 0.45f);
        Apparition("hummingbird", bird, 56, Frost, degrees: 65 - (75 * _time));

        // Crosses from -55 to 55 while dipping from -22 to its lowest point halfway, close to
        // where and when the burst begins.
        static SKPoint Swoop(float t) => new((t - 0.5f) * 110, (Swell(t) * 38) - 22);
    }

    private void Mutation()
    {
        _easel.Glow(Middle, 35, Chaos.Darken(0.4f).Fade(Strength));
        // Stops 7 units short of the easel's edge, or at 56 where there is more room. The negative
        // start has the helix more than half open, at about 0.54, in the first frame.
        var reach = Math.Min(_easel.Area.Right - 7, 56) * During(-0.3f, 0.35f);
        for (var rung = 0; rung <= 12; rung++)
        {
            Beam([Strand(rung / 12f, 1), Strand(rung / 12f, -1)], 1.2f, White.Fade(Strength * 0.6f));
        }

        Beam(Curve(40, t => Strand(t, 1)), 3, Chaos.Fade(Strength));
        Beam(Curve(40, t => Strand(t, -1)), 3, Sap.Fade(Strength));

        // The two sides mirror each other and cross wherever the sine is zero. Adding the time
        // moves those crossings along, which looks like turning.
        SKPoint Strand(float t, int side) => new(((t * 2) - 1) * reach, side * 22 * Sin((t * 1.25f) + _time));
    }

    private void Steal()
    {
        var hand = new SKPoint(26, -14).Times(1 - Swell(_time));
        _easel.Glow(Middle, 50, Shade.Darken(0.75f).Fade(Strength));
        for (var i = 0; i < 4; i++)
        {
            var angle = (i / 4f) + (_time * 0.6f);
            var wisp = Taper(5, t => Polar(angle + (t * 0.4f), (48 - (t * 20)) * (1 - (_time * 0.3f))));
            _easel.Polygon(wisp, Shade.Fade(Strength * 0.8f));
        }

        // The hand is nearest the middle at 0.5, so the open grip is exchanged for the other shape
        // just as it arrives, and that one is then drawn back.
        Apparition(_time < 0.5f ? "grab" : "robber-hand", hand, 56, Shade);
    }

    private void Sniper()
    {
        var (radius, sight) = (58 - (34 * During(0, 0.45f)), Blood.Fade(Strength));
        Ring(radius, sight);
        for (var i = 0; i < 4; i++)
        {
            // Turns the four marks by an eighth of a turn as the ring closes from 58 to 24: they
            // start on the diagonals and end on the quarters.
            var angle = (i + 0.5f - (During(0, 0.45f) / 2)) / 4;
            Beam([Polar(angle, radius * 0.5f), Polar(angle, radius + 8)], 2, sight);
        }

        if (_time > 0.35f)
        {
            // The head of the shot passes from -110 to 15 between 0.3 and 0.55. Drawing starts
            // after 0.35, so in its first frame, at 0.38, the shot already reaches to about -68.
            var head = -110 + (125 * During(0.3f, 0.55f));
            _easel.Polygon(Taper(7 * Strength, t => new(0, float.Lerp(-148, head, t))), PaleGold.Fade(Strength));
        }

        _easel.Twinkle(Middle, 44 * Swell(During(0.48f, 1)), Ember);
        Burst(Middle, 14, 56, Ember, 0.5f);
    }

    private void Blessing()
    {
        var light = Ink.Vertical(-78, 55, Gold.Fade(0), PaleGold.Fade(0.55f), PaleGold.Fade(0.3f), Gold.Fade(0)).Fade(Strength);
        for (var ray = -3; ray <= 3; ray++)
        {
            // The feet of the seven rays move from 12 to 26 units apart while their tops stay 4
            // apart, so the fan opens downwards.
            var foot = ray * (12 + (14 * Eased));
            _easel.Polygon([new(ray * 4, -78), new(foot + 8, 55), new(foot - 8, 55)], light);
        }

        using (_easel.Place(new(0, -58 + (18 * Eased)), squash: 0.3f))
        {
            Ring(24, Gold.Fade(Strength));
        }

        Apparition("angel-wings", Middle, 54 + (30 * Eased), Gold);
        Glitter(new(-85, -35, 85, 55), 14, PaleGold);
    }

    private void Mitosis()
    {
        // Both circles start as one of radius 27 and end 42 apart with radius 18. They part when
        // the distance from the middle equals the radius, at 18.9, which is at a time of about
        // 0.68.
        var (apart, radius) = (21 * During(0.05f, 0.75f), 27 - (9 * During(0.05f, 0.75f)));
        using var left = ToPath(Curve(48, t => new SKPoint(-apart, 0) + Polar(t, radius)));
        using var right = ToPath(Curve(48, t => new SKPoint(apart, 0) + Polar(t, radius)));
        // The union drops the arcs that lie inside the other circle, so the outline shows one
        // pinched cell until the two separate.
        using var membrane = left.Op(right, SKPathOp.Union);
        _easel.Shape(membrane, Sap.Darken(0.5f).Fade(Strength * 0.8f));
        _easel.Shape(membrane, Ink.Pen(Sap.Fade(Strength * 0.35f), 6));
        _easel.Shape(membrane, Ink.Pen(Sap.Lighten(0.5f).Fade(Strength), 2));
        _easel.Spark(new(-apart, 0), 5.5f, Sap.Fade(Strength));
        _easel.Spark(new(apart, 0), 5.5f, Sap.Fade(Strength));
    }

    /// <summary>Runs from 0 to 1 between two times.</summary>
    private float During(float start, float end) => Math.Clamp((_time - start) / (end - start), 0, 1);

    /// <summary>A glowing silhouette, with a dark edge so that it shows on a card of any colour.</summary>
    private void Apparition(string silhouette, SKPoint centre, float size, SKColor colour, float degrees = 0)
    {
        // Strength is applied here, so callers pass the plain colour; fading it first would dim
        // the figure twice.
        _easel.Glow(centre, size * 0.7f, colour.Fade(Strength * 0.6f));
        // The pen is measured in the shape's square of 512 units: 30 is about 3 units on a figure
        // of size 52. The fill drawn next hides its inner half.
        _easel.Silhouette(silhouette, centre, size, Ink.Pen(colour.Darken(0.75f).Fade(Strength * 0.8f), 30), degrees);
        _easel.Silhouette(silhouette, centre, size, Ink.Vertical(0, Silhouettes.Side, White, colour).Fade(Strength), degrees);
    }

    private void Beam(SKPoint[] points, float width, SKColor colour)
    {
        _easel.Trail(points, Ink.Pen(colour.Fade(0.18f), width * 3.6f));
        _easel.Trail(points, Ink.Pen(colour.Fade(0.7f), width * 1.5f));
        // Lighten mixes alpha towards opaque as well, which would turn an alpha of 51 into 194, so
        // the caller's alpha is put back and the core fades along with the halo.
        _easel.Trail(points, Ink.Pen(colour.Lighten(0.7f).WithAlpha(colour.Alpha), width * 0.6f));
    }

    private void Ring(float radius, SKColor colour) => Beam(Curve(56, t => Polar(t, radius)), 2.4f, colour);

    private void Shard(SKPoint root, SKPoint tip, float opacity)
    {
        var length = tip - root;
        // The shoulder lies 35% along the shard, and across is its length turned by a right angle
        // and scaled to 0.16. A shard from (0, 0) to (0, 100) has shoulders at (-16, 35) and (16,
        // 35).
        var (shoulder, across) = (root + length.Times(0.35f), new SKPoint(-length.Y, length.X).Times(0.16f));
        _easel.Polygon([root, shoulder + across, tip, shoulder - across], Frost.Darken(0.15f).Fade(opacity));
        _easel.Polygon([root, shoulder + across, tip], White.Fade(opacity));
    }

    /// <summary>Sparks that fly apart from the given time on.</summary>
    private void Burst(SKPoint centre, int count, float reach, SKColor colour, float start)
    {
        var flown = During(start, 1.05f);
        for (var i = 0; i < count; i++)
        {
            // Two numbers are taken for each spark even before the start, when the sparks have no
            // length, so their courses and any later draws stay the same in every frame.
            var spark = _scatter.Around(reach / 2, reach).Times(Swell(flown / 2));
            _easel.Line(centre + spark.Times(0.75f), centre + spark, Ink.Pen(colour.Lighten(0.4f), 1.6f).Fade(Swell(flown)));
        }
    }

    /// <summary>Glints that rise and go out one after another.</summary>
    private void Glitter(SKRect area, int count, SKColor colour)
    {
        for (var i = 0; i < count; i++)
        {
            // The latest start is 0.5 and a glint lasts 0.55, so the last ones are still going out
            // in the final frame.
            var (place, start) = (_scatter.Inside(area), _scatter.Between(0, 0.5f));
            _easel.Twinkle(place - new SKPoint(0, _time * 18), 9 * Swell(During(start, start + 0.55f)), colour);
        }
    }
}

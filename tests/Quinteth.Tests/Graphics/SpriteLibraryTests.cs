/*
 * Paints the library's pictures by path into small bitmaps and checks the pixels: that something
 * is there, that pictures differ, that grounds are opaque and that white text stands out. The
 * tests share one library and go through Paint, or through Fingerprint where whole pictures are
 * compared. Lists of paths come from the library itself, from the names below or from the shipped
 * JSON.
 */
using System.Text.Json;
using Quinteth.Graphics.Sprites;
using SkiaSharp;

namespace Quinteth.Tests.Graphics;

public sealed class SpriteLibraryTests
{
    private static readonly SpriteLibrary Library = new();

    private static readonly string[] Elements =
        ["Aether", "Air", "Darkness", "Light", "Death", "Earth", "Entropy", "Time", "Fire", "Gravity", "Life", "Water", "Other"];

    private static readonly string[] Animations =
    [
        "QuantaGenerate", "DeadAndAlive", "RagePotion", "Lightning", "ParallelUniverse", "Purify", "IceBolt", "Web", "DrainLife",
        "CardDeath", "Dive", "Mutation", "Steal", "Sniper", "Blessing", "Mitosis", "Banner",
    ];

    [Theory]
    [InlineData(96, 40)]
    [InlineData(30, 64)]
    public void Every_path_paints_something(int width, int height) =>
        Assert.All(Library.Paths, path => Assert.Contains(Paint(path, width, height), pixel => pixel.Alpha > 0));

    [Fact]
    public void Every_silhouette_is_found()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "art", "silhouettes.json");
        using var source = JsonDocument.Parse(File.ReadAllBytes(file));

        // The names come from the JSON, so a shape added there is tested without a change here. 12
        // by 12 pixels is small enough that a thin shape could vanish.
        Assert.All(
            source.RootElement.GetProperty("icons").EnumerateObject(),
            icon => Assert.Contains(Paint($"Sprites/Icons/{icon.Name}", 12, 12), pixel => pixel.Alpha > 0));
    }

    [Fact]
    public void The_shipped_silhouettes_are_found_by_their_landmarks_where_their_JSON_has_them()
    {
        var source = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "art", Silhouettes.File));

        // Both methods read the same bytes and must agree, so a change to the layout of the JSON
        // that misleads one of them shows here.
        Assert.Equal(Silhouettes.Index(source), Silhouettes.Landmarks(source));
    }

    /// <summary>
    /// The element goes into the {0} of the pattern, and the 13 pictures must all differ. The two
    /// Pendulum patterns vary one element while the other stays Fire, so both have to show in the
    /// picture.
    /// </summary>
    [Theory]
    [InlineData("Sprites/Elements/Original/{0}")]
    [InlineData("Sprites/Elements/Alt/{0}")]
    [InlineData("Sprites/CardBackground/{0}")]
    [InlineData("Sprites/CardImages/{0}/frog")]
    [InlineData("Sprites/CardImages/Pendulum/{0}/Fire")]
    [InlineData("Sprites/CardImages/Pendulum/Fire/{0}")]
    public void Each_element_has_its_own_picture(string pattern) =>
        Assert.Distinct(Elements.Select(element => Fingerprint(string.Format(pattern, element))));

    [Fact]
    public void Animations_list_their_frames_in_order_and_no_two_frames_are_alike()
    {
        Assert.All(Animations, name =>
        {
            var folder = $"Sprites/Animations/{name}/";
            var count = name == "Banner" ? 4 : 12;
            // The frames are numbered with two digits from 00, so "Banner" ends at 03 and the
            // others at 11.
            Assert.Equal(Enumerable.Range(0, count).Select(frame => $"{folder}{frame:00}"), Library.List(folder));
        });
        // This compares across animations too: 16 * 12 + 4 = 196 pictures, no two the same.
        Assert.Distinct(Animations.SelectMany(name => Library.List($"Sprites/Animations/{name}/")).Select(Fingerprint));
        Assert.Empty(Library.List("Sprites/Animations/Juggling/"));
    }

    [Theory]
    [InlineData("Sprites/CardImages/Light/frog")]
    [InlineData("Sprites/CardBack")]
    [InlineData("Sprites/Cloak")]
    [InlineData("Sprites/Backdrops/Duel")]
    public void Grounds_are_opaque_at_any_aspect(string path) =>
        Assert.DoesNotContain([.. Paint(path, 200, 30), .. Paint(path, 30, 200)], (SKColor pixel) => pixel.Alpha < 255);

    [Fact]
    public void White_text_reads_on_every_name_band_and_card_body()
    {
        var paths = Library.List("Sprites/CardHeadBackground/").Concat(Library.List("Sprites/CardBackground/")).ToList();

        // Without this count, an empty list would let the check below pass with nothing tested.
        Assert.Equal(Elements.Length * 2, paths.Count);
        // This is the contrast ratio of white, (1 + 0.05) / (L + 0.05), with L the mean luminance
        // of the picture. At least 4.5 means that L is at most about 0.183; 21 is the ratio
        // against pure black.
        Assert.All(paths, path => Assert.InRange(1.05 / (Paint(path, 120, 24).Average(Luminance) + 0.05), 4.5, 21));

        static double Luminance(SKColor c) => (0.2126 * Linear(c.Red)) + (0.7152 * Linear(c.Green)) + (0.0722 * Linear(c.Blue));
        static double Linear(byte level) => Math.Pow(level / 255.0, 2.2);
    }

    [Fact]
    public void A_picture_is_the_same_every_time() =>
        Assert.Equal(Fingerprint("Sprites/CardImages/Fire/frog"), Fingerprint("Sprites/CardImages/Fire/frog"));

    /// <summary>
    /// The cases are an empty path, one without its "Sprites/" root, unknown shapes, an unknown
    /// element, and frame 12 of an animation that ends at 11.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Icons/frog")]
    [InlineData("Sprites/Icons/no-such-shape")]
    [InlineData("Sprites/CardImages/Fire/no-such-shape")]
    [InlineData("Sprites/CardImages/Custard/frog")]
    [InlineData("Sprites/Animations/Web/12")]
    public void An_unknown_path_is_refused(string path)
    {
        Assert.False(Library.Has(path));
        Assert.Throws<ArgumentException>(() => Paint(path, 8, 8));
    }

    /// <summary>
    /// Two fingerprints are equal when the pictures agree pixel by pixel, as both are painted at
    /// the same size.
    /// </summary>
    private static string Fingerprint(string path) => string.Concat(Paint(path, 120, 48));

    private static SKColor[] Paint(string path, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        // Clearing to transparent first means that any alpha found later was painted by the
        // library.
        canvas.Clear();
        Library.Paint(canvas, path, width, height);
        return bitmap.Pixels;
    }
}

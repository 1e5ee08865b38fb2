/*
 * Draws small scenes into bitmaps and judges the renderer by the pixels that come out. A test
 * builds a tree of scene objects and passes it to Draw; Pixels then reads chosen points, while Lit
 * collects what is not black. xUnit makes a new instance for each test, so no test meets what
 * another left in the renderer's cache.
 */
using Quinteth.Graphics;
using Quinteth.Presentation.Kit;
using Quinteth.Testing;
using SkiaSharp;

namespace Quinteth.Tests.Graphics;

public sealed class RendererTests : IDisposable
{
    private static readonly BoxStyle Red = new() { Fill = new(1, 0, 0) };
    private static readonly BoxStyle RoundBlue = new() { Fill = new(0, 0, 1), Radius = 20 };

    private readonly Renderer _renderer = new(HeadlessHost.Sprites);

    public void Dispose() => _renderer.Dispose();

    [Fact]
    public void The_picture_keeps_its_aspect_between_black_bars_and_the_pointer_agrees_with_it()
    {
        // The red box reaches 500 units past the screen and would cover the bars if it were not
        // cut off. The blue child counts from its parent's corner at -500, so it lies at 200 to
        // 400.
        var stage = new Box(Rect.Screen.Inset(-500), Red).With(new Box(new(700, 700, 200, 200), RoundBlue));

        using var picture = Draw(stage, 800, 650);

        // The scale is 800 / 1600 = 0.5, so the picture is 450 high and fills rows 100 to 549.
        // Pixel (150, 200) is design point (300, 200), on the blue box's top edge.
        Assert.Equal(
            [SKColors.Black, SKColors.Red, SKColors.Red, SKColors.Black, SKColors.Blue, SKColors.Red],
            Pixels(picture, (9, 99), (9, 100), (9, 549), (9, 550), (150, 200), (150, 199)));
        Assert.Equal(new Vector2(300, 200), Viewport.Fit(800, 650).ToDesign(new(150, 200)));
    }

    [Fact]
    public void Children_are_drawn_in_order_clipped_faded_and_turned_with_their_parents()
    {
        var square = new Rect(0, 0, 100, 100);
        var stage = new SceneObject().With(
            new Box(square, Red).With(new Box(square, RoundBlue), new Box(square, Red).Hidden()),
            new SceneObject("", square.Offset(200, 0)) { ClipsChildren = true }.With(new Box(square.Offset(50, 0), Red)),
            new SceneObject { Opacity = 0.5f }.With(new Box(square.Offset(400, 0), RoundBlue) { Opacity = 0.4f }),
            new SceneObject("", square.Offset(600, 0)) { Rotation = 90 }.With(new Box(square with { Height = 10 }, Red)));

        using var picture = Draw(stage);

        Assert.Equal([SKColors.Blue, SKColors.Red], Pixels(picture, (50, 50), (1, 1)));
        Assert.Equal([SKColors.Red, SKColors.Black], Pixels(picture, (299, 50), (300, 50)));
        // Opacities multiply down the tree: 0.5 * 0.4 * 255 = 51.
        Assert.InRange(picture.GetPixel(450, 50).Blue, 50, 52);
        // The bar at the top turns about its parent's centre, (650, 50), and ends up at x 690 to
        // 700.
        Assert.Equal([SKColors.Red, SKColors.Black], Pixels(picture, (695, 50), (650, 5)));
    }

    [Fact]
    public void An_image_is_tinted_filled_from_the_left_and_dissolved_by_degrees()
    {
        var image = Ui.Picture(new(0, 0, 200, 200), "Grounds/Light");
        var whole = Lit(image).Count;

        (image.Tint, image.FillAmount) = (new(0, 1, 0), 0.25f);
        var quarter = Lit(image);
        (image.FillAmount, image.Fade) = (1, 0.5f);

        Assert.Equal((200 * 200, 50 * 200), (whole, quarter.Count));
        Assert.DoesNotContain(quarter, pixel => pixel.Red + pixel.Blue > 0);
        Assert.InRange(Lit(image).Count, whole * 0.2, whole * 0.8);
    }

    [Fact]
    public void A_changed_label_is_painted_anew_and_one_dropped_from_the_cache_comes_back_the_same()
    {
        var label = new Label(new(0, 0, 200, 50), "17", Theme.Number);
        var before = Lit(label);

        label.Text = "8";
        Assert.NotEqual(before, Lit(label));
        // These 3500 other texts, 100 to 3599, are there to push the painted "17" out of the
        // cache.
        Lit(new SceneObject().With(Enumerable.Range(100, 3500).Select(i => new Label(label.Bounds, $"{i}", label.Style))));
        label.Text = "17";
        Assert.Equal(before, Lit(label));
    }

    private static SKColor[] Pixels(SKBitmap picture, params (int X, int Y)[] points) =>
        [.. points.Select(point => picture.GetPixel(point.X, point.Y))];

    private List<SKColor> Lit(SceneObject root)
    {
        using var picture = Draw(root);
        // An untouched, transparent pixel would count as lit, so the renderer must paint the empty
        // ground black.
        return [.. picture.Pixels.Where(pixel => pixel != SKColors.Black)];
    }

    private SKBitmap Draw(SceneObject root, int width = 1600, int height = 900)
    {
        // The caller disposes of the bitmap. At the default size one design unit is one pixel.
        var picture = new SKBitmap(width, height);
        using var canvas = new SKCanvas(picture);
        _renderer.Draw(canvas, root, width, height);
        return picture;
    }
}

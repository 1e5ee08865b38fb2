/*
 * Walks the tree depth first, each widget before its children, and hands down a Place that gathers
 * origin, scale, opacity and clip. DrawWidget chooses a painter by the node's type, asks the cache
 * first, and copies the raster to whole pixels. Opacity and tint are applied during the copy, so a
 * widget can fade or change colour without being painted again. One paint is shared by these
 * steps, so whoever sets its colour filter must clear it, and calls to Draw must not overlap.
 */
using Quinteth.Graphics.Rasters;
using Quinteth.Graphics.Sprites;
using SkiaSharp;

namespace Quinteth.Graphics;

/// <summary>
/// Draws a widget tree. Every box, picture and label is painted once for exactly the pixels it covers and kept, so a frame is
/// little more than a series of copies.
/// </summary>
public sealed class Renderer : IDisposable
{
    // Enough for any glow to reach the screen from a widget that is just outside it.
    private const float CullMargin = 48;

    /// <summary>
    /// For rasters that a rotation or stretch takes off the pixel grid.
    /// </summary>
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly RasterCache _cache = new();
    private readonly ImagePainter _images;
    private readonly TextPainter _text;
    private readonly SKPaint _paint = new();
    /// <summary>
    /// Filters by opaque tint, owned here and disposed of in ForgetTints.
    /// </summary>
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];

    public Renderer(SpriteLibrary sprites)
    {
        _images = new ImagePainter(sprites);
        _text = new TextPainter(_images);
    }

    /// <summary>Draws onto a canvas of so many pixels, with black bars where its aspect differs from the game's.</summary>
    public void Draw(SKCanvas canvas, SceneObject root, int width, int height)
    {
        var viewport = Viewport.Fit(width, height);
        var screen = Pixels(viewport.Origin, Rect.Screen.Size * viewport.Scale);
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.ClipRect(screen);
        Draw(canvas, root, new Place(viewport.Origin, viewport.Scale, Opacity: 1, screen, IsTransformed: false));
        canvas.Restore();
        // Must follow the whole walk: rasters used in this frame bear its number, and so are
        // spared when the cache makes room.
        _cache.EndFrame();
    }

    public void Dispose()
    {
        _cache.Dispose();
        _paint.Dispose();
        ForgetTints();
    }

    /// <summary>Rounds corner and size apart, so that a widget keeps its painted picture while it moves.</summary>
    private static SKRectI Pixels(Vector2 corner, Vector2 size) => SKRectI.Create(
        (int)MathF.Round(corner.X), (int)MathF.Round(corner.Y), (int)MathF.Round(size.X), (int)MathF.Round(size.Y));

    /// <summary>
    /// Draws a node and then its children, which inherit the canvas state set here until it is
    /// restored at the end.
    /// </summary>
    private void Draw(SKCanvas canvas, SceneObject node, Place outer)
    {
        // Opacity is multiplied down the tree, so nothing below an invisible node could show
        // either.
        if (!node.Active || node.Opacity <= 0)
        {
            return;
        }

        var transforms = node.Rotation != 0 || node.Stretch != Vector2.One;
        // A position is in the parent's units: origin 100, position 20 and parent scale 1.5 give
        // 130. The node's own scale affects its size and its children, not its position.
        var place = new Place(
            outer.Origin + (node.Position * outer.Scale),
            outer.Scale * node.Scale,
            outer.Opacity * node.Opacity,
            outer.Clip,
            outer.IsTransformed || transforms);
        var area = Pixels(place.Origin, node.Bounds.Size * place.Scale);
        // Saves only if the node changes the canvas; -1 means there is nothing to restore.
        var saved = transforms || node.ClipsChildren ? canvas.Save() : -1;
        if (transforms)
        {
            // The later call acts on the points first, so the widget is stretched along its own
            // axes and then turned, both about its middle.
            canvas.RotateDegrees(node.Rotation, area.MidX, area.MidY);
            canvas.Scale(node.Stretch.X, node.Stretch.Y, area.MidX, area.MidY);
        }

        var margin = (int)(CullMargin * place.Scale);
        // The areas ignore rotation and stretch, so below a transform they cannot tell what is in
        // view and everything is drawn. Otherwise a margin of 48 units, 72 pixels at scale 1.5,
        // allows for glows.
        var isInView = place.IsTransformed || SKRectI.Inflate(area, margin, margin).IntersectsWith(place.Clip);
        if (isInView && area is { Width: > 0, Height: > 0 })
        {
            DrawWidget(canvas, node, area, place);
        }

        if (node.ClipsChildren)
        {
            // Comes after the node's own widget, whose glow may thus pass its edge. The canvas
            // does the cutting; Place.Clip only serves the test for what is in view.
            canvas.ClipRect(area);
            place = place with { Clip = SKRectI.Intersect(place.Clip, area) };
        }

        // Children are visited even if the node itself is out of view, as they may lie outside its
        // area.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Draw(canvas, children[i], place);
        }

        if (saved >= 0)
        {
            canvas.RestoreToCount(saved);
        }
    }

    private void DrawWidget(SKCanvas canvas, SceneObject node, SKRectI area, Place place)
    {
        var pixels = new Vector2(area.Width, area.Height);
        RasterKey key;
        Raster raster;
        switch (node)
        {
            // A plain rectangle is as cheap to fill as to copy, so it takes no room in the cache.
            case Box { Style: { Radius: 0, FillBottom: null, Border.A: 0, Glow.A: 0 } flat }:
                _paint.Color = flat.Fill.WithAlpha(flat.Fill.A * place.Opacity).ToSkia();
                canvas.DrawRect(area, _paint);
                break;
            case Box box:
                // A raster depends on its size and scale but not on its place or opacity, so a box
                // that moves or fades finds the same one.
                key = new(box.Style, null, pixels, place.Scale);
                raster = _cache.Find(key) ?? _cache.Add(key, BoxPainter.Paint(box.Style, area.Size, place.Scale));
                Copy(canvas, raster, area, place);
                break;
            case Label { Text.Length: > 0 } label:
                // Text is laid out in units, so the key holds the label's size in units and the
                // scale, not the rounded pixels.
                key = new(label.Style, label.Text, label.Bounds.Size, place.Scale);
                raster = _cache.Find(key) ?? _cache.Add(key, _text.Paint(label.Text, label.Style, key.Size, place.Scale));
                Copy(canvas, raster, area, place);
                break;
            // An image with no tint alpha, fade or fill would show nothing, so it is not even
            // painted for the cache.
            case Image { Sprite: { } sprite, Tint.A: > 0, Fade: > 0, FillAmount: > 0 } image:
                key = new(sprite, null, pixels, image.CornerRadius * place.Scale);
                raster = _cache.Find(key) ?? _cache.Add(key, _images.Paint(sprite, area.Size, key.Detail));
                DrawImage(canvas, image, raster, area, place);
                break;
        }
    }

    private void DrawImage(SKCanvas canvas, Image image, Raster raster, SKRectI area, Place place)
    {
        // The tint's alpha joins the opacity, 0.5 under 0.8 giving 0.4, and leaves the filter
        // opaque. An image that only fades thus needs no new filter.
        place = place with { Opacity = place.Opacity * image.Tint.A };
        var tint = TintFilter(image.Tint.WithAlpha(1).ToSkia());
        _paint.ColorFilter = tint;
        canvas.Save();
        if (image.FillAmount < 1)
        {
            // Shows the left part: 0.25 of 200 pixels is 50.
            canvas.ClipRect(SKRect.Create(area.Left, area.Top, area.Width * image.FillAmount, area.Height));
        }

        if (image.Fade < 1)
        {
            using var shader = Dissolve.Shader(raster.Image, area, image);
            // The dissolve does not pass through Copy, so its paint needs the tint and opacity as
            // well.
            using var paint = new SKPaint { Shader = shader, ColorFilter = tint, ColorF = new(1, 1, 1, place.Opacity) };
            canvas.DrawRect(area, paint);
        }
        else
        {
            Copy(canvas, raster, area, place);
        }

        canvas.Restore();
        // Boxes and labels use the same paint and would take on the tint.
        _paint.ColorFilter = null;
    }

    private void Copy(SKCanvas canvas, Raster raster, SKRectI area, Place place)
    {
        // Set on each copy, since a plain box leaves its fill colour here; for an image only the
        // alpha counts.
        _paint.ColorF = new(1, 1, 1, place.Opacity);
        _paint.IsAntialias = place.IsTransformed;
        // Without a transform, raster and screen pixels match one to one and need no smoothing.
        var sampling = place.IsTransformed ? Smooth : SKSamplingOptions.Default;
        // The offset is negative where a glow or a letter reaches past the widget's corner.
        canvas.DrawImage(raster.Image, area.Left + raster.Offset.X, area.Top + raster.Offset.Y, sampling, _paint);
    }

    private SKColorFilter? TintFilter(SKColor tint)
    {
        if (tint == SKColors.White)
        {
            return null;
        }

        if (!_tints.TryGetValue(tint, out var filter))
        {
            // Only an animated tint comes near this many.
            if (_tints.Count > 256)
            {
                // No paint holds a filter at this point, since DrawImage clears it before the next
                // is asked for.
                ForgetTints();
            }

            // Modulate multiplies channel by channel: a tint with half red halves the picture's
            // red.
            _tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        return filter;
    }

    private void ForgetTints()
    {
        foreach (var filter in _tints.Values)
        {
            filter.Dispose();
        }

        _tints.Clear();
    }

    /// <summary>Where a widget's own origin lies in pixels, and what it inherits from its parents.</summary>
    private readonly record struct Place(Vector2 Origin, float Scale, float Opacity, SKRectI Clip, bool IsTransformed);
}

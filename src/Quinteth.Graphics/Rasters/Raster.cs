using SkiaSharp;

namespace Quinteth.Graphics.Rasters;

/// <summary>A widget's finished pixels, and where they lie from the widget's top left corner.</summary>
internal sealed record Raster(SKImage Image, SKPointI Offset)
{
    public long Bytes => 4L * Image.Width * Image.Height;

    /// <summary>Paints an area of pixels, given in the widget's own pixel coordinates.</summary>
    public static Raster Paint(SKRectI area, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(
            Math.Max(1, area.Width), Math.Max(1, area.Height), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Translate(-area.Left, -area.Top);
        paint(surface.Canvas);
        return new(surface.Snapshot(), area.Location);
    }
}

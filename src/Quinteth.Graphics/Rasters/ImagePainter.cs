/*
 * Paints a sprite at an exact pixel size, from its own encoded bytes if it has them and otherwise
 * from the library by its path. If neither yields a picture, the raster stays transparent.
 */
using Quinteth.Graphics.Sprites;
using SkiaSharp;

namespace Quinteth.Graphics.Rasters;

internal sealed class ImagePainter(SpriteLibrary sprites)
{
    public Raster Paint(Sprite sprite, SKSizeI size, float cornerRadius) => Raster.Paint(SKRectI.Create(size), canvas =>
    {
        if (sprite.Encoded is { } encoded)
        {
            PaintDownloaded(canvas, encoded, size);
        }
        else if (sprites.Has(sprite.Path))
        {
            sprites.Paint(canvas, sprite.Path, size.Width, size.Height);
        }

        if (cornerRadius > 0)
        {
            using var shape = new SKRoundRect(SKRect.Create(size), cornerRadius);
            // The clip leaves only the corners open, and DstOut with opaque black then erases
            // them.
            canvas.ClipRoundRect(shape, SKClipOperation.Difference, antialias: true);
            canvas.DrawColor(SKColors.Black, SKBlendMode.DstOut);
        }
    });

    private static void PaintDownloaded(SKCanvas canvas, byte[] encoded, SKSizeI size)
    {
        using var data = SKData.CreateCopy(encoded);
        using var picture = SKImage.FromEncodedData(data);
        // Bytes that cannot be decoded give null, and nothing is drawn.
        if (picture is not null)
        {
            // Keeps the aspect: a picture of 200 x 100 in a square of 100 becomes 100 x 50,
            // centred.
            var fitted = SKRect.Create(size).AspectFit(new SKSize(picture.Width, picture.Height));
            canvas.DrawImage(picture, fitted, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
    }
}

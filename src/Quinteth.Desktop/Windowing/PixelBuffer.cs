/*
 * Shares one block of pixels between a Skia canvas and an SDL surface, so what is drawn on the one
 * shows in the other without a copy.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quinteth.Desktop.Windowing;

/// <summary>Pixels that Skia draws and SDL reads.</summary>
internal sealed unsafe class PixelBuffer : IDisposable
{
    private readonly SKBitmap _bitmap;

    public PixelBuffer(int width, int height, bool isOpaque)
    {
        _bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, isOpaque ? SKAlphaType.Premul : SKAlphaType.Unpremul);
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear();
        // Skia's BGRA bytes are SDL's ARGB on a little-endian processor; XRGB ignores the alpha
        // byte.
        var format = isOpaque ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 : SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        Surface = SDL_CreateSurfaceFrom(width, height, format, _bitmap.GetPixels(), _bitmap.RowBytes);
    }

    public SKCanvas Canvas { get; }

    public SDL_Surface* Surface { get; }

    public (int Width, int Height) Size => (_bitmap.Width, _bitmap.Height);

    public void Dispose()
    {
        // The bitmap goes last, since it owns the memory.
        SDL_DestroySurface(Surface);
        Canvas.Dispose();
        _bitmap.Dispose();
    }
}

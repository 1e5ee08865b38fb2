using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quinteth.Desktop.Windowing;

/// <summary>Draws with the processor, and has SDL copy the pixels to the window.</summary>
internal sealed unsafe class SoftwarePresenter : IPresenter
{
    private readonly SDL_Window* _window;
    private PixelBuffer _frame = new(1, 1, isOpaque: true);

    public SoftwarePresenter(SDL_Window* window)
    {
        _window = window;
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            // X takes pixels as they are. SDL would otherwise send them through the OpenGL that was just turned down.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    public SKCanvas Begin(int width, int height)
    {
        if (_frame.Size != (width, height))
        {
            _frame.Dispose();
            _frame = new(width, height, isOpaque: true);
        }

        return _frame.Canvas;
    }

    public void Present()
    {
        // In the middle of a resize this can fail, and the next frame makes up for it.
        SDL_BlitSurface(_frame.Surface, null, SDL_GetWindowSurface(_window), null);
        SDL_UpdateWindowSurface(_window);
    }

    public void Dispose() => _frame.Dispose();
}

using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quinteth.Desktop.Windowing;

/// <summary>Draws with the graphics card, straight into the window's framebuffer.</summary>
internal sealed unsafe class OpenGlPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;
    private const long TextureBudget = 96L << 20;

    /// <summary>Drivers that imitate a graphics card on the processor. Skia does that work faster itself.</summary>
    private static readonly string[] Imitations =
        ["llvmpipe", "softpipe", "SwiftShader", "Software", "GDI Generic", "Basic Render"];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private SKSurface? _surface;
    private (int Width, int Height) _size;

    private OpenGlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        _window = window;
        _context = context;
        _skia = skia;
        skia.SetResourceCacheLimit(TextureBudget);

        // The game loop keeps the pace.
        SDL_GL_SetSwapInterval(0);
    }

    /// <summary>Must come before the window is made.</summary>
    public static void AskForFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <param name="driver">The driver's name, or why there is none.</param>
    public static OpenGlPresenter? TryCreate(SDL_Window* window, out string? driver)
    {
        var context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            driver = SDL_GetError();
            return null;
        }

        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        var name = driver = Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "";
        if (!Imitations.Any(name.Contains) && CreateSkiaContext() is { } skia)
        {
            return new(window, context, skia);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas Begin(int width, int height)
    {
        if (_surface is null || _size != (width, height))
        {
            _surface?.Dispose();
            using var framebuffer = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            _surface = SKSurface.Create(_skia, framebuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _size = (width, height);
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    private static GRContext? CreateSkiaContext()
    {
        // GLX gives an address for any name at all, and Skia would then call EGL functions that do not exist.
        using var functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        return functions is null ? null : GRContext.CreateGl(functions);
    }
}

using System.Text.RegularExpressions;
using Quinteth.Desktop.Setup;
using Quinteth.Graphics;
using Quinteth.Graphics.Sprites;
using SDL;
using static SDL.SDL3;

namespace Quinteth.Desktop.Windowing;

/// <summary>The one window: input comes out of it, and the stage is drawn into it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int IconSide = 128;
    private const int MinimumWidth = 960;
    private const int MinimumHeight = 540;

    /// <summary>The most of the desktop that the window takes at first, leaving room for its frame.</summary>
    private const float DesktopShare = 0.9f;

    private readonly Renderer _renderer;
    private readonly IPresenter _presenter;
    private readonly Cursors _cursors;
    private readonly SDL_Window* _window;
    private bool _isShown;

    /// <exception cref="LaunchException">There is no display, or it refuses a window.</exception>
    public GameWindow(SpriteLibrary sprites, LogFile log)
    {
        StartVideo();
        _renderer = new Renderer(sprites);
        _window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (OpenGlPresenter.TryCreate(_window, out var driver) is { } openGl)
        {
            _presenter = openGl;
            log.Write(Severity.Info, $"Drawing with OpenGL ({driver}).");
        }
        else
        {
            SDL_DestroyWindow(_window);
            _window = Create(0);
            _presenter = _window is not null
                ? new SoftwarePresenter(_window)
                : throw new LaunchException($"the window cannot be opened. {SDL_GetError()}");
            log.Write(Severity.Info, $"Drawing in software (OpenGL: {driver}).");
        }

        _cursors = new Cursors();
        SDL_SetWindowMinimumSize(_window, MinimumWidth, MinimumHeight);
        SetIcon(sprites);

        // For the whole run, so that nothing typed straight after a click on a field is lost.
        SDL_StartTextInput(_window);
    }

    public bool CloseRequested { get; private set; }

    /// <summary>For a player who has no terminal to read it in. Without a display nothing happens.</summary>
    public static void ShowFailure(string message)
    {
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Application.ProductName, Wrap(message), null);
    }

    /// <summary>
    /// Lines of at most <paramref name="width"/> characters, broken between words where it can be. Not every system's box
    /// wraps its text, and one wider than the screen may not open at all, so a longer word is broken as well.
    /// </summary>
    internal static string Wrap(string message, int width = 70) =>
        Regex.Replace(
            message, $@"(.{{1,{width}}})(?:\s+|$)|(.{{{width}}})", line => $"{line.Groups[1].Value}{line.Groups[2].Value}\n")
            .TrimEnd('\n');

    public void PollInput(InputRouter input)
    {
        SDL_Event polled;
        while (SDL_PollEvent(&polled))
        {
            CloseRequested |= polled.Type == SDL_EventType.SDL_EVENT_QUIT;

            // The pointer is given in window units, which on a dense display are not pixels.
            int width, height;
            SDL_GetWindowSize(_window, &width, &height);
            if (InputTranslator.Translate(polled, Viewport.Fit(width, height)) is { } translated)
            {
                input.Send(translated);
            }
        }
    }

    /// <param name="hovered">What a click would reach, which decides the cursor.</param>
    public void Show(SceneObject stage, SceneObject? hovered)
    {
        if (!_isShown)
        {
            _isShown = SDL_ShowWindow(_window);
        }

        if ((SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) == 0)
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            _renderer.Draw(_presenter.Begin(width, height), stage, width, height);
            _presenter.Present();
            _cursors.ShowFor(hovered);
        }
    }

    public void Hide() => SDL_HideWindow(_window);

    public void Dispose()
    {
        _renderer.Dispose();
        _presenter.Dispose();
        _cursors.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Application.ProductName, Application.Version, "quinteth");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Where there is no display, SDL may settle for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new LaunchException("there is no display to open its window on.");
        }

        OpenGlPresenter.AskForFramebuffer();
    }

    /// <summary>A hidden window of the design size as the desktop scales it, or as much of that as fits.</summary>
    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
        {
            scale = Math.Min(scale, Viewport.Fit(desktop.w, desktop.h).Scale * DesktopShare);
        }

        var size = Vector2.Round(Rect.Screen.Size * scale);
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Application.ProductName, (int)size.X, (int)size.Y, flags);
    }

    private void SetIcon(SpriteLibrary sprites)
    {
        using var icon = new PixelBuffer(IconSide, IconSide, isOpaque: false);
        sprites.Paint(icon.Canvas, "Sprites/AppIcon", IconSide, IconSide);
        SDL_SetWindowIcon(_window, icon.Surface);
    }
}

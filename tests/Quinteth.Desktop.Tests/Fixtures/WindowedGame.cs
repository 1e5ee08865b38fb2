using System.Text.RegularExpressions;
using Quinteth.Graphics;
using Quinteth.Screens;
using SkiaSharp;

namespace Quinteth.Desktop.Tests.Fixtures;

/// <summary>
/// The real program in a window on a virtual screen, used with a real pointer and keyboard. Points are in design units, whatever
/// the size of the window. Input is only sent: wait for its effect in the log, the preferences or the picture.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    private readonly VirtualScreen _screen = new();
    private readonly TemporaryHome _home;
    private readonly nint _window;

    /// <summary>Returns once the first frame is on screen. A home that was used before restarts the game.</summary>
    public WindowedGame(TemporaryHome home, params (string Name, string Value)[] variables)
    {
        _home = home;
        File.Delete(home.PathOf("quinteth.log"));
        Process = new GameProcess(home, [("DISPLAY", _screen.Display), .. variables]);
        try
        {
            Process.WaitUntil(() => Said.Contains("First frame"), "the first frame");
            _window = nint.Parse(_screen.Xdotool("search", "--onlyvisible", "--name", "^Quinteth$"));
            _screen.Xdotool("windowfocus", "--sync", _window);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameProcess Process { get; }

    public string Scene => Regex.Match(Said, @"Scene: (\w+)", RegexOptions.RightToLeft).Groups[1].Value;

    /// <summary>The log, and on a disk that refuses it, the error output that takes its place.</summary>
    public string Said => _home.Log + Process.ErrorOutput;

    public void WaitForScene(string scene) => Process.WaitUntil(() => Scene == scene, $"the scene \"{scene}\"");

    public void MoveTo(float x, float y)
    {
        var area = Area();
        var point = ToPixels(x, y, area.Size);
        _screen.Xdotool("mousemove", area.Left + point.X, area.Top + point.Y);
    }

    /// <summary>The button is down for far less than a frame.</summary>
    public void Click(float x, float y)
    {
        MoveTo(x, y);
        _screen.Xdotool("click", 1);
    }

    /// <summary>It has an effect only when the home says that the splash screen has been seen.</summary>
    public void SkipSplash() => Click(20, 20);

    /// <summary>Clicks the button of the notice over the splash until the login screen that it gives way to is open.</summary>
    public void DismissNoticeToLogin() => Process.WaitUntil(
        () =>
        {
            Click(800, 574);
            return Scene == SceneNames.LoginScreen;
        },
        "the login screen");

    public void Type(string text) => _screen.Xdotool("type", "--", text);

    /// <summary>Keys as X names them, such as "Return", "space" or "ctrl+a".</summary>
    public void Press(params string[] keys) => _screen.Xdotool(["key", .. keys]);

    /// <summary>Returns once the picture has been drawn at the new size, which must leave bars above and below it.</summary>
    public void Resize(int width, int height)
    {
        _screen.Xdotool("windowsize", "--sync", _window, width, height);
        Process.WaitUntil(
            () => ColourAt(800, -2) == SKColors.Black && ColourAt(800, 2) != SKColors.Black
                && ColourAt(1597, 450) != SKColors.Black,
            "the picture to fit the window");
    }

    /// <summary>The window's content, pixel for pixel.</summary>
    public SKBitmap Screenshot() => _screen.Capture(Area());

    public SKColor ColourAt(float x, float y)
    {
        using var picture = Screenshot();
        var point = ToPixels(x, y, picture.Info.Size);
        return picture.GetPixel(point.X, point.Y);
    }

    /// <summary>Closes the window as a player would, and checks that the game ends well.</summary>
    public void Close()
    {
        _screen.AskToClose(_window);
        AssertEndsWell();
    }

    /// <summary>Waits for the game to end with code 0 and no error in its log.</summary>
    public void AssertEndsWell()
    {
        var (code, errorOutput) = Process.WaitForExit();
        Assert.True(code == 0 && !_home.Log.Contains(" ERROR "), $"The game ended with code {code}.\n{_home.Log}{errorOutput}");
    }

    public void Dispose()
    {
        Process.Dispose();
        _screen.Dispose();
    }

    private static SKPointI ToPixels(float x, float y, SKSizeI window)
    {
        var viewport = Viewport.Fit(window.Width, window.Height);
        var point = viewport.Origin + (new Vector2(x, y) * viewport.Scale);
        return new((int)point.X, (int)point.Y);
    }

    private SKRectI Area()
    {
        var geometry = _screen.Xdotool("getwindowgeometry", "--shell", _window).Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return SKRectI.Create(geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
    }
}

using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quinteth.Desktop.Tests.Fixtures;

/// <summary>An X server of the test's own, on a free display number and without a window manager.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private const int Width = 1920;
    private const int Height = 1080;

    private readonly DirectoryInfo _framebuffer = Directory.CreateTempSubdirectory("quinteth-screen-");
    private readonly Process _server;

    public VirtualScreen()
    {
        var arguments = $"-displayfd 1 -screen 0 {Width}x{Height}x24 -fbdir \"{_framebuffer.FullName}\" -nolisten tcp -noreset";
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        _server = Process.Start(start)!;

        // It names its display once it is ready.
        Display = _server.StandardOutput.ReadLine() is { } number
            ? $":{number}"
            : throw new IOException($"Xvfb failed: {_server.StandardError.ReadToEnd()}");
        _server.BeginErrorReadLine();
    }

    public string Display { get; }

    /// <summary>Runs xdotool to its end, and gives what it printed.</summary>
    public string Xdotool(params object[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments.Select(argument => $"{argument}"))
        {
            Environment = { ["DISPLAY"] = Display },
            RedirectStandardOutput = true,
        };
        using var tool = Process.Start(start)!;
        if (!tool.WaitForExit(GameProcess.Patience))
        {
            tool.Kill();
            throw new TimeoutException($"xdotool {arguments[0]} did not finish.");
        }

        Assert.True(tool.ExitCode == 0, $"xdotool {arguments[0]} failed.");
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>The pixels of an area, read from the server's framebuffer, which is an XWD file that ends with them.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        const int BytesPerLineField = 48;
        var dump = File.ReadAllBytes(Path.Combine(_framebuffer.FullName, "Xvfb_screen0"));
        var stride = BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(BytesPerLineField));
        var picture = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        for (var y = 0; y < area.Height; y++)
        {
            var line = MemoryMarshal.Cast<byte, uint>(dump.AsSpan(dump.Length - ((Height - area.Top - y) * stride), stride));
            for (var x = 0; x < area.Width; x++)
            {
                pixels[(y * area.Width) + x] = line[area.Left + x] | 0xFF000000;
            }
        }

        return picture;
    }

    /// <summary>Sends the request that a window manager sends for the cross in a title bar.</summary>
    public void AskToClose(nint window)
    {
        const int ClientMessage = 33;
        var display = XOpenDisplay(Display);
        Assert.NotEqual(0, display);

        // An XEvent is 24 words: type, serial, sent, display, window, message type, format, and then the data.
        nint[] message =
        [
            ClientMessage, 0, 0, display, window, XInternAtom(display, "WM_PROTOCOLS", false), 32,
            XInternAtom(display, "WM_DELETE_WINDOW", false), .. new nint[16],
        ];
        Assert.NotEqual(0, XSendEvent(display, window, false, 0, message));
        _ = XCloseDisplay(display);
    }

    public void Dispose()
    {
        // Unlike a kill, this lets it remove its socket.
        Signals.Send(_server, Signals.Terminate);
        _server.WaitForExit();
        _server.Dispose();
        _framebuffer.Delete(recursive: true);
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nint window, bool propagate, nint mask, nint[] message);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}

using System.Diagnostics;
using System.Runtime.InteropServices;
using Quinteth.Desktop.Windowing;

namespace Quinteth.Desktop;

/// <summary>Runs frames at the game's rate until it is closed.</summary>
internal sealed class GameLoop(Runtime runtime, GameWindow window)
{
    /// <summary>After a stall the game goes on from where it was, rather than leaping over what the player should see.</summary>
    private const double LongestFrame = 0.1;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(4);

    private volatile bool _isInterrupted;
    private string _scene = "";

    /// <param name="afterFirstFrame">Work that the picture should not have to wait for.</param>
    public void Run(Action afterFirstFrame)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var process = Process.GetCurrentProcess();
        try
        {
            Frame(0);
            Log.Info($"First frame after {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms.");
            afterFirstFrame();
            RunUntilClosed();
        }
        finally
        {
            // Also when drawing has failed: closing is what saves the profile.
            window.Hide();
            runtime.Quit(Patience);
        }

        Log.Info("Closed.");
    }

    private void RunUntilClosed()
    {
        var clock = Stopwatch.StartNew();
        var (due, last) = (0d, 0d);
        while (!(_isInterrupted || window.CloseRequested || runtime.QuitRequested))
        {
            // A frame that ran late is not made up for by hurrying the next ones.
            due = Math.Max(due + (1d / Application.TargetFrameRate), clock.Elapsed.TotalSeconds);
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, due - clock.Elapsed.TotalSeconds)));
            Frame((float)Math.Min(due - last, LongestFrame));
            last = due;
        }
    }

    private void Frame(float seconds)
    {
        window.PollInput(runtime.Input);
        runtime.Frame(seconds);
        window.Show(runtime.Stage, runtime.Input.Hovered);
        if (_scene != SceneManager.ActiveScene)
        {
            _scene = SceneManager.ActiveScene;
            Log.Info($"Scene: {_scene}");
        }
    }

    /// <summary>
    /// Closes the game in good order. A signal often comes twice, and the second must not cut the saving short.
    /// </summary>
    private void Interrupt(PosixSignalContext signal) => (signal.Cancel, _isInterrupted) = (true, true);
}

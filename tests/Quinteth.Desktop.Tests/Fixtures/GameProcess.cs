using System.Diagnostics;
using System.Text;
using Quinteth.Desktop.Setup;
using Quinteth.Server;

namespace Quinteth.Desktop.Tests.Fixtures;

/// <summary>The real program. Unless the variables say otherwise, it has neither a display nor a sound device.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>Only a failing test waits this long, so it can allow for a very busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TemporaryHome _home;
    private readonly Process _process;
    private readonly StringBuilder _errorOutput = new();

    public GameProcess(TemporaryHome home, params (string Name, string Value)[] variables)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [typeof(GameLoop).Assembly.Location])
        {
            WorkingDirectory = home.Folder,
            RedirectStandardError = true,
            Environment =
            {
                [HomeFolder.Variable] = home.Folder,
                [ApiAddress.Variable] = "",
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = home.Folder,
                ["SDL_VIDEO_DRIVER"] = "x11,offscreen",
                ["SDL_AUDIO_DRIVER"] = "none",
                ["LC_ALL"] = "C",
            },
        };
        foreach (var (name, value) in variables)
        {
            start.Environment[name] = value;
        }

        _home = home;
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, line) =>
        {
            lock (_errorOutput)
            {
                _errorOutput.AppendLine(line.Data);
            }
        };
        _process.BeginErrorReadLine();
    }

    /// <summary>The game's error output so far: its errors, and all of its log that the log file refused.</summary>
    public string ErrorOutput
    {
        get
        {
            lock (_errorOutput)
            {
                return _errorOutput.ToString();
            }
        }
    }

    /// <summary>Fails, with the game's log, if the game ends first or the wait is too long.</summary>
    public void WaitUntil(Func<bool> condition, string awaited)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(25))
        {
            if ((_process.HasExited && !condition()) || waited.Elapsed > Patience)
            {
                Assert.Fail($"Waited in vain for {awaited}.\n{_home.Log}{ErrorOutput}");
            }
        }
    }

    public (int Code, string ErrorOutput) WaitForExit()
    {
        WaitUntil(() => _process.HasExited, "the game to end");

        // Only then is all of the error output in.
        _process.WaitForExit();
        return (_process.ExitCode, ErrorOutput);
    }

    public void Terminate() => Signals.Send(_process, Signals.Terminate);

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}

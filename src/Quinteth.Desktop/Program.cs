/*
 * Starts the game and turns whatever ends it into an exit code, a log entry and a message for the
 * player. Main finds the home folder and the log, then hands over to Play, which makes the folder,
 * locks the saves, picks a server address, builds the services and runs the loop until the game
 * closes. If the lock cannot be had, play goes on, but nothing is saved and the embedded server
 * stays off.
 */
using Quinteth.Desktop.Audio;
using Quinteth.Desktop.Setup;
using Quinteth.Desktop.Windowing;
using Quinteth.Graphics.Sprites;
using Quinteth.Graphics.Text;
using Quinteth.Server;

namespace Quinteth.Desktop;

internal static class Program
{
    private const string LogName = "quinteth.log";

    [STAThread]
    private static int Main()
    {
        var home = HomeFolder.Find();
        var log = new LogFile(Path.Combine(home, LogName), Console.Error);
        try
        {
            Play(home, log);
            return 0;
        }
        catch (Exception exception) when (exception.GetBaseException() is (LaunchException or AssetException) and var reason)
        {
            // The filter tests the innermost exception, so a launch or asset failure wrapped in
            // another, such as a TypeInitializationException, still gets its one-line reason and
            // exit code 1. Everything else falls through to code 2.
            var message = $"Quinteth cannot start: {reason.Message}";
            log.Write(Severity.Error, message);
            GameWindow.ShowFailure(message);
            return 1;
        }
        catch (Exception exception)
        {
            log.Write(Severity.Error, exception.ToString());
            var more = log.WritableFile is { } file ? $" The log in {file} tells more." : "";
            GameWindow.ShowFailure($"Quinteth has stopped because of a fault.{more}");
            return 2;
        }
    }

    private static void Play(string home, LogFile log)
    {
        CreateFolder(home);
        log.Write(Severity.Info, $"Quinteth {Application.Version} is starting.");
        if (log.Refusal is { } refusal)
        {
            // No entry would reach it, and nobody would learn why; it is told before the saves are locked.
            throw new LaunchException(
                $"{Path.Combine(home, LogName)} cannot hold its log: {refusal}. Remove it, and the game will make a new one.");
        }

        using var instance = InstanceLock.Take(home, out var lockFault);
        // Null means that saving is allowed; otherwise this is both the flag against it and the
        // text handed to the preference store.
        string? readOnly = null;
        if (instance is null)
        {
            // Without the lock another copy could be writing the same saves.
            log.Write(Severity.Warning, $"The saves in {home} cannot be locked, so nothing will be saved: {lockFault}");
            readOnly = $"{lockFault} Nothing you do will be kept this time.";
        }

        var settings = SettingsFile.Read(Path.Combine(home, "settings.json"));
        var address = ApiAddress.Choose(Environment.GetEnvironmentVariable(ApiAddress.Variable), settings);

        var sprites = new SpriteLibrary();
        // What is declared with using is disposed in reverse: the runtime before the speakers and
        // the server, and the lock last, so the saves stay locked until the rest has shut down.
        using var window = new GameWindow(sprites, log);
        // Starts only when no address was chosen and the lock is held. A chosen address is used as
        // it is, even without the lock; with neither, NoServer supplies a failed task.
        using var server = address is null && readOnly is null ? new EmbeddedServer(home, log) : null;
        using var http = WebAccess.CreateClient();
        using var speakers = new Speakers(log);
        using var runtime = new Runtime(new HostServices
        {
            Preferences = new PreferenceStore(Path.Combine(home, "preferences.json"), log.Write, readOnly),
            Sprites = sprites,
            Text = new TextMetrics(),
            Audio = speakers.Mixer,
            Shell = new DesktopShell(),
            Log = log.Write,
            Now = () => DateTimeOffset.Now,
            Random = new Random(),
            ApiAddress = server?.Address ?? (address is null ? NoServer(log) : Task.FromResult(address)),
            Http = http,
            Settings = settings,
            DataFolder = home,
            WritableLog = () => log.WritableFile,
        });

        runtime.Call(() => QuintethGame.Launch());
        // Returns only once the game has closed, so the services above live as long as the loop.
        new GameLoop(runtime, window).Run(afterFirstFrame: speakers.Open);
    }

    /// <summary>
    /// The game's own server writes its accounts into the same folder as the saves, so where nothing may be saved it does
    /// not start: every login stores a token, and a second copy of the game could be writing the same accounts.
    /// </summary>
    private static Task<Uri> NoServer(LogFile log)
    {
        const string Reason = "It keeps them beside your saves, and nothing can be saved this time.";
        log.Write(
            Severity.Warning,
            "The game's own server is not started: it keeps its accounts beside the saves, which nothing may write this time.");
        // A failed task, not a throw, lets the game start anyway; the reason surfaces where the
        // address is awaited.
        return Task.FromException<Uri>(new InvalidOperationException(Reason));
    }

    private static void CreateFolder(string home)
    {
        try
        {
            // Does nothing if the folder exists, so it can run at each start.
            Directory.CreateDirectory(home);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"the folder for its saves, {home}, cannot be made. {exception.Message}");
        }
    }
}

using System.Diagnostics;
using Quinteth.Graphics;
using Quinteth.Graphics.Sprites;
using Quinteth.Graphics.Text;
using Quinteth.Screens;
using SkiaSharp;

namespace Quinteth.Testing;

/// <summary>
/// Runs the real game without a window, as fast as it can. Any error that the game logs fails the step in which it happened,
/// unless the test has said that it expects it.
/// The game's state is process-wide, so only one host can exist at a time.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    private static readonly TimeSpan LongestRequest = TimeSpan.FromSeconds(90);

    private readonly List<string> _errors = [];
    private readonly List<(string Fault, List<string> Heard)> _expected = [];
    private readonly HttpClient _http;

    public HeadlessHost(HostOptions? options = null)
    {
        Options = options ??= new();
        (Now, Random, Shell) = (options.Now, new(options.Seed), new(options.Language));
        _http = new(options.Web ?? new SocketsHttpHandler { UseProxy = false }, disposeHandler: options.Web is null);
        _http.Timeout = Timeout.InfiniteTimeSpan;
        Runtime = new Runtime(new HostServices
        {
            Preferences = options.Preferences,
            Sprites = options.Sprites ?? Sprites,
            Text = new TextMetrics(),
            Audio = Audio,
            Shell = Shell,
            Log = (level, message) => (level == Severity.Error ? ErrorsFor(message) : Logged).Add(message),
            Now = () => Now,
            Random = Random,
            ApiAddress = options.StartingServer ?? Task.FromResult(options.ApiAddress),
            Http = _http,
            Settings = options.Settings,
            AssetFolder = options.AssetFolder,
        });

        try
        {
            Runtime.Call(() => QuintethGame.Launch(options.Scene));
            Step();
        }
        catch
        {
            Runtime.Dispose();
            throw;
        }
    }

    public static SpriteLibrary Sprites { get; } = new();

    public HostOptions Options { get; }

    public Runtime Runtime { get; }

    public ScriptedRandom Random { get; }

    public RecordingAudio Audio { get; } = new();

    public RecordingShell Shell { get; }

    /// <summary>The information and warning lines so far.</summary>
    public List<string> Logged { get; } = [];

    /// <summary>The date and time that the game sees. It stands still unless it is set.</summary>
    public DateTimeOffset Now { get; set; }

    public float FrameSeconds { get; set; } = 1 / 30f;

    /// <summary>While true, a frame waits for the requests under way, so that an answer always takes exactly one frame.</summary>
    public bool WaitsForAnswers { get; set; } = true;

    public string Scene => SceneManager.ActiveScene;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (WaitsForAnswers && Runtime.IsWaitingForBackground
                && !SpinWait.SpinUntil(() => !Runtime.IsWaitingForBackground, LongestRequest))
            {
                throw new HostException("A request never finished.");
            }

            Runtime.Frame(FrameSeconds);
            FailOnErrors();
        }
    }

    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until a condition holds, for at most a span of game time.</summary>
    public void RunUntil(Func<bool> condition, string awaited, float seconds = 120)
    {
        for (var deadline = Clock.Time + seconds; !condition(); Step())
        {
            if (Clock.Time > deadline)
            {
                throw new HostException($"Waited {seconds} s in scene \"{Scene}\" for {awaited}.");
            }
        }
    }

    public void RunUntilScene(string scene) => RunUntil(() => Scene == scene, $"the scene \"{scene}\"");

    /// <summary>Opens a scene the way the game does.</summary>
    public void Load(string scene)
    {
        SceneTransitionManager.Instance.LoadScene(scene);
        Step();
    }

    /// <summary>Puts a widget on stage, for the test of a piece outside its screen.</summary>
    public T Show<T>(T widget)
        where T : SceneObject
    {
        Runtime.Call(() => SceneManager.Root.Add(widget));
        Step();
        return widget;
    }

    /// <summary>Starts asynchronous game code on the main thread and steps until it has finished.</summary>
    public T Await<T>(Func<Task<T>> start)
    {
        Task<T>? task = null;
        Await(() => (Task)(task = start()));
        return task!.Result;
    }

    public void Await(Func<Task> start)
    {
        var task = Task.CompletedTask;
        Runtime.Call(() => task = start());
        for (var waited = Stopwatch.StartNew(); !task.IsCompleted; Step())
        {
            if (waited.Elapsed > LongestRequest)
            {
                throw new HostException("A task never finished.");
            }
        }

        task.GetAwaiter().GetResult();
    }

    /// <summary>Runs something that is meant to log errors, and returns them instead of failing.</summary>
    public List<string> CatchErrors(Action action)
    {
        FailOnErrors();
        try
        {
            action();
            FailOnErrors();
            return [];
        }
        catch (LoggedErrorsException logged)
        {
            return logged.Errors;
        }
    }

    /// <summary>
    /// From now on, an error that contains <paramref name="fault"/> is expected: it goes to the list returned, and fails nothing.
    /// Every other error still fails the step in which it was logged.
    /// </summary>
    public List<string> Expect(string fault)
    {
        List<string> heard = [];
        _expected.Add((fault, heard));
        return heard;
    }

    /// <summary>Closes the game as closing its window does.</summary>
    public void Quit()
    {
        Runtime.Quit(TimeSpan.FromSeconds(30));
        FailOnErrors();
    }

    /// <summary>Text that is cut off or too small, and missing sprites, in what is on screen.</summary>
    public List<string> LayoutFaults() => [.. Proofreader.Faults(Runtime.Stage, Sprites)];

    public void SavePng(string file, int width = 1600, int height = 900)
    {
        using var renderer = new Renderer(Sprites);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        renderer.Draw(surface.Canvas, Runtime.Stage, width, height);
        using var picture = surface.Snapshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _http.Dispose();
        FailOnErrors();
    }

    private List<string> ErrorsFor(string message) =>
        _expected.Find(expected => message.Contains(expected.Fault, StringComparison.Ordinal)).Heard ?? _errors;

    private void FailOnErrors()
    {
        if (_errors.Count > 0)
        {
            List<string> errors = [.. _errors];
            _errors.Clear();
            throw new LoggedErrorsException(errors);
        }
    }

    private sealed class LoggedErrorsException(List<string> errors)
        : HostException("The game logged:\n" + string.Join('\n', errors))
    {
        public List<string> Errors => errors;
    }
}

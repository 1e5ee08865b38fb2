using System.Diagnostics;

namespace Quinteth.Engine;

/// <summary>One run of the game. A host feeds it input, advances it frame by frame and draws <see cref="Stage"/>.</summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;

    public Runtime(HostServices host)
    {
        Host = host;
        _current = this;
        Clock.Reset();
        Scenes = new SceneGraph();
        Input = new InputRouter(Scenes);
    }

    public HostServices Host { get; }

    /// <summary>The root of everything: the open scene and, drawn over it, the objects that survive scene loads.</summary>
    public SceneObject Stage => Scenes.Stage;

    public InputRouter Input { get; }

    public bool QuitRequested { get; internal set; }

    /// <summary>Whether a web request or other background work has not finished yet.</summary>
    public bool IsWaitingForBackground => MainThread.IsWaiting;

    internal static Runtime Current => _current ?? throw new InvalidOperationException("No host has started the engine.");

    internal SceneGraph Scenes { get; }

    internal RoutineRunner Routines { get; } = new();

    internal MainThread MainThread { get; } = new();

    /// <summary>Runs game code between frames as if it were part of one, so that its tasks resume on the main thread.</summary>
    public void Call(Action action)
    {
        using var _ = new MainThreadScope(MainThread);
        action();
    }

    public void Frame(float seconds)
    {
        using var _ = new MainThreadScope(MainThread);
        Clock.Advance(seconds);
        Input.Dispatch();
        MainThread.RunPosted();
        Scenes.Update();
        Routines.Step();

        // Before the destruction, so that an object on its way out still hears the pointer leave it.
        Input.UpdateHover();
        Scenes.DestroyDoomed();
        Scenes.LoadPendingScene();
        Scenes.LayOut();
        Host.Preferences.SaveChanges();
    }

    /// <summary>Tells every component that the game is closing, and gives what they start a limited time to finish.</summary>
    public void Quit(TimeSpan patience)
    {
        using var _ = new MainThreadScope(MainThread);
        foreach (var component in Stage.FindComponents<Component>().ToList())
        {
            component.Quit();
        }

        Host.Preferences.SaveChanges();
        var waited = Stopwatch.StartNew();
        while ((MainThread.IsWaiting || MainThread.HasPosted) && waited.Elapsed < patience)
        {
            MainThread.RunPosted();
            Thread.Sleep(1);
        }

        Host.Preferences.SaveChanges(retry: true);
    }

    public void Dispose()
    {
        Stage.DestroyNow();
        _current = null;
    }

    private readonly ref struct MainThreadScope
    {
        private readonly SynchronizationContext? _outer = SynchronizationContext.Current;

        public MainThreadScope(MainThread mainThread) => SynchronizationContext.SetSynchronizationContext(mainThread);

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(_outer);
    }
}

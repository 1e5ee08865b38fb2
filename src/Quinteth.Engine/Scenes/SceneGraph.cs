/*
 * Keeps the tree of scene objects and queues the work that game code asks of it. Runtime.Frame
 * drains the queues in a fixed order: updates, destruction, scene change, layout. What an update
 * requests through Doom, RequestLoad or RequestLayout therefore takes effect later in the same
 * frame.
 */
namespace Quinteth.Engine.Scenes;

/// <summary>The tree on stage, and the work that each frame owes to it.</summary>
internal sealed class SceneGraph
{
    private readonly SceneObject _sceneLayer = new("Scene", Rect.Screen);
    private readonly List<Component> _components = [];
    private readonly List<SceneObject> _doomed = [];
    private readonly List<ScrollList> _untidyLists = [];
    private (string Name, Func<SceneObject> Build)? _pending;

    public SceneGraph()
    {
        Stage = new SceneObject("Stage", Rect.Screen) { Children = [_sceneLayer, Survivors] };
        Scene = _sceneLayer.Add(new SceneObject("", Rect.Screen));
        // No component exists yet, which matters because Track is reached through Runtime.Scenes,
        // still unset while this constructor runs.
        Stage.EnterStage();
    }

    public SceneObject Stage { get; }

    public SceneObject Survivors { get; } = new("Survivors", Rect.Screen);

    public SceneObject Scene { get; private set; }

    public string SceneName { get; private set; } = "";

    public Dictionary<string, Func<SceneObject>> Builders { get; } = [];

    public bool IsLoadPending => _pending is not null;

    /// <summary>
    /// The last request before the load wins; an unknown name throws before the assignment, so an
    /// earlier request stands.
    /// </summary>
    public void RequestLoad(string name) => _pending = Builders.TryGetValue(name, out var build)
        ? (name, build)
        : throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));

    public void Track(Component component) => _components.Add(component);

    public void Doom(SceneObject node) => _doomed.Add(node);

    public void RequestLayout(ScrollList list) => _untidyLists.Add(list);

    // Callbacks may add to these lists, hence the loops by index.
    public void Update()
    {
        StartComponents();
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].Update();
        }

        // WantsUpdates turns false only when the base OnUpdate runs, so a component not yet
        // enabled stays listed and can still start later.
        _components.RemoveAll(static component => !component.IsAlive || !component.WantsUpdates);
    }

    public void DestroyDoomed()
    {
        for (var i = 0; i < _doomed.Count; i++)
        {
            _doomed[i].DestroyNow();
        }

        _doomed.Clear();
    }

    public void LoadPendingScene()
    {
        if (_pending is not var (name, build))
        {
            return;
        }

        // Cleared before any callback runs, so a load requested during the teardown or by the new
        // scene waits for the next frame.
        _pending = null;
        Scene.DestroyNow();
        SceneName = name;
        Scene = _sceneLayer.Add(new SceneObject(name, Rect.Screen));
        Log.Guard((Scene, build), static load => load.Scene.Add(load.build()));

        // Started before the first drawing, so that a scene is never seen with its labels still empty.
        StartComponents();
        // Frame has already destroyed its doomed objects, so those that the new components doom
        // while starting would otherwise be drawn once.
        DestroyDoomed();
    }

    public void LayOut()
    {
        for (var i = 0; i < _untidyLists.Count; i++)
        {
            _untidyLists[i].LayOut();
        }

        _untidyLists.Clear();
    }

    /// <summary>
    /// Repeated passes are harmless: Component.Start skips whatever is disabled or already started.
    /// </summary>
    private void StartComponents()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].Start();
        }
    }
}

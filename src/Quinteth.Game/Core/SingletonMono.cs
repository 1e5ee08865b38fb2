namespace Quinteth.Core;

/// <summary>A manager of which the game wants one live object, reachable from anywhere.</summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>, new()
{
    private static T? _instance;

    /// <summary>
    /// The registered manager; failing that, the first one on stage; failing that, a new one in the open scene.
    /// </summary>
    public static T Instance => _instance is { IsAlive: true }
        ? _instance
        : _instance = SceneManager.Find<T>() ?? SceneManager.Root.Add(new SceneObject(typeof(T).FullName!)).Attach(new T());

    protected sealed override void OnCreate()
    {
        if (_instance is { IsAlive: true } && _instance != this)
        {
            Node.Destroy();
        }
    }
}

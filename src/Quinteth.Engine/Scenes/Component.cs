using System.Collections;

namespace Quinteth.Engine.Scenes;

/// <summary>
/// Behaviour on a scene object. When its object comes on stage it is created and, if the object is active, enabled; it starts
/// before its first update; it is disabled whenever its object or a parent is deactivated, and once more before its destruction.
/// </summary>
public abstract class Component
{
    private SceneObject? _node;
    private bool _created;
    private bool _started;

    /// <summary>The scene object that carries this component.</summary>
    public SceneObject Node
    {
        get => _node ?? throw new InvalidOperationException($"This {GetType().Name} is not attached to a scene object.");
        internal set => _node = _node is null ? value : throw new InvalidOperationException("The component is attached already.");
    }

    /// <summary>False once the object's destruction has taken effect. Test it after an await.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsEnabled { get; private set; }

    /// <summary>Grows whenever all routines are stopped; a routine of an earlier generation is over.</summary>
    internal int RoutineGeneration { get; private set; }

    internal bool WantsUpdates { get; private set; } = true;

    /// <summary>Runs a routine at once, up to its first wait. It stops when this component is disabled.</summary>
    public Routine StartRoutine(IEnumerator steps) => Runtime.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>Calls an action after a delay in seconds.</summary>
    public Routine Invoke(Action action, float delay) => StartRoutine(Call(action, delay, interval: null));

    /// <summary>Calls an action after a delay and then at every interval, both in seconds.</summary>
    public Routine InvokeRepeating(Action action, float delay, float interval) => StartRoutine(Call(action, delay, interval));

    internal void Create()
    {
        if (!_created)
        {
            _created = true;
            Runtime.Current.Scenes.Track(this);
            Log.Guard(this, static component => component.OnCreate());
        }
    }

    internal void SetEnabled(bool enabled)
    {
        if (!_created || !IsAlive || IsEnabled == enabled)
        {
            return;
        }

        IsEnabled = enabled;
        if (enabled)
        {
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            StopAllRoutines();
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    internal void Start()
    {
        if (IsEnabled && !_started)
        {
            _started = true;
            Log.Guard(this, static component => component.OnStart());
        }
    }

    internal void Update()
    {
        if (IsEnabled && _started)
        {
            Log.Guard(this, static component => component.OnUpdate());
        }
    }

    internal void Quit() => Log.Guard(this, static component => component.OnQuit());

    internal void Destroy()
    {
        if (_created)
        {
            Log.Guard(this, static component => component.OnDestroy());
        }

        IsAlive = false;
    }

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    /// <summary>Runs once a frame. This base drops the component from the frame loop, so no override calls it.</summary>
    protected virtual void OnUpdate() => WantsUpdates = false;

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The game is closing. The open scene's components hear it before those that survive scene loads.</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>Whether a key went down in this frame, with no modal layer in front of this component's object.</summary>
    protected bool WasPressed(Key key) => Runtime.Current.Input.WasPressed(key, Node);

    private static IEnumerator Call(Action action, float delay, float? interval)
    {
        for (float? wait = delay; wait is { } seconds; wait = interval)
        {
            yield return new WaitForSeconds(seconds);
            Log.Guard(action, static action => action());
        }
    }
}

namespace Quinteth.Engine.Scenes;

/// <summary>A rectangle in the scene tree, with children and components. Later children are drawn over earlier ones.</summary>
public partial class SceneObject(string name = "", Rect bounds = default)
{
    private List<SceneObject>? _children;
    private List<Component>? _components;
    private bool _isOnStage;
    private Rect _bounds = bounds;

    public string Name { get; set; } = name;

    /// <summary>Relative to the parent's top left corner.</summary>
    public Rect Bounds
    {
        get => _bounds;
        set
        {
            var resized = value.Size != _bounds.Size;
            _bounds = value;
            if (resized)
            {
                OnResized();
                Parent?.OnChildrenChanged();
            }
        }
    }

    public Vector2 Position
    {
        get => Bounds.Position;
        set => Bounds = Bounds with { X = value.X, Y = value.Y };
    }

    public Vector2 Centre
    {
        get => Position + (Bounds.Size * Scale / 2);
        set => Position = value - (Bounds.Size * Scale / 2);
    }

    /// <summary>Sizes this object and its children from the top left corner. They are repainted: not for animation.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Stretches the finished picture about its centre, for animation. The pointer ignores it.</summary>
    public Vector2 Stretch { get; set; } = Vector2.One;

    /// <summary>Degrees clockwise about the centre. The pointer ignores it.</summary>
    public float Rotation { get; set; }

    /// <summary>From 0 to 1; it applies to the children too.</summary>
    public float Opacity { get; set; } = 1;

    public bool ClipsChildren { get; set; }

    /// <summary>An inactive object and its children are hidden, and their components disabled.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                SyncEnabled();
                Parent?.OnChildrenChanged();
            }
        }
    } = true;

    public bool IsActiveInScene => _isOnStage && Active && (Parent is null || Parent.IsActiveInScene);

    /// <summary>True from the call of <see cref="Destroy"/> on, though the object lives to the end of that frame.</summary>
    public bool IsDoomed { get; private set; }

    public bool IsAlive { get; private set; } = true;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children
    {
        get => (IReadOnlyList<SceneObject>?)_children ?? [];
        init
        {
            foreach (var child in value)
            {
                Add(child);
            }
        }
    }

    public IReadOnlyList<Component> Components
    {
        get => (IReadOnlyList<Component>?)_components ?? [];
        init
        {
            foreach (var component in value)
            {
                Attach(component);
            }
        }
    }

    /// <summary>Where the object lies in the window, in design units.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var rect = Bounds with { Width = Bounds.Width * Scale, Height = Bounds.Height * Scale };
            for (var outer = Parent; outer is not null; outer = outer.Parent)
            {
                var (corner, size) = (outer.Position + (rect.Position * outer.Scale), rect.Size * outer.Scale);
                rect = new(corner.X, corner.Y, size.X, size.Y);
            }

            return rect;
        }
    }

    /// <summary>Moves an object here, as the last child. On stage, its components wake at once.</summary>
    public T Add<T>(T child)
        where T : SceneObject
    {
        child.Detach();
        (_children ??= []).Add(child);
        child.Parent = this;
        OnChildrenChanged();
        if (_isOnStage)
        {
            child.EnterStage();
        }
        else if (!IsAlive)
        {
            // Nothing would ever destroy it otherwise, and whoever holds it would take it for alive.
            child.DestroyNow();
        }

        return child;
    }

    public T Attach<T>(T component)
        where T : Component
    {
        component.Node = this;
        (_components ??= []).Add(component);
        CatchesPointer |= component is IPointerHandler;
        if (_isOnStage)
        {
            component.Create();
            component.SetEnabled(IsActiveInScene);
        }
        else if (!IsAlive)
        {
            component.Destroy();
        }

        return component;
    }

    public void BringToFront() => Parent?.Add(this);

    /// <summary>Destroys the object at the end of the frame. Until then it keeps its place and its components go on.</summary>
    public void Destroy()
    {
        if (!IsDoomed && IsAlive)
        {
            IsDoomed = true;
            Runtime.Current.Scenes.Doom(this);
        }
    }

    public void DestroyChildren()
    {
        foreach (var child in Children)
        {
            child.Destroy();
        }
    }

    /// <summary>This object's first component of a type, or none.</summary>
    public T? GetComponent<T>()
        where T : class => Components.OfType<T>().FirstOrDefault();

    /// <summary>The components of a type on this object and below it, in drawing order.</summary>
    public IEnumerable<T> FindComponents<T>() => Descendants().SelectMany(node => node.Components).OfType<T>();

    /// <summary>This object and everything below it, in drawing order.</summary>
    public IEnumerable<SceneObject> Descendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.Children.Count - 1; i >= 0; i--)
            {
                pending.Push(node.Children[i]);
            }
        }
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>A point of the window, in the coordinates that this object's children use.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) => ((Parent?.ToLocal(screenPoint) ?? screenPoint) - Position) / Scale;

    public override string ToString() => $"{GetType().Name} \"{Name}\"";

    internal void EnterStage()
    {
        // The whole tree is created before any of it is enabled, so a component may rely on the others of its scene.
        var arrivals = new List<Component>();
        MarkOnStage(arrivals);
        foreach (var component in arrivals)
        {
            component.Create();
        }

        foreach (var component in arrivals)
        {
            component.SetEnabled(component.Node.IsActiveInScene);
        }
    }

    internal void DestroyNow()
    {
        if (!IsAlive)
        {
            return;
        }

        var departures = new List<Component>();
        MarkDead(departures);
        foreach (var component in departures)
        {
            component.SetEnabled(false);
        }

        foreach (var component in departures)
        {
            component.Destroy();
        }

        Detach();
    }

    protected virtual void OnResized()
    {
    }

    protected virtual void OnChildrenChanged()
    {
    }

    private void Detach()
    {
        Parent?._children?.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    private void MarkOnStage(List<Component> components)
    {
        _isOnStage = true;
        components.AddRange(Components);
        for (var i = 0; i < _children?.Count; i++)
        {
            _children[i].MarkOnStage(components);
        }
    }

    private void MarkDead(List<Component> components)
    {
        (_isOnStage, IsAlive, IsDoomed) = (false, false, true);
        components.AddRange(Components);
        for (var i = 0; i < _children?.Count; i++)
        {
            _children[i].MarkDead(components);
        }
    }

    private void SyncEnabled()
    {
        if (!_isOnStage)
        {
            return;
        }

        for (var i = 0; i < _components?.Count; i++)
        {
            _components[i].SetEnabled(IsActiveInScene);
        }

        for (var i = 0; i < _children?.Count; i++)
        {
            _children[i].SyncEnabled();
        }
    }
}

namespace Quinteth.Testing;

// What a person can see and do. Everything goes through the input queue and real hit-testing.
public sealed partial class HeadlessHost
{
    /// <summary>Every active widget, in drawing order.</summary>
    public IEnumerable<SceneObject> Visible =>
        Runtime.Stage.Descendants().Where(node => node is { IsActiveInScene: true, IsDoomed: false });

    /// <summary>Whether some label on screen contains a text.</summary>
    public bool Shows(string text) =>
        Visible.Any(node => node is Label label && label.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>The widget with a name or caption. Of several, the foremost that a click would reach is preferred.</summary>
    public T? TryFind<T>(string nameOrCaption)
        where T : SceneObject
    {
        var matches = Visible.OfType<T>()
            .Where(node => node.Name == nameOrCaption || (node as Button)?.Caption == nameOrCaption)
            .ToList();
        return matches.LastOrDefault(CanReach) ?? matches.LastOrDefault();
    }

    public T Find<T>(string nameOrCaption)
        where T : SceneObject => TryFind<T>(nameOrCaption)
        ?? throw new HostException($"Scene \"{Scene}\" shows no {typeof(T).Name} \"{nameOrCaption}\".");

    public SceneObject Find(string nameOrCaption) => Find<SceneObject>(nameOrCaption);

    /// <summary>The first widget with a name inside another, for a name that several lists hold.</summary>
    public SceneObject FindIn(string outer, string name) =>
        Find(outer).Descendants().FirstOrDefault(node => node.Name == name && node.IsActiveInScene)
        ?? throw new HostException($"\"{outer}\" shows no \"{name}\".");

    /// <summary>The first component of a type on stage.</summary>
    public T Component<T>()
        where T : Component => SceneManager.Find<T>() ?? throw new HostException($"Scene \"{Scene}\" has no {typeof(T).Name}.");

    /// <summary>Whether a click on the middle of a widget would land on it.</summary>
    public bool CanReach(SceneObject widget) => Runtime.Input.TargetAt(widget.ScreenBounds.Centre) == widget;

    public void Click(string nameOrCaption, int times = 1) => Click(Find(nameOrCaption), times);

    /// <summary>Clicks the middle of a widget, scrolling to it first. Whatever covers it gets the click instead.</summary>
    public void Click(SceneObject widget, int times = 1)
    {
        ScrollTo(widget);
        Click(widget.ScreenBounds.Centre, times);
    }

    /// <summary>Several clicks all fall within one frame.</summary>
    public void Click(Vector2 point, int times = 1) =>
        Send(Enumerable.Range(1, times)
            .SelectMany(click => new InputEvent[] { new PointerPressed(point, click), new PointerReleased(point) }));

    public void Hover(string nameOrCaption) => Hover(Find(nameOrCaption));

    public void Hover(SceneObject widget)
    {
        ScrollTo(widget);
        Send(new PointerMoved(widget.ScreenBounds.Centre));
    }

    public void Drag(Vector2 from, Vector2 to) => Send(new PointerPressed(from), new PointerMoved(to), new PointerReleased(to));

    public void Press(Key key, bool shift = false, bool command = false) => Send(new KeyPressed(key, shift, command));

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text) => Send(new TextTyped(text));

    /// <summary>Clicks a field, found by its name or placeholder, and types over its text.</summary>
    public void Fill(string field, string text)
    {
        Click(Find<InputField>(field));
        Send(new KeyPressed(Key.A, Command: true), new KeyPressed(Key.Backspace), new TextTyped(text));
    }

    /// <summary>Delivers input in one frame.</summary>
    public void Send(params IEnumerable<InputEvent> events)
    {
        foreach (var input in events)
        {
            Runtime.Input.Send(input);
        }

        Step();
    }

    private static void ScrollTo(SceneObject widget)
    {
        for (var outer = widget.Parent; outer is not null; outer = outer.Parent)
        {
            if (outer is ScrollList list && !list.ScreenBounds.Contains(widget.ScreenBounds.Centre))
            {
                list.Offset += widget.ScreenBounds.Centre.Y - list.ScreenBounds.Centre.Y;
            }
        }
    }
}

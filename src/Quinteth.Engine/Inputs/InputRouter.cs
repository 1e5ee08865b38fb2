namespace Quinteth.Engine.Inputs;

/// <summary>Takes the host's input and hands each event to the widget it is meant for, at the start of a frame.</summary>
public sealed class InputRouter
{
    private readonly SceneGraph _scenes;
    private readonly Queue<InputEvent> _events = new();
    private readonly List<Key> _pressedKeys = [];
    private readonly List<SceneObject> _hovered = [];
    private SceneObject? _pressed;
    private SceneObject? _layerAtPress;
    private Modal? _modalAtKeyPress;
    private bool _isPointerInside;

    internal InputRouter(SceneGraph scenes) => _scenes = scenes;

    public Vector2 Pointer { get; private set; }

    /// <summary>The field that takes what is typed.</summary>
    public InputField? Focus
    {
        get => field is { IsActiveInScene: true } ? field : null;
        internal set
        {
            var before = field;
            field = value;
            before?.Refresh();
            value?.Refresh();
        }
    }

    /// <summary>What a click at the pointer would reach.</summary>
    public SceneObject? Hovered => Catcher(_hovered.Count > 0 ? _hovered[^1] : null);

    internal bool IsShiftHeld { get; private set; }

    internal bool IsDoubleClick { get; private set; }

    internal Tooltip? HoveredTooltip => _hovered.FindLast(static node => node.Tooltip is not null)?.Tooltip;

    public void Send(InputEvent input) => _events.Enqueue(input);

    /// <summary>What a click at a point of the window would reach.</summary>
    public SceneObject? TargetAt(Vector2 point) => Catcher(_scenes.Stage.HitTest(point));

    internal bool WasPressed(Key key, SceneObject asker) =>
        _pressedKeys.Contains(key) && !_scenes.IsLoadPending && (_modalAtKeyPress is null || asker.IsWithin(_modalAtKeyPress));

    internal void Dispatch()
    {
        _pressedKeys.Clear();
        while (_events.TryDequeue(out var input))
        {
            // A scene that is being left takes no second click.
            if (!_scenes.IsLoadPending || input is PointerMoved or PointerLeft)
            {
                Log.Guard((Router: this, input), static call => call.Router.Handle(call.input));
            }

            // A form moves the focus later in this frame. A password typed straight after the Tab must not join the name.
            if (input is KeyPressed { Key: Key.Tab })
            {
                break;
            }
        }

        Focus?.Blink();
    }

    /// <summary>The hovered objects are the one under the pointer and its parents, outermost first.</summary>
    internal void UpdateHover()
    {
        var hit = _isPointerInside ? _scenes.Stage.HitTest(Pointer) : null;
        while (_hovered is [.., var innermost] && hit?.IsWithin(innermost) != true)
        {
            _hovered.RemoveAt(_hovered.Count - 1);
            innermost.SetHovered(false);
        }

        Enter(hit);
    }

    private static SceneObject? Catcher(SceneObject? node) => node is { CatchesPointer: false } ? Catcher(node.Parent) : node;

    private void Enter(SceneObject? node)
    {
        if (node is { IsHovered: false })
        {
            Enter(node.Parent);
            _hovered.Add(node);
            node.SetHovered(true);
        }
    }

    private void Handle(InputEvent input)
    {
        switch (input)
        {
            case PointerMoved moved:
                MoveTo(moved.Point);
                if (_pressed is { IsActiveInScene: true })
                {
                    _pressed.OnDrag(_pressed.ToLocal(Pointer));
                }

                break;
            case PointerLeft:
                _isPointerInside = false;
                break;
            case PointerPressed pressed:
                Press(pressed);
                break;
            case PointerReleased released:
                Release(released.Point);
                break;
            case WheelTurned wheel:
                UpdateHover();
                _hovered.OfType<ScrollList>().LastOrDefault()?.Turn(wheel.Notches);
                break;
            case KeyPressed key:
                HandleKey(key);
                break;
            case TextTyped typed:
                UncoveredFocus(TopModal())?.Insert(typed.Text);
                break;
        }
    }

    private void MoveTo(Vector2 point) => (Pointer, _isPointerInside) = (point, true);

    private void Press(PointerPressed press)
    {
        MoveTo(press.Point);
        UpdateHover();
        _pressed?.SetPressed(false);
        IsDoubleClick = press.Clicks % 2 == 0;

        // A double click reaches neither into a dialog or scene that its first half opened, nor behind a dialog that it closed.
        var layer = _hovered.OfType<Modal>().LastOrDefault() ?? _scenes.Scene;
        _pressed = IsDoubleClick && layer != _layerAtPress ? null : Hovered;
        _layerAtPress = layer;
        Focus = _pressed as InputField;
        _pressed?.SetPressed(true);
        _pressed?.OnPress(_pressed.ToLocal(Pointer), press.Clicks);
    }

    private void Release(Vector2 point)
    {
        MoveTo(point);
        var pressed = _pressed;
        _pressed = null;
        pressed?.SetPressed(false);
        if (pressed is not null && pressed == TargetAt(point))
        {
            pressed.Click();
        }

        IsDoubleClick = false;
    }

    private void HandleKey(KeyPressed key)
    {
        IsShiftHeld = key.Shift;
        var modal = TopModal();
        UncoveredFocus(modal)?.Edit(key);
        if (key.IsRepeat)
        {
            return;
        }

        _modalAtKeyPress = modal;
        _pressedKeys.Add(key.Key);
        if (key.Key == Key.Escape)
        {
            modal?.Dismiss?.Invoke();
        }
    }

    private InputField? UncoveredFocus(Modal? modal) => modal is null || Focus?.IsWithin(modal) == true ? Focus : null;

    private Modal? TopModal() =>
        _scenes.Stage.Descendants().OfType<Modal>().LastOrDefault(modal => modal is { IsActiveInScene: true, IsDoomed: false });
}

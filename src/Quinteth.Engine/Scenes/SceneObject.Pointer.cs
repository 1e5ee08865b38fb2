namespace Quinteth.Engine.Scenes;

public partial class SceneObject
{
    /// <summary>Whether the object takes the clicks on it, keeping them from whatever lies behind.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Shown beside the pointer while it rests on this object.</summary>
    public Tooltip? Tooltip { get; set; }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>False for a disabled control, which still covers what lies behind it.</summary>
    public virtual bool AcceptsClicks => true;

    /// <summary>Whether a click here is meant to do something, unlike one on a panel that merely covers others.</summary>
    public bool InvitesClicks => AcceptsClicks && (this is Button or Toggle or Slider || HasPointerHandler());

    /// <summary>The foremost object at a point of the parent that has any use for the pointer.</summary>
    internal SceneObject? HitTest(Vector2 point)
    {
        if (!Active || IsDoomed)
        {
            return null;
        }

        var local = (point - Position) / Scale;
        var isInside = Bounds.Local.Contains(local);
        if (_children is not null && (isInside || !ClipsChildren))
        {
            for (var i = _children.Count - 1; i >= 0; i--)
            {
                if (_children[i].HitTest(local) is { } hit)
                {
                    return hit;
                }
            }
        }

        return isInside && (CatchesPointer || Tooltip is not null) ? this : null;
    }

    internal void SetHovered(bool hovered)
    {
        IsHovered = hovered;
        OnPointerStateChanged();
        NotifyHandlers(hovered ? static handler => handler.OnPointerEnter() : static handler => handler.OnPointerExit());
    }

    internal void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        OnPointerStateChanged();
    }

    internal void Click()
    {
        if (AcceptsClicks)
        {
            NotifyHandlers(static handler => handler.OnPointerClick());
            Log.Guard(this, static node => node.OnClick());
        }
    }

    /// <summary>The button went down here; the point is in this object's own coordinates.</summary>
    internal virtual void OnPress(Vector2 point, int clicks) => OnDrag(point);

    /// <summary>The pointer moved while the button that went down here is held.</summary>
    internal virtual void OnDrag(Vector2 point)
    {
    }

    private protected virtual void OnClick()
    {
    }

    private protected virtual void OnPointerStateChanged()
    {
    }

    private bool HasPointerHandler() => _components?.Exists(static component => component is IPointerHandler) ?? false;

    private void NotifyHandlers(Action<IPointerHandler> notify)
    {
        for (var i = 0; i < _components?.Count; i++)
        {
            if (_components[i] is IPointerHandler handler and Component { IsAlive: true })
            {
                Log.Guard(handler, notify);
            }
        }
    }
}

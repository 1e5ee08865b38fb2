/*
 * A check box that keeps no value of its own: IsOn reads and writes whether the mark is active, so
 * value and picture cannot differ. A click flips it and then calls Changed.
 */
namespace Quinteth.Engine.Widgets;

public sealed record ToggleStyle(BoxStyle Frame, BoxStyle HoveredFrame, BoxStyle Mark, TextStyle Text);

/// <summary>A check box with its caption to the right.</summary>
public sealed class Toggle : SceneObject
{
    private const float Side = 26;

    private readonly ToggleStyle _look;
    private readonly Box _frame;
    private readonly Box _mark;

    public Toggle(Rect bounds, string caption, ToggleStyle look)
        : base(caption, bounds)
    {
        _look = look;
        CatchesPointer = true;
        _frame = Add(new Box(new(0, (bounds.Height - Side) / 2, Side, Side), look.Frame));
        // Hidden also makes a new toggle start as off.
        _mark = Add(new Box(_frame.Bounds.Inset(6), look.Mark).Hidden());
        Add(new Label(new(Side + 12, 0, bounds.Width - Side - 12, bounds.Height), caption, look.Text));
    }

    /// <summary>Called when the player flips it, not when <see cref="IsOn"/> is set.</summary>
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get => _mark.Active;
        set => _mark.Active = value;
    }

    private protected override void OnClick()
    {
        // Flipped before the call, so the handler gets the new value and reads the same from IsOn.
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }

    private protected override void OnPointerStateChanged() => _frame.Style = IsHovered ? _look.HoveredFrame : _look.Frame;
}

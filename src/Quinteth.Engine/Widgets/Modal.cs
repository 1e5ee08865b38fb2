namespace Quinteth.Engine.Widgets;

/// <summary>A veil over the whole window that keeps pointer and keys from all but its own children.</summary>
public sealed class Modal : Box
{
    /// <summary>The parent must fill the window.</summary>
    public Modal(BoxStyle veil)
        : base(Rect.Screen, veil) => CatchesPointer = true;

    /// <summary>What Escape, or a click on the veil itself, does. Without it, nothing.</summary>
    public Action? Dismiss { get; set; }

    /// <summary>False where a stray click must not count as <see cref="Dismiss"/>, as around a form.</summary>
    public bool DismissesOnClick { get; set; } = true;

    private protected override void OnClick()
    {
        // Whoever opens it with a double click must not close it with the second half.
        if (DismissesOnClick && !Input.IsDoubleClick)
        {
            Dismiss?.Invoke();
        }
    }
}

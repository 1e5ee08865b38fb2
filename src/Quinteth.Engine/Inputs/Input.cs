namespace Quinteth.Engine.Inputs;

public static class Input
{
    /// <summary>Where the pointer was last seen, in design units.</summary>
    public static Vector2 Pointer => Router.Pointer;

    /// <summary>Whether Shift was held at the last key press.</summary>
    public static bool IsShiftHeld => Router.IsShiftHeld;

    /// <summary>Whether the click that is being handled is the second half of a double click.</summary>
    public static bool IsDoubleClick => Router.IsDoubleClick;

    /// <summary>The field that takes what is typed.</summary>
    public static InputField? Focus
    {
        get => Router.Focus;
        set => Router.Focus = value;
    }

    internal static InputRouter Router => Runtime.Current.Input;
}

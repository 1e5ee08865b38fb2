namespace Quinteth.Engine.Inputs;

/// <summary>Something the player did. Points are in design units.</summary>
public abstract record InputEvent;

public sealed record PointerMoved(Vector2 Point) : InputEvent;

/// <summary>The pointer has left the window.</summary>
public sealed record PointerLeft : InputEvent;

/// <summary>The main button went down; <paramref name="Clicks"/> is 2 for the second press of a double click.</summary>
public sealed record PointerPressed(Vector2 Point, int Clicks = 1) : InputEvent;

public sealed record PointerReleased(Vector2 Point) : InputEvent;

/// <summary>The wheel turned; positive is away from the player, towards the top of a list.</summary>
public sealed record WheelTurned(float Notches) : InputEvent;

/// <summary><paramref name="Command"/> is the key that makes shortcuts: Ctrl, or Cmd on a Mac.</summary>
public sealed record KeyPressed(Key Key, bool Shift = false, bool Command = false, bool IsRepeat = false) : InputEvent;

public sealed record TextTyped(string Text) : InputEvent;

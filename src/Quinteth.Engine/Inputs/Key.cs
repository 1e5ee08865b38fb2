namespace Quinteth.Engine.Inputs;

/// <summary>The keys that mean something to the game or to an input field.</summary>
public enum Key
{
    Space,
    Tab,
    Return,
    Escape,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    A,
    C,
    V,
    X,
}

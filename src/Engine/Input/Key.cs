namespace Tierwatch.Engine;

/// <summary>The keys that the game and the text field know.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
    W,
    E,
}

namespace Hexfable.Engine.Input;

/// <summary>The keys that act as commands. Characters arrive as typed text instead.</summary>
public enum Key
{
    Return,
    Escape,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,

    /// <summary>The system's paste shortcut, which the host reports as one key.</summary>
    Paste,
}

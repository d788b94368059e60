namespace Host;

/// <summary>The keys that edit text.</summary>
public enum Key
{
    None,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Enter,
    Escape,
    A,
    C,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
    Command = 8,
}

public enum KeyEventKind
{
    KeyDown,
    KeyUp,

    /// <summary>Finished text, from a key or from an input method.</summary>
    Typed,

    /// <summary>What an input method has so far; it replaces the composition before it.</summary>
    Composed,
}

/// <summary>Something that the keyboard or an input method did.</summary>
public readonly record struct KeyEvent(KeyEventKind Kind, Key Key = Key.None, KeyModifiers Modifiers = default, string Text = "")
{
    /// <summary>Whether exactly Control or exactly Command is held.</summary>
    public bool IsShortcut => Modifiers is KeyModifiers.Control or KeyModifiers.Command;
}

namespace Host;

internal enum InputKind
{
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    Touch,
    Key,
    FocusLost,
}

/// <summary>One thing that a device reported. The source is a mouse button or a finger's contact.</summary>
internal readonly record struct InputReport(
    InputKind Kind, long Source = 0, Vector2 Position = default, TouchPhase Phase = default, KeyEvent Key = default);

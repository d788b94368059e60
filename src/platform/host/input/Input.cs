using System.Runtime.InteropServices;

namespace Host;

/// <summary>The touches, the mouse and the keyboard in this frame. Positions are pixels from the bottom left.</summary>
[ScriptVisible]
public static class Input
{
    private const float AxisPerStep = 0.1f;

    private static InputState State => RunState.Of<InputState>();

    public static int TouchCount => State.Touches.Count;

    /// <summary>The fingers in the order they came down, with those that lifted in this frame.</summary>
    [ScriptHidden]
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(State.Touches);

    [ScriptHidden]
    public static ReadOnlySpan<KeyEvent> KeyEvents => CollectionsMarshal.AsSpan(State.KeyEvents);

    /// <summary>Where the mouse is. The first finger on the screen moves it too, and holds its button 0.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>The wheel's notches in this frame; y is positive away from the player.</summary>
    public static Vector2 WheelDelta => State.Wheel;

    public static Touch GetTouch(int index) => (uint)index < TouchCount
        ? State.Touches[index]
        : throw new ArgumentOutOfRangeException(nameof(index), $"There are {TouchCount} touches, none at {index}.");

    /// <summary>Whether the button is held: 0 is the left one, 1 the right and 2 the middle.</summary>
    public static bool GetMouseButton(int button) => State.Button(button).IsHeld;

    /// <summary>Whether the button went down in this frame.</summary>
    public static bool GetMouseButtonDown(int button) => State.Button(button) is { IsHeld: true, Changed: true };

    /// <summary>Whether the player let go of the button in this frame.</summary>
    public static bool GetMouseButtonUp(int button) => State.Button(button) is { IsHeld: false, Changed: true };

    /// <summary>"Mouse X" and "Mouse Y" are a tenth of the pixels moved, "Mouse ScrollWheel" a tenth of the notches.</summary>
    public static float GetAxis(string name) => AxisPerStep * name switch
    {
        "Mouse X" => State.MouseDelta.X,
        "Mouse Y" => State.MouseDelta.Y,
        "Mouse ScrollWheel" => State.Wheel.Y,
        _ => throw new ArgumentException($"There is no input axis '{name}'."),
    };
}

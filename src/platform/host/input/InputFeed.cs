namespace Host;

/// <summary>Where the window, or a test, reports what the player does. The game sees it from the next frame's start.</summary>
public static class InputFeed
{
    private static InputState State => RunState.Of<InputState>();

    public static void MoveMouse(Vector2 position) => State.Mouse.Move(position);

    public static void PressMouse(int button, KeyModifiers modifiers = default) => State.Mouse.Press(button, modifiers);

    public static void ReleaseMouse(int button) => State.Mouse.Release(button);

    public static void TurnWheel(Vector2 notches) => State.Enqueue(new InputReport(InputKind.Wheel, Position: notches));

    /// <param name="contact">Any number from 0 that tells this finger from the others on the screen.</param>
    public static void Touch(long contact, TouchPhase phase, Vector2 position) =>
        State.Enqueue(new InputReport(InputKind.Touch, contact, position, phase));

    public static void Key(KeyEvent keyEvent) => State.Enqueue(new InputReport(InputKind.Key, Key: keyEvent));

    /// <summary>Cancels every touch and press, since their ends will go to another window.</summary>
    public static void LoseFocus()
    {
        State.Mouse.Forget();
        State.Enqueue(new InputReport(InputKind.FocusLost));
    }
}

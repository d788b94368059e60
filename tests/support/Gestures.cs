namespace Vumo.Tests;

/// <summary>What a player does, fed in where the window feeds it. Each gesture steps the frames that it takes.</summary>
public static class Gestures
{
    /// <summary>Puts a finger down.</summary>
    public static void Press(this TestHost host, Vector2 point, int finger = 0) => host.Touch(TouchPhase.Began, (finger, point));

    public static void MoveTo(this TestHost host, Vector2 point, int finger = 0) => host.Touch(TouchPhase.Moved, (finger, point));

    public static void Lift(this TestHost host, Vector2 point, int finger = 0) => host.Touch(TouchPhase.Ended, (finger, point));

    public static void Cancel(this TestHost host, Vector2 point, int finger = 0) =>
        host.Touch(TouchPhase.Cancelled, (finger, point));

    /// <summary>Several fingers do the same in one frame.</summary>
    public static void Touch(this TestHost host, TouchPhase phase, params (int Finger, Vector2 Point)[] fingers)
    {
        foreach (var (finger, point) in fingers)
            InputFeed.Touch(finger, phase, point);
        host.Step();
    }

    public static void Tap(this TestHost host, Vector2 point)
    {
        host.Press(point);
        host.Lift(point);
    }

    /// <summary>Drags a finger in even steps, one a frame.</summary>
    public static void Drag(this TestHost host, Vector2 from, Vector2 to, int steps = 5, bool lift = true)
    {
        host.Press(from);
        for (var step = 1; step <= steps; step++)
            host.MoveTo(Vector2.Lerp(from, to, (float)step / steps));
        if (lift)
            host.Lift(to);
    }

    /// <summary>Clicks with the mouse, which is a finger outside the editor.</summary>
    public static void Click(this TestHost host, Vector2 point, int button = 0)
    {
        InputFeed.MoveMouse(point);
        InputFeed.PressMouse(button);
        InputFeed.ReleaseMouse(button);
        host.Step(2);
    }

    public static void TurnWheel(this TestHost host, Vector2 point, float notches)
    {
        InputFeed.MoveMouse(point);
        InputFeed.TurnWheel(new Vector2(0, notches));
        host.Step();
    }

    public static void Type(this TestHost host, string text)
    {
        InputFeed.Key(new KeyEvent(KeyEventKind.Typed, Text: text));
        host.Step();
    }

    /// <summary>Presses a key and lets go of it.</summary>
    public static void Stroke(this TestHost host, Key key, KeyModifiers modifiers = default)
    {
        InputFeed.Key(new KeyEvent(KeyEventKind.KeyDown, key, modifiers));
        InputFeed.Key(new KeyEvent(KeyEventKind.KeyUp, key, modifiers));
        host.Step();
    }
}

namespace Host;

/// <summary>
/// Reports the mouse. Outside the editor its left button is a finger; with Control held it is two, which move in opposite
/// directions, so that dragging to the right spreads them.
/// </summary>
internal sealed class MouseReporter(InputState state)
{
    private const long FirstContact = -1;
    private const long SecondContact = -2;
    private static readonly Vector2 PinchGap = new(200, 0);

    private Vector2 _position;
    private Vector2 _pressedAt;
    private int _fingers;

    public void Move(Vector2 position)
    {
        _position = position;
        if (_fingers > 0)
            ReportFingers(TouchPhase.Moved);
        else
            state.Enqueue(new InputReport(InputKind.MouseMove, Position: position));
    }

    public void Press(int button, KeyModifiers modifiers)
    {
        if (button != 0 || Application.IsEditor)
        {
            state.Enqueue(new InputReport(InputKind.MouseDown, button));
            return;
        }
        (_fingers, _pressedAt) = (modifiers.HasFlag(KeyModifiers.Control) ? 2 : 1, _position);
        ReportFingers(TouchPhase.Began);
    }

    public void Release(int button)
    {
        if (button != 0 || Application.IsEditor)
        {
            state.Enqueue(new InputReport(InputKind.MouseUp, button));
            return;
        }
        ReportFingers(TouchPhase.Ended);
        Forget();
    }

    public void Forget() => _fingers = 0;

    private void ReportFingers(TouchPhase phase)
    {
        if (_fingers > 0)
            state.Enqueue(new InputReport(InputKind.Touch, FirstContact, _position, phase));
        if (_fingers > 1)
            state.Enqueue(new InputReport(InputKind.Touch, SecondContact, 2 * _pressedAt - PinchGap - _position, phase));
    }
}

/*
 * Reports from the devices queue up here and are folded into one frame's state when the engine
 * runs its Input phase. BeginFrame ages what the last frame left, then applies reports from the
 * head of the queue until one answers false; that one stays at the head and is tried again next
 * frame. The first finger also drives the mouse position and button 0, so touch and mouse reports
 * share that state.
 */
namespace Host;

/// <summary>
/// Turns the devices' reports into the state of a frame. A finger or button does one thing in a frame, so a tap that is
/// quicker than a frame is still seen going down and then up: what does not fit waits, in order, for the next frame.
/// </summary>
internal sealed class InputState
{
    private readonly Queue<InputReport> _waiting = new();
    /// <summary>
    /// The contact at an index belongs to the touch at the same index in Touches, so both lists
    /// must gain and lose entries together.
    /// </summary>
    private readonly List<long> _contacts = [];
    private readonly (bool IsHeld, bool Changed)[] _buttons = new (bool, bool)[3];
    private long? _contactHoldingMouse;
    /// <summary>
    /// Until a position is known there is nothing to measure from, so the first move gives no
    /// delta.
    /// </summary>
    private bool _mouseWasSeen;
    private int _keyEventsTaken;

    public InputState()
    {
        Mouse = new MouseReporter(this);
        // The engine schedules the display's PumpEvents first in this phase, so what that reports
        // is applied in the same frame.
        Engine.Current.Schedule(FramePhase.Input, BeginFrame);
    }

    public MouseReporter Mouse { get; }

    public List<Touch> Touches { get; } = [];

    public List<KeyEvent> KeyEvents { get; } = [];

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    public Vector2 Wheel { get; private set; }

    /// <summary>Whether the mouse itself, and not a finger, was the last to set the position.</summary>
    public bool MouseIsPointing { get; private set; }

    public bool LostFocus { get; private set; }

    public (bool IsHeld, bool Changed) Button(int button) => (uint)button < _buttons.Length ? _buttons[button] : default;

    public void Enqueue(InputReport report) => _waiting.Enqueue(report);

    /// <summary>The next key event of this frame that no text field has had.</summary>
    public KeyEvent? TakeKeyEvent() => _keyEventsTaken < KeyEvents.Count ? KeyEvents[_keyEventsTaken++] : null;

    private void BeginFrame()
    {
        AgeTouches();
        foreach (ref var button in _buttons.AsSpan())
            button.Changed = false;
        KeyEvents.Clear();
        (MouseDelta, Wheel, LostFocus, _keyEventsTaken) = (default, default, false, 0);
        // A report is removed only once applied. Lost focus ends the frame's intake, so later
        // presses cannot mix with the cancelled ones.
        while (!LostFocus && _waiting.TryPeek(out var report) && TryApply(report))
            _waiting.Dequeue();
    }

    private void AgeTouches()
    {
        // Backwards, so that a removal does not shift entries still to be visited.
        for (var i = Touches.Count - 1; i >= 0; i--)
        {
            if (Touches[i].IsOver)
            {
                Touches.RemoveAt(i);
                _contacts.RemoveAt(i);
            }
            else
            {
                Touches[i] = Touches[i] with { DeltaPosition = default, Phase = TouchPhase.Stationary };
            }
        }
    }

    private bool TryApply(InputReport report)
    {
        switch (report.Kind)
        {
            case InputKind.MouseMove:
                // A click keeps its position for its frame: after a press at (10, 10), a move to
                // (50, 50) shows in the next one.
                if (_buttons[0].Changed)
                    return false;
                PlaceMouse(report.Position);
                MouseIsPointing = true;
                return true;
            case InputKind.MouseDown or InputKind.MouseUp:
                MouseIsPointing |= report.Kind == InputKind.MouseDown; // It need not have moved since the focus was lost.
                return TrySetButton((int)report.Source, report.Kind == InputKind.MouseDown);
            case InputKind.Wheel:
                (Wheel, MouseIsPointing) = (Wheel + report.Position, true);
                return true;
            case InputKind.Touch:
                return report.Phase == TouchPhase.Began ? TryBeginTouch(report) : TryContinueTouch(report);
            case InputKind.Key:
                KeyEvents.Add(report.Key);
                return true;
            default:
                return TryCancelEverything();
        }
    }

    private void PlaceMouse(Vector2 position)
    {
        if (_mouseWasSeen)
            MouseDelta += position - MousePosition;
        (MousePosition, _mouseWasSeen) = (position, true);
    }

    private bool TrySetButton(int button, bool held)
    {
        // A button out of range or already in that state is used up without effect; answering
        // false would block the queue for good.
        if ((uint)button >= _buttons.Length || _buttons[button].IsHeld == held)
            return true;
        if (_buttons[button].Changed)
            return false;
        _buttons[button] = (held, true);
        return true;
    }

    private bool TryBeginTouch(InputReport report)
    {
        // A contact that ended in this frame must leave the lists before it can begin again; a
        // repeated start of one still down is dropped.
        if (_contacts.IndexOf(report.Source) is var known and >= 0)
            return !Touches[known].IsOver;
        // Fingers that ended in this frame still count, so one landing beside them does not take
        // over the mouse. MouseDelta stays as it is, so the jump to the finger is no movement.
        if (Touches.Count == 0)
        {
            (_contactHoldingMouse, _buttons[0]) = (report.Source, (true, true));
            (MousePosition, _mouseWasSeen, MouseIsPointing) = (report.Position, true, false);
        }
        Touches.Add(new Touch(FreeFingerId(), report.Position, default, TouchPhase.Began));
        _contacts.Add(report.Source);
        return true;
    }

    private bool TryContinueTouch(InputReport report)
    {
        var index = _contacts.IndexOf(report.Source);
        if (index < 0 || Touches[index].IsOver)
            return true;
        var touch = Touches[index];
        var isMove = report.Phase is TouchPhase.Moved or TouchPhase.Stationary;
        if (isMove && report.Position == touch.Position)
            return true;
        // A start is seen alone for a frame, and an end waits for the frame after a move; further
        // moves join the first.
        if (touch.Phase == TouchPhase.Began || (touch.Phase == TouchPhase.Moved && !isMove))
            return false;

        // Moves add up: from 10 to 13 and then 18, the delta is 3 + 18 - 13 = 8.
        var delta = touch.DeltaPosition + report.Position - touch.Position;
        Touches[index] = new Touch(touch.FingerId, report.Position, delta, isMove ? TouchPhase.Moved : report.Phase);
        if (report.Source != _contactHoldingMouse)
            return true;
        PlaceMouse(report.Position);
        // A cancelled finger frees the button without marking a change, so GetMouseButtonUp stays
        // false.
        if (!isMove)
            (_contactHoldingMouse, _buttons[0]) = (null, (false, report.Phase == TouchPhase.Ended));
        return true;
    }

    private bool TryCancelEverything()
    {
        // A start just seen keeps its frame; the next BeginFrame clears both conditions.
        if (_buttons[0].Changed || Touches.Exists(static touch => touch.Phase == TouchPhase.Began))
            return false;
        for (var i = 0; i < Touches.Count; i++)
        {
            if (!Touches[i].IsOver)
                Touches[i] = Touches[i] with { Phase = TouchPhase.Cancelled };
        }
        Array.Clear(_buttons);
        (_contactHoldingMouse, MouseIsPointing, LostFocus) = (null, false, true);
        return true;
    }

    private int FreeFingerId()
    {
        // With ids 0 and 2 taken the mask is 101 in binary, and its lowest clear bit gives id 1.
        var taken = 0UL;
        foreach (var touch in Touches)
            taken |= 1UL << touch.FingerId;
        return BitOperations.TrailingZeroCount(~taken);
    }
}

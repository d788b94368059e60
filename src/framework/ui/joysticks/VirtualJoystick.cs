using Framework;

/// <summary>
/// The background of an on-screen joystick. It moves its children "joystickImage" and "directionArrow" with the finger, and keeps
/// a direction and a strength for scripts to poll.
/// </summary>
[ScriptVisible]
public sealed class VirtualJoystick : Widget, IPointerDown, IPointerUp, IDrag
{
    private JoystickHandlerEntry.JoystickHandler? _downHandler;
    private JoystickHandlerEntry.JoystickHandler? _upHandler;
    private Vector2 _inputVector;
    private float _inputMagnitude;
    private Vector2 _radii;
    private int? _heldBy;

    private Pane Knob => field ??= Required.Under<Pane>(this, "joystickImage");

    private Pane Arrow => field ??= Required.Under<Pane>(this, "directionArrow");

    public void AddDownListener(JoystickHandlerEntry.JoystickHandler? callback) => _downHandler = callback;

    public void RemoveDownListener() => _downHandler = null;

    /// <summary>Hears a release, a cancelled touch, and the hiding of a joystick that is held.</summary>
    public void AddUpListener(JoystickHandlerEntry.JoystickHandler? callback) => _upHandler = callback;

    public void RemoveUpListener() => _upHandler = null;

    /// <summary>The x and y of the unit direction, and the strength from 0 to 1. All are 0 at rest.</summary>
    public void GetVector(out float h, out float v, out float magnitude) =>
        (h, v, magnitude) = (_inputVector.X, _inputVector.Y, _inputMagnitude);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsHeldByAnother(pointer))
            return;
        _heldBy = pointer.PointerId;
        _downHandler?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsHeldByAnother(pointer) || !PaneSpace.ScreenToLocal(Pane, pointer.Position, pointer.PressCamera, out var local))
            return;
        var raw = local / _radii;
        if (!float.IsFinite(raw.Length()))
            raw = Vector2.Zero;
        (_inputVector, _inputMagnitude) = (Maths.Direction(raw), Math.Min(raw.Length(), 1));
        Knob.AnchoredPosition = _inputVector * _inputMagnitude * _radii;
        Arrow.Node.SetActive(true);
        Arrow.LocalScale = Arrow.LocalScale with { Y = _inputMagnitude };
        Arrow.LocalRotation = Rotations.FromEuler(0, 0, MathF.Atan2(-_inputVector.X, _inputVector.Y) * Maths.Rad2Deg);
    }

    public void OnPointerUp(PointerEvent? pointer)
    {
        if (pointer is not null && IsHeldByAnother(pointer))
            return;
        Centre();
        _upHandler?.Invoke();
    }

    /// <summary>Lets go of the finger without a word to the listener.</summary>
    internal void Centre()
    {
        (_heldBy, _inputVector, _inputMagnitude) = (null, Vector2.Zero, 0);
        if (!Knob.IsAlive || !Arrow.IsAlive)
            return;
        Knob.AnchoredPosition = Vector2.Zero;
        Arrow.Node.SetActive(false);
    }

    protected override void OnInit()
    {
        _radii = Pane.Size / 2;
        Centre();
    }

    /// <summary>A hidden node hears no release.</summary>
    protected override void OnDeactivate()
    {
        if (_heldBy is not null)
            OnPointerUp(null);
    }

    protected override void OnDestroy() => (_downHandler, _upHandler) = (null, null);

    private bool IsHeldByAnother(PointerEvent pointer) => _heldBy is { } holder && holder != pointer.PointerId;

    /// <summary>What a listener is given: nothing. A script's function gets its table, if it has one.</summary>
    public static class JoystickHandlerEntry
    {
        public delegate void JoystickHandler();
    }
}

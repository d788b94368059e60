namespace Host;

/// <summary>
/// Hands each frame's input to the pointers. Each casts exactly one ray a frame, which raycast filters may count on.
/// </summary>
internal sealed class PointerRouter
{
    private readonly Dictionary<int, Pointer> _fingers = [];
    private readonly Pointer _mouse = new(PointerEvent.MouseId);
    private readonly InputState _input = RunState.Of<InputState>();

    public PointerRouter() => Engine.Current.Schedule(FramePhase.PointerEvents, Route);

    public int DragThreshold { get; set; } = 10;

    public SceneNode? Focused { get; set; }

    private void Route()
    {
        // The mouse leaves before a finger enters: its exit would otherwise undo the press that it has just turned into.
        if (_input.MouseIsPointing && Input.TouchCount == 0)
            RouteMouse();
        else
            _mouse.Leave();
        foreach (var touch in Input.Touches)
            RouteTouch(touch);
    }

    private void RouteTouch(Touch touch)
    {
        if (!_fingers.TryGetValue(touch.FingerId, out var finger))
            _fingers[touch.FingerId] = finger = new Pointer(touch.FingerId);
        if (touch.Phase == TouchPhase.Began)
            finger.Press(touch.Position);
        else if (touch.Phase != TouchPhase.Cancelled)
            finger.Move(touch.Position);

        if (touch.Phase == TouchPhase.Ended)
            finger.Release(mayClick: true);
        if (touch.IsOver)
            finger.Leave();
    }

    private void RouteMouse()
    {
        if (Input.GetMouseButtonDown(0))
            _mouse.Press(Input.MousePosition);
        else
            _mouse.Move(Input.MousePosition);

        if (!Input.GetMouseButton(0))
            _mouse.Release(mayClick: Input.GetMouseButtonUp(0));
        if (Input.WheelDelta != default)
            _mouse.TurnWheel(Input.WheelDelta);
    }
}

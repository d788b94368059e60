using Framework;

/// <summary>
/// Makes a joystick float: "joystickArea/joystickbackground" is hidden until a finger that came down in "joystickArea" has moved,
/// and then shows under it.
/// </summary>
[ScriptVisible]
public sealed class ClickToShowJoystick : BindPointerEventBase
{
    /// <summary>How many pixels the finger moves before the joystick shows.</summary>
    public float validJoystickLength = 10;

    private Vector2 _pressPosition;
    private bool _isFixedState;
    private bool _isInJoystickArea;
    private bool _moved;

    private Pane Area => field ??= Required.Under<Pane>(this, "joystickArea");

    private Pane View => field ??= Required.Under<Pane>(Area, "joystickbackground");

    private VirtualJoystick Joystick => field ??= View.Node.GetOrAddComponent<VirtualJoystick>();

    /// <summary>Hides the joystick and lets go of it. A finger that is still down shows it again when it moves.</summary>
    public void StopJoystickMove()
    {
        _moved = false;
        Joystick.Centre(); // Hidden while it is held, it would report the release a second time.
        View.Node.SetActive(false);
        Joystick.OnPointerUp(null);
    }

    /// <summary>Puts "mainActiveArea" into the lower left corner.</summary>
    public void SetMainActiveArea(float width, float height) =>
        setToLeftCornorArea(Required.Under<Pane>(this, "mainActiveArea"), width, height);

    /// <summary>Places the area in which a press starts the joystick, from the lower left corner.</summary>
    public void SetJoystickArea(float width, float height, float x, float y)
    {
        setToLeftCornorArea(Area, width, height);
        (Area.AnchoredPosition, View.AnchoredPosition) = (new Vector2(x, y), Vector2.Zero);
    }

    /// <summary>Whether the joystick shows where it was placed, and not under the finger.</summary>
    public void SetFixed(bool flag) => _isFixedState = flag;

    /// <summary>Places the joystick from the lower left corner of its area.</summary>
    public void SetToCornor(float x, float y) => View.AnchoredPosition = new Vector2(x, y) - Area.Size / 2;

    /// <summary>Always 0, 0, 0.</summary>
    public void GetHitPosition(out float x, out float y, out float z) => (x, y, z) = (0, 0, 0);

    protected override void OnInit()
    {
        setToLeftCornorArea(Area, Area.Size.X, Area.Size.Y);
        Joystick.Node.SetActive(false);
    }

    /// <summary>Hiding the joystick releases it.</summary>
    protected override void OnDeactivate()
    {
        if (_moved && View.IsAlive)
            View.Node.SetActive(false);
        _moved = false;
    }

    protected override void handlePointerDown(PointerEvent pointer)
    {
        (_moved, _pressPosition) = (false, pointer.Position);
        _isInJoystickArea = PaneSpace.ContainsScreenPoint(Area, pointer.Position, pointer.PressCamera);
    }

    protected override void handleDrag(PointerEvent pointer)
    {
        if (_isInJoystickArea && !_moved && Vector2.Distance(pointer.Position, _pressPosition) >= validJoystickLength)
            Show(pointer);
        if (_moved)
            Joystick.OnDrag(pointer);
    }

    protected override void handlePointerUp(PointerEvent pointer)
    {
        if (_moved)
            StopJoystickMove();
    }

    private static void setToLeftCornorArea(Pane pane, float width, float height)
    {
        pane.AnchorMin = pane.AnchorMax = pane.Pivot = Vector2.Zero;
        (pane.SizeDelta, pane.AnchoredPosition) = (new Vector2(width, height), Vector2.Zero);
    }

    private void Show(PointerEvent pointer)
    {
        _moved = true;
        View.Node.SetActive(true);
        if (!_isFixedState && PaneSpace.ScreenToWorld(Area, pointer.Position, pointer.PressCamera, out var underFinger))
            View.Position = underFinger;
        Joystick.OnPointerDown(pointer);
    }
}

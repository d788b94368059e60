namespace Host;

public enum ScrollMovement
{
    /// <summary>The content can be pulled past its ends, and springs back.</summary>
    Elastic,
    Clamped,
    Unrestricted,
}

/// <summary>
/// Moves a content pane within a view, by drag, inertia, wheel and scroll bars. A <see cref="Mask"/> does the clipping.
/// </summary>
[ScriptVisible]
public sealed class ScrollView : Widget, IDragPossible, IBeginDrag, IDrag, IEndDrag, IWheel
{
    private const float RestingSpeed = 1;
    private const float RestingDistance = 0.05f;
    private const float VelocitySmoothing = 15;
    private const float RubberGive = 0.55f;

    private PointerEvent? _drag;
    private Vector2 _lastPointer;
    private Vector2 _draggedThisFrame;
    private (ScrollAxis X, ScrollAxis Y)? _reported;
    private bool _isMovingBars;

    /// <summary>
    /// Raised with the normalised position, late in a frame in which the content or the view moved or changed size.
    /// </summary>
    public event Action<Vector2>? ValueChanged;

    [Stored]
    public Pane? Content { get; set; }

    /// <summary>The pane that the content is seen through, and lies below; without one, the scroll view's own.</summary>
    [Stored]
    public Pane? Viewport { get; set; }

    [Stored]
    public bool Horizontal { get; set; } = true;

    [Stored]
    public bool Vertical { get; set; } = true;

    [Stored]
    public ScrollMovement Movement { get; set; }

    /// <summary>About how many seconds the content takes to spring back.</summary>
    [Stored]
    public float Elasticity { get; set; } = 0.1f;

    [Stored]
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed that gliding content keeps after a second.</summary>
    [Stored]
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The units that one notch of the wheel scrolls.</summary>
    [Stored]
    public float WheelStep { get; set; } = 60;

    [Stored]
    public ScrollBar? HorizontalBar { get; set => Connect(ref field, value, FollowHorizontalBar); }

    /// <summary>Its value is 1 at the top, so its direction should be bottom to top.</summary>
    [Stored]
    public ScrollBar? VerticalBar { get; set => Connect(ref field, value, FollowVerticalBar); }

    /// <summary>The content's speed in units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _drag is { IsReleased: false };

    /// <summary>
    /// (0, 0) shows the lower left of the content and (1, 1) the upper right; content that fits the view reads as left and top.
    /// Setting it is not clamped, and stops the content on an axis that it moves.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => Along(0).Normalized ?? 0;
        set => ScrollTo(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Along(1).Normalized ?? 1;
        set => ScrollTo(1, value);
    }

    /// <summary>
    /// How far the view's left and top edges are inside the content; exact however long that is, and 0 where it fits.
    /// </summary>
    public Vector2 DistanceFromStart
    {
        get
        {
            if (Content is not { IsAlive: true })
                return default;
            var corner = new Vector2(Content.Rect.XMin, Content.Rect.YMax);
            for (Transform? step = Content; step is not null && step != View; step = step.Parent)
                corner = corner * step.LocalScale.AsVector2() + step.LocalPosition.AsVector2();
            return new Vector2(
                Along(0).Normalized is null ? 0 : View.Rect.XMin - corner.X,
                Along(1).Normalized is null ? 0 : corner.Y - View.Rect.YMax);
        }
    }

    private Pane View => Viewport ?? Pane;

    /// <summary>Removes every listener, whoever added it.</summary>
    public void ClearValueChanged() => ValueChanged = null;

    public void StopMovement() => Velocity = default;

    public void OnDragPossible(PointerEvent pointer) => StopMovement();

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsDragging && PaneSpace.ScreenToLocal(View, pointer.Position - pointer.Delta, pointer.PressCamera, out _lastPointer))
            _drag = pointer;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer != _drag || !PaneSpace.ScreenToLocal(View, pointer.Position, pointer.PressCamera, out var point))
            return;
        var pull = point - _lastPointer;
        _lastPointer = point;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
                continue;
            var distance = GiveTo(Along(axis), pull[axis]);
            _draggedThisFrame[axis] += distance;
            Shift(axis, distance);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer == _drag)
            _drag = null;
    }

    public void OnWheel(PointerEvent pointer)
    {
        var (sideways, up) = (pointer.WheelDelta.X, pointer.WheelDelta.Y);
        var distances = WheelStep * (Vertical ? new Vector2(-sideways, -up) : new Vector2(up - sideways, 0));
        StopMovement();
        for (var axis = 0; axis < 2; axis++)
        {
            if (Scrolls(axis))
                Shift(axis, distances[axis] - OvershootAfter(axis, distances[axis]));
        }
    }

    protected override void OnDeactivate() => (_drag, Velocity) = (null, default);

    protected override void OnDestroy() => (HorizontalBar, VerticalBar) = (null, null);

    protected override void OnLateFrame()
    {
        if (Content is not { IsAlive: true })
            return;
        var seconds = Time.UnscaledDeltaTime;
        if (seconds > 0)
        {
            Velocity = IsDragging
                ? Maths.Lerp(Velocity, Inertia ? _draggedThisFrame / seconds : default, seconds * VelocitySmoothing)
                : new Vector2(Glide(0, seconds), Glide(1, seconds));
            _draggedThisFrame = default;
        }
        if (!Change(ref _reported, (Along(0), Along(1))))
            return;
        MoveBars();
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    private ScrollAxis Along(int axis) => Content is { IsAlive: true } ? ScrollAxis.Of(View, Content, axis) : default;

    private float OvershootAfter(int axis, float distance) =>
        Movement == ScrollMovement.Unrestricted ? 0 : Along(axis).OvershootAfter(distance);

    private void Shift(int axis, float distance)
    {
        if (distance != 0 && Content is { IsAlive: true })
            Content.AnchoredPosition += Vector2.Zero.WithElement(axis, distance);
    }

    private void ScrollTo(int axis, float normalized)
    {
        RunState.Of<Canvases>().RebuildLayouts(); // Content that was added in this frame counts.
        var distance = Along(axis).DistanceTo(normalized);
        if (!float.IsFinite(distance) || Math.Abs(distance) < ScrollAxis.Precision)
            return;
        Shift(axis, distance);
        Velocity = Velocity.WithElement(axis, 0);
    }

    /// <summary>How far the content follows a pull. Past an elastic end it gives ever less, and never a whole view.</summary>
    private float GiveTo(ScrollAxis state, float pull)
    {
        if (Movement != ScrollMovement.Elastic || state.View <= 0)
            return Movement == ScrollMovement.Unrestricted ? pull : pull - state.OvershootAfter(pull);
        var shown = state.OvershootAfter(0);
        var pulledSoFar = shown / (RubberGive * Math.Max(1 - Math.Abs(shown) / state.View, 0.01f));
        var free = pulledSoFar - shown + pull;
        var overshoot = state.OvershootAfter(free);
        return free - overshoot + overshoot * RubberGive / (1 + Math.Abs(overshoot) * RubberGive / state.View);
    }

    /// <summary>Moves the free content for one frame, and answers its new speed.</summary>
    private float Glide(int axis, float seconds)
    {
        if (!Scrolls(axis))
            return 0;
        var (speed, overshoot) = (Velocity[axis], OvershootAfter(axis, 0));
        if (Movement == ScrollMovement.Elastic && overshoot != 0)
        {
            var remaining = Maths.SmoothDamp(overshoot, 0, ref speed, Elasticity, seconds);
            var isHome = Math.Abs(remaining) < RestingDistance;
            Shift(axis, (isHome ? 0 : remaining) - overshoot);
            return isHome ? 0 : speed;
        }
        speed *= MathF.Pow(DecelerationRate, seconds);
        if (!Inertia || Math.Abs(speed) < RestingSpeed)
            speed = 0;
        var excess = Movement == ScrollMovement.Clamped ? OvershootAfter(axis, speed * seconds) : 0;
        Shift(axis, speed * seconds - excess);
        return excess == 0 ? speed : 0;
    }

    private static void Connect(ref ScrollBar? bar, ScrollBar? value, Action<float> follow)
    {
        bar?.ValueChanged -= follow;
        bar = value;
        bar?.ValueChanged += follow;
    }

    private void FollowHorizontalBar(float value) => FollowBar(0, value);

    private void FollowVerticalBar(float value) => FollowBar(1, value);

    private void FollowBar(int axis, float value)
    {
        if (!_isMovingBars && IsActiveAndEnabled)
            ScrollTo(axis, value);
    }

    private void MoveBars()
    {
        _isMovingBars = true;
        HostConsole.Guard(this, static view =>
        {
            if (view.HorizontalBar is { IsAlive: true } across)
                (across.Size, across.Value) = (view.Along(0).FractionInView, view.HorizontalNormalizedPosition);
            if (view.VerticalBar is { IsAlive: true } upright)
                (upright.Size, upright.Value) = (view.Along(1).FractionInView, view.VerticalNormalizedPosition);
        });
        _isMovingBars = false;
    }
}

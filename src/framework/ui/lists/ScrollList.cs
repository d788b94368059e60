namespace Framework;

/// <summary>
/// A list on the node of a scroll view, whose content has its pivot at the top left: what it measures and how it starts.
/// </summary>
public abstract class ScrollList : Widget
{
    /// <summary>
    /// Positions are rounded to this part of a unit, so that an edge that only touches the view stays outside it.
    /// </summary>
    private const float Grain = 128;

    /// <summary>Left and top.</summary>
    public static Vector2 DefaultScrollPos => new(0, 1);

    public bool HasInit { get; private set; }

    public ScrollDir Direction { get; private set; }

    /// <summary>The scroll view's normalised position; y is 1 at the top.</summary>
    public Vector2 NormalizedScrollPos
    {
        get => Scroll.NormalizedPosition;
        set
        {
            Scroll.NormalizedPosition = value;
            OnPositionSet();
        }
    }

    /// <summary>The distance from the left edge. Setting it is clamped to the content.</summary>
    public float HorizontalScrollPixel
    {
        get => Scroll.DistanceFromStart.X;
        set => JumpTo(0, Maths.Clamp01(NormalizedAt(0, value)));
    }

    /// <summary>The distance from the top. Setting it is clamped to the content.</summary>
    public float VerticalScrollPixel
    {
        get => Scroll.DistanceFromStart.Y;
        set => JumpTo(1, Maths.Clamp01(NormalizedAt(1, value)));
    }

    internal ScrollView Scroll => field is { IsAlive: true } ? field : field = Required.On<ScrollView>(Node);

    internal Pane Content => Required.ScrollContent(Node);

    internal int MainAxis => (int)Direction;

    internal int CrossAxis => 1 - MainAxis;

    internal float ViewLength => Pane.Size[MainAxis];

    /// <summary>How far the list can scroll; 0 when it fits the view.</summary>
    internal float ScrollRange => RangeOn(MainAxis);

    /// <summary>What is in view, in distances from the content's left and top edges.</summary>
    internal Rect VisibleArea => new(Vector2.Round(Scroll.DistanceFromStart * Grain) / Grain, Pane.Size);

    /// <summary>
    /// The scroll view's listener: binds the items that have come into view and recycles the cells of those that left.
    /// </summary>
    public abstract void OnScrollRectValueChange(Vector2 position);

    /// <summary>The normalised position, not clamped, at which the view starts that far into the content.</summary>
    internal float NormalizedAt(int axis, float distance)
    {
        var fraction = RangeOn(axis) is var range and > 0 ? distance / range : 0;
        return axis == 0 ? fraction : 1 - fraction;
    }

    internal void JumpTo(int axis, float normalized) => NormalizedScrollPos = NormalizedScrollPos.WithElement(axis, normalized);

    /// <summary>A script has set the position.</summary>
    private protected virtual void OnPositionSet() { }

    /// <summary>Starts listening to the scroll view; refuses when the list is initialised already.</summary>
    private protected bool TryInit(ScrollDir direction)
    {
        if (HasInit)
        {
            CLogger.LogError($"{GetType().Name} can only Initialize once!");
            return false;
        }
        _ = (AxisOf(direction), Content); // What is missing fails here, before anything has changed.
        (HasInit, Direction) = (true, direction);
        Scroll.ValueChanged += OnScrollRectValueChange;
        return true;
    }

    private protected void UndoInit()
    {
        HasInit = false;
        GetComponent<ScrollView>()?.ValueChanged -= OnScrollRectValueChange;
    }

    private protected void ScrollOnMainAxisOnly() => (Scroll.Horizontal, Scroll.Vertical) = (MainAxis == 0, MainAxis == 1);

    /// <summary>Makes the view and the content exactly as broad as that many cells side by side.</summary>
    private protected void FitAcross(ScrollDir direction, int cells, float cellBreadth, Vector2 spacing)
    {
        var cross = 1 - AxisOf(direction);
        var breadth = (cellBreadth + spacing[cross]) * cells - spacing[cross];
        Pane.SetSize(cross, breadth); // First, since the content may stretch with it.
        Content.SetSize(cross, breadth);
    }

    private protected static int AxisOf(ScrollDir direction) => Enum.IsDefined(direction)
        ? (int)direction
        : throw new ArgumentOutOfRangeException(nameof(direction), $"A direction is 0 or 1, not {(int)direction}.");

    protected override void OnDestroy() => UndoInit();

    private float RangeOn(int axis) => Math.Max(Content.Size[axis] - Pane.Size[axis], 0);
}

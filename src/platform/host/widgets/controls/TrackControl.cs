namespace Host;

public enum TrackDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>A control with a handle that is dragged along a track: the rectangle of the handle's parent.</summary>
[ScriptVisible]
public abstract class TrackControl : Control, IDragPossible, IDrag
{
    private float _grabOffset;

    /// <summary>Raised for a change by the player or by a script.</summary>
    public event Action<float>? ValueChanged;

    [Stored]
    public Pane? Handle { get; set => Set(ref field, value); }

    [Stored]
    public TrackDirection Direction { get; set => Set(ref field, value); }

    /// <summary>The value as a fraction of its range.</summary>
    public abstract float NormalizedValue { get; set; }

    /// <summary>The fraction of the track that the handle spans.</summary>
    private protected virtual float HandleSpan => 0;

    private protected virtual Pane Track => Handle?.Parent as Pane ?? Pane;

    private int Axis => Direction is TrackDirection.LeftToRight or TrackDirection.RightToLeft ? 0 : 1;

    private bool IsReversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    /// <summary>Removes every listener, whoever added it.</summary>
    public void ClearValueChanged() => ValueChanged = null;

    /// <summary>A press on the handle holds it where it is; one beside it brings the handle there.</summary>
    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        var onHandle = Handle is { IsAlive: true }
            && PaneSpace.ContainsScreenPoint(Handle, pointer.Position, pointer.PressCamera);
        _grabOffset = onHandle ? FractionAt(pointer) - NormalizedValue ?? 0 : 0;
        if (!onHandle)
            OnDrag(pointer);
    }

    public void OnDragPossible(PointerEvent pointer) => pointer.UsesDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable && FractionAt(pointer) is { } fraction)
            NormalizedValue = fraction - _grabOffset;
    }

    protected override void Refresh()
    {
        base.Refresh();
        var start = NormalizedValue * (1 - HandleSpan);
        Anchor(Handle, start, start + HandleSpan);
    }

    private protected void Report(float value) => ValueChanged?.Invoke(value);

    /// <summary>Anchors a part between two fractions of its parent, counted in the control's direction.</summary>
    private protected void Anchor(Pane? part, float from, float to)
    {
        if (part is not { IsAlive: true })
            return;
        var (min, max) = (Vector2.Zero, Vector2.One);
        (min[Axis], max[Axis]) = IsReversed ? (1 - to, 1 - from) : (from, to);
        (part.AnchorMin, part.AnchorMax) = (min, max);
    }

    private float? FractionAt(PointerEvent pointer)
    {
        var travel = Track.Size[Axis] * (1 - HandleSpan);
        if (travel <= 0 || !PaneSpace.ScreenToLocal(Track, pointer.Position, pointer.PressCamera, out var local))
            return null;
        var fraction = 0.5f + (local - Track.Rect.Center)[Axis] / travel;
        return IsReversed ? 1 - fraction : fraction;
    }
}

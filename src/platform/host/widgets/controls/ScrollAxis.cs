namespace Host;

/// <summary>How a scroll view's content lies along one axis, in the view's units.</summary>
/// <param name="Offset">How far the view's left or lower edge is inside the content.</param>
/// <param name="Pivot">The content's; content shorter than the view rests on that side.</param>
internal readonly record struct ScrollAxis(float View, float Content, float Offset, float Pivot)
{
    public const float Precision = 0.001f;

    /// <summary>None when the content fits the view.</summary>
    public float? Normalized => Range > Precision ? Offset / Range : null;

    public float FractionInView => Content > 0 ? (Math.Min(View, Content) - Math.Abs(OvershootAfter(0))) / Content : 1;

    private float Range => Content - View;

    /// <summary>Goes by local values, so that it stays exact and holds while a window grows from scale 0.</summary>
    public static ScrollAxis Of(Pane view, Pane content, int axis)
    {
        var (start, length) = (content.Rect.Min[axis], content.Size[axis]);
        for (Transform? step = content; step is not null && step != view; step = step.Parent)
            (start, length) = (start * step.LocalScale[axis] + step.LocalPosition[axis], length * step.LocalScale[axis]);
        return new ScrollAxis(view.Size[axis], length, view.Rect.Min[axis] - start, content.Pivot[axis]);
    }

    /// <summary>How far the content must move for that normalised position.</summary>
    public float DistanceTo(float normalized) => Offset - Range * (Range > Precision ? normalized : Pivot);

    /// <summary>How far past an end the content would be after moving, signed like the movement that leads there.</summary>
    public float OvershootAfter(float distance)
    {
        var offset = Offset - distance;
        var overshoot = (Range > 0 ? Math.Clamp(offset, 0, Range) : Range * Pivot) - offset;
        // Long content has coarse coordinates; without the allowance it would never come to rest.
        return Math.Abs(overshoot) < Math.Max(Precision, Content * 2e-7f) ? 0 : overshoot;
    }
}

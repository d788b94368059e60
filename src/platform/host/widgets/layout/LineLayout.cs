namespace Host;

/// <summary>Sets its children side by side, from the left.</summary>
[ScriptVisible]
public sealed class RowLayout() : LineLayout(mainAxis: 0);

/// <summary>Sets its children one under the other, from the top.</summary>
[ScriptVisible]
public sealed class ColumnLayout() : LineLayout(mainAxis: 1);

/// <summary>
/// A row or a column. Children get their minimum lengths first, then their preferred ones, then share what is left.
/// </summary>
[ScriptVisible]
public abstract class LineLayout(int mainAxis) : LayoutGroup
{
    [Stored]
    public float Spacing { get; set => Set(ref field, value); }

    /// <summary>Whether children get the width that they ask for; otherwise they keep the one that they have.</summary>
    [Stored]
    public bool ControlsWidth { get; set => Set(ref field, value); }

    [Stored]
    public bool ControlsHeight { get; set => Set(ref field, value); }

    /// <summary>Whether every child takes a share of the spare width.</summary>
    [Stored]
    public bool ExpandsWidth { get; set => Set(ref field, value); }

    [Stored]
    public bool ExpandsHeight { get; set => Set(ref field, value); }

    public override LayoutSizes Measure(int axis)
    {
        using var children = RentChildren();
        var total = TotalOf(children.Items, axis);
        return total with { Min = total.Min + PaddingAlong(axis), Preferred = total.Preferred + PaddingAlong(axis) };
    }

    internal override void Arrange(int axis)
    {
        using var children = RentChildren();
        if (axis == mainAxis)
            ArrangeAlong(children.Items, axis);
        else
            ArrangeAcross(children.Items, axis);
    }

    private bool Controls(int axis) => axis == 0 ? ControlsWidth : ControlsHeight;

    private LayoutSizes SizesOf(Pane child, int axis)
    {
        var sizes = Controls(axis) ? Layout.Measure(child, axis) : new LayoutSizes(child.Size[axis], child.Size[axis], 0);
        return (axis == 0 ? ExpandsWidth : ExpandsHeight) ? sizes with { Flexible = Math.Max(sizes.Flexible, 1) } : sizes;
    }

    private LayoutSizes TotalOf(List<Pane> children, int axis)
    {
        var gaps = axis == mainAxis ? Spacing * Math.Max(children.Count - 1, 0) : 0;
        var total = new Vector3(gaps, gaps, 0);
        foreach (var child in children)
        {
            var (min, preferred, flexible) = SizesOf(child, axis);
            var sizes = new Vector3(min, preferred, flexible);
            total = axis == mainAxis ? total + sizes : Vector3.Max(total, sizes);
        }
        return new LayoutSizes(total.X, total.Y, total.Z);
    }

    private void ArrangeAlong(List<Pane> children, int axis)
    {
        var total = TotalOf(children, axis);
        var growth = Maths.InverseLerp(total.Min, total.Preferred, RoomAlong(axis));
        var spare = Math.Max(RoomAlong(axis) - total.Preferred, 0);
        var (offset, share) = total.Flexible > 0 ? (0, spare / total.Flexible) : (Lead(axis, spare), 0f);
        foreach (var child in children)
        {
            var sizes = SizesOf(child, axis);
            var slot = Maths.Lerp(sizes.Min, sizes.Preferred, growth) + sizes.Flexible * share;
            var length = Controls(axis) ? slot : sizes.Preferred;
            Place(child, axis, offset + Lead(axis, slot - length), length);
            offset += slot + Spacing;
        }
    }

    private void ArrangeAcross(List<Pane> children, int axis)
    {
        var room = RoomAlong(axis);
        foreach (var child in children)
        {
            var sizes = SizesOf(child, axis);
            var length = Maths.Clamp(room, sizes.Min, Controls(axis) && sizes.Flexible > 0 ? room : sizes.Preferred);
            Place(child, axis, Lead(axis, room - length), length);
        }
    }
}

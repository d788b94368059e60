namespace Host;

/// <summary>Places the active children of its node.</summary>
[ScriptVisible]
public abstract class LayoutGroup : LayoutController, ILayoutSource
{
    /// <summary>The room kept free at the left, bottom, right and top.</summary>
    [Stored]
    public Vector4 Padding { get; set => Set(ref field, value); }

    /// <summary>Where the children go when they do not fill the pane.</summary>
    [Stored]
    public Alignment ChildAlignment { get; set => Set(ref field, value); }

    [ScriptHidden]
    public abstract LayoutSizes Measure(int axis);

    protected override void OnChildrenChanged() => Layout.MarkDirty(Pane);

    protected override void OnChildShapeChanged() => Layout.MarkDirty(Pane);

    private protected float PaddingAlong(int axis) => Padding[axis] + Padding[axis + 2];

    private protected float RoomAlong(int axis) => Pane.Size[axis] - PaddingAlong(axis);

    /// <summary>The part of the spare room that goes before the children: left of them, or above them.</summary>
    private protected float Lead(int axis, float spare) =>
        spare * (axis == 0 ? ChildAlignment.Pivot().X : 1 - ChildAlignment.Pivot().Y);

    private protected ScratchList<Pane> RentChildren()
    {
        var children = ScratchList.Rent<Pane>();
        foreach (var child in Transform.ChildList)
        {
            if (child is Pane { Node.ActiveSelf: true } pane
                && pane.GetComponent<LayoutOverride>() is not { Enabled: true, IgnoreLayout: true })
                children.Items.Add(pane);
        }
        return children;
    }

    /// <param name="offset">From the left or from the top, inside the padding.</param>
    private protected void Place(Pane child, int axis, float offset, float length)
    {
        var size = child.Size;
        size[axis] = length;
        child.Reshape(anchor: Vector2.UnitY, size);
        var position = child.AnchoredPosition;
        position[axis] = axis == 0
            ? Padding.X + offset + length * child.Pivot.X
            : -(Padding.W + offset + length * (1 - child.Pivot.Y));
        child.AnchoredPosition = position;
    }
}

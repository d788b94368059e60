namespace Host;

/// <summary>States the sizes that a layout uses for its node. A negative length keeps what the node's content asks for.</summary>
[ScriptVisible]
public sealed class LayoutOverride : Widget
{
    /// <summary>Whether the parent's layout group leaves this node alone.</summary>
    [Stored]
    public bool IgnoreLayout { get; set => Set(ref field, value); }

    [Stored]
    public Vector2 MinSize { get; set => Set(ref field, value); } = new(-1);

    [Stored]
    public Vector2 PreferredSize { get; set => Set(ref field, value); } = new(-1);

    /// <summary>The node's weights when spare room is shared out.</summary>
    [Stored]
    public Vector2 FlexibleSize { get; set => Set(ref field, value); } = new(-1);

    internal LayoutSizes Apply(LayoutSizes content, int axis) => new(
        MinSize[axis] < 0 ? content.Min : MinSize[axis],
        PreferredSize[axis] < 0 ? content.Preferred : PreferredSize[axis],
        FlexibleSize[axis] < 0 ? content.Flexible : FlexibleSize[axis]);

    protected override void OnActivate() => Layout.MarkDirty(Pane);

    protected override void OnDeactivate() => Layout.MarkDirty(Pane);

    private void Set<T>(ref T property, T value)
    {
        if (Change(ref property, value))
            Layout.MarkDirty(Pane);
    }
}

namespace Host;

/// <summary>Measures panes, and has layout groups and fitters arrange them: all widths first, then all heights.</summary>
[ScriptVisible]
public static class Layout
{
    public static float GetMinSize(Pane pane, int axis) => Measure(pane, axis).Min;

    public static float GetPreferredSize(Pane pane, int axis) => Measure(pane, axis).Preferred;

    /// <summary>Arranges the pane and everything below it before the call returns.</summary>
    public static void RebuildNow(Pane pane) => Rebuild(pane, everyDescendant: true);

    /// <summary>Has whatever depends on the pane's size arranged again before the frame is drawn.</summary>
    public static void MarkDirty(Pane pane)
    {
        while (pane.Parent is Pane parent && HasGroup(parent))
            pane = parent;
        if (pane.GetComponent<LayoutController>() is not null)
            RunState.Of<Canvases>().DirtyLayouts.Add(pane);
    }

    /// <summary>The largest wishes of the node's components, unless a <see cref="LayoutOverride"/> has its own.</summary>
    internal static LayoutSizes Measure(Pane pane, int axis)
    {
        float min = 0, preferred = 0, flexible = 0;
        foreach (var component in pane.Node.ComponentList)
        {
            if (component is not (ILayoutSource source and SceneScript { Enabled: true }))
                continue;
            var sizes = source.Measure(axis);
            (min, preferred) = (Math.Max(min, sizes.Min), Math.Max(preferred, sizes.Preferred));
            flexible = Math.Max(flexible, sizes.Flexible);
        }
        var wished = new LayoutSizes(min, preferred, flexible);
        if (pane.GetComponent<LayoutOverride>() is { Enabled: true } stated)
            wished = stated.Apply(wished, axis);
        return wished with { Preferred = Math.Max(wished.Min, wished.Preferred) };
    }

    internal static void Rebuild(Pane pane, bool everyDescendant)
    {
        Arrange(pane, 0, everyDescendant);
        Arrange(pane, 1, everyDescendant);
    }

    private static bool HasGroup(Pane pane) => pane.GetComponent<LayoutGroup>() is { Enabled: true };

    private static void Arrange(Pane pane, int axis, bool everyDescendant)
    {
        if (pane.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
            fitter.Arrange(axis);
        if (HasGroup(pane))
            pane.GetComponent<LayoutGroup>()!.Arrange(axis);
        else if (!everyDescendant)
            return;
        for (var i = 0; i < pane.ChildCount; i++)
        {
            if (pane.ChildList[i] is Pane { Node.ActiveSelf: true } child)
                Arrange(child, axis, everyDescendant);
        }
    }
}

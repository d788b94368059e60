namespace Host;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its pane to what the node's text, image or layout group asks for.</summary>
[ScriptVisible]
public sealed class ContentSizeFitter : LayoutController
{
    [Stored]
    public FitMode HorizontalFit { get; set => Set(ref field, value); }

    [Stored]
    public FitMode VerticalFit { get; set => Set(ref field, value); }

    internal override void Arrange(int axis)
    {
        var fit = axis == 0 ? HorizontalFit : VerticalFit;
        if (fit != FitMode.Unconstrained)
            Pane.SetSize(axis, fit == FitMode.MinSize ? Layout.GetMinSize(Pane, axis) : Layout.GetPreferredSize(Pane, axis));
    }
}

namespace Host;

/// <summary>A component that sets sizes or places whenever its node's layout is rebuilt.</summary>
[ScriptVisible]
public abstract class LayoutController : Widget
{
    internal abstract void Arrange(int axis);

    protected override void OnActivate() => Layout.MarkDirty(Pane);

    protected override void OnDeactivate() => Layout.MarkDirty(Pane);

    protected override void OnPaneResized() => Layout.MarkDirty(Pane);

    private protected void Set<T>(ref T property, T value)
    {
        if (Change(ref property, value) && IsActiveAndEnabled)
            Layout.MarkDirty(Pane);
    }
}

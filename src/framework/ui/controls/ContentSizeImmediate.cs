namespace Framework;

/// <summary>Tells the size that a content-size fitter gives its node, without waiting for the frame's layout.</summary>
[ScriptVisible]
public sealed class ContentSizeImmediate : Widget
{
    public static ContentSizeImmediate? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<ContentSizeImmediate>(node);

    /// <summary>The least size along an axis that is fitted to it, else the preferred size.</summary>
    public Vector2 GetPreferredSize()
    {
        Layout.RebuildNow(Pane);
        var fitter = GetComponent<ContentSizeFitter>();
        return new Vector2(SizeAlong(0, fitter?.HorizontalFit), SizeAlong(1, fitter?.VerticalFit));
    }

    private float SizeAlong(int axis, FitMode? fit) =>
        fit == FitMode.MinSize ? Layout.GetMinSize(Pane, axis) : Layout.GetPreferredSize(Pane, axis);
}

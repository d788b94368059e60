namespace Framework;

/// <summary>The height and the y of a node's pane as plain numbers.</summary>
public sealed class RectTransformAdapter : Widget
{
    public float Height
    {
        get => GeometryUtil.GetHeight(Pane);
        set => GeometryUtil.SetHeight(Pane, value);
    }

    public float PosiY
    {
        set => Pane.LocalPosition = Pane.LocalPosition with { Y = value };
    }
}

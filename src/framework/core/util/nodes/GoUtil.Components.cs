/*
 * Changes single properties of images and of the components on a node. A node that lacks the box
 * collider, mesh renderer or pane concerned is left as it is, without an error.
 */
using Framework;

public static partial class GoUtil
{
    public static Vector2 ScreenPointToLocalPointInRectangle(SceneNode node, float x, float y, Camera? uiCamera) =>
        GeometryUtil.ScreenToLocalPos(new Vector2(x, y), PjVumo.TFUtil.PaneOf(node), uiCamera);

    /// <summary>
    /// Color is replaced as a whole, with red, green and blue carried over.
    /// </summary>
    public static void SetImageAlpha(Image image, float alpha) => image.Color = image.Color with { A = alpha };

    public static float GetImageAlpha(Image image) => image.Color.A;

    /// <summary>Switches the node's box collider, if it has one.</summary>
    public static void SetCollider(SceneNode node, bool isEnable) => node.GetComponent<BoxCollider>()?.Enabled = isEnable;

    public static void SetCastShadow(SceneNode node, bool isCast) => node.GetComponent<MeshRenderer>()?.CastsShadows = isCast;

    public static void ForceRebuildLayoutImmediate(SceneNode root)
    {
        if (root.Pane is { } pane)
            Layout.RebuildNow(pane);
    }
}

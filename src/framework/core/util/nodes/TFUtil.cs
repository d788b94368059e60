/*
 * Sets one part of a node's placement per call, in world space, local space or the anchored layout
 * of a UI pane. Transform setters write straight to the node's Transform, and single-axis ones
 * read the current vector, replace one component and write the whole back. Pane setters pass
 * through PaneOf first, so they throw on a node without a pane, while the Transform setters need
 * none. No state is kept here, so calls can come in any order, and a later call overwrites only
 * the components it names.
 */
using Framework;

namespace PjVumo;

/// <summary>
/// Moves, scales and turns a node with plain numbers. An L in a name stands for local; rotations are local too.
/// </summary>
[ScriptVisible]
public static class TFUtil
{
    public static void SetPos(SceneNode go, float x, float y, float z) => go.Transform.Position = new Vector3(x, y, z);

    /// <summary>
    /// The vector is a value read from a property, so a changed copy has to be assigned back to
    /// move the node. From (1, 2, 3), an x of 9 gives (9, 2, 3).
    /// </summary>
    public static void SetX(SceneNode go, float x) => go.Transform.Position = go.Transform.Position with { X = x };

    public static void SetY(SceneNode go, float y) => go.Transform.Position = go.Transform.Position with { Y = y };

    public static void SetZ(SceneNode go, float z) => go.Transform.Position = go.Transform.Position with { Z = z };

    /// <summary>
    /// Passes the current world z back in, so depth stays as it was.
    /// </summary>
    public static void SetXY(SceneNode go, float x, float y) => SetPos(go, x, y, go.Transform.Position.Z);

    /// <summary>
    /// Adds to the current world position, so repeated calls add up: (1, 0, 0) given twice moves
    /// the node by 2 along x.
    /// </summary>
    public static void SetOffset(SceneNode go, float x, float y, float z) => go.Transform.Position += new Vector3(x, y, z);

    public static void SetLPos(SceneNode go, float x, float y, float z) => go.Transform.LocalPosition = new Vector3(x, y, z);

    public static void SetLX(SceneNode go, float x) => go.Transform.LocalPosition = go.Transform.LocalPosition with { X = x };

    public static void SetLY(SceneNode go, float y) => go.Transform.LocalPosition = go.Transform.LocalPosition with { Y = y };

    public static void SetLZ(SceneNode go, float z) => go.Transform.LocalPosition = go.Transform.LocalPosition with { Z = z };

    public static void SetLXY(SceneNode go, float x, float y) => SetLPos(go, x, y, go.Transform.LocalPosition.Z);

    /// <summary>
    /// Keeps the local y, which is read before SetLPos writes all three components.
    /// </summary>
    public static void SetLXZ(SceneNode go, float x, float z) => SetLPos(go, x, go.Transform.LocalPosition.Y, z);

    /// <summary>
    /// The amounts are added to the local position, so they count in the parent's space and not
    /// along world axes.
    /// </summary>
    public static void SetLOffset(SceneNode go, float x, float y, float z) => go.Transform.LocalPosition += new Vector3(x, y, z);

    /// <summary>
    /// One number fills all three axes, replacing any uneven scale set before.
    /// </summary>
    public static void SetScale(SceneNode go, float scale) => go.Transform.LocalScale = new Vector3(scale);

    public static void SetScaleX(SceneNode go, float x) => go.Transform.LocalScale = go.Transform.LocalScale with { X = x };

    public static void SetScaleY(SceneNode go, float y) => go.Transform.LocalScale = go.Transform.LocalScale with { Y = y };

    public static void SetScaleZ(SceneNode go, float z) => go.Transform.LocalScale = go.Transform.LocalScale with { Z = z };

    /// <summary>
    /// Replaces the x angle outright instead of turning further by it; y and z are written back as
    /// LocalEulerAngles reports them.
    /// </summary>
    public static void SetRotationX(SceneNode go, float x) =>
        go.Transform.LocalEulerAngles = go.Transform.LocalEulerAngles with { X = x };

    public static void SetRotationY(SceneNode go, float y) =>
        go.Transform.LocalEulerAngles = go.Transform.LocalEulerAngles with { Y = y };

    public static void SetRotationZ(SceneNode go, float z) =>
        go.Transform.LocalEulerAngles = go.Transform.LocalEulerAngles with { Z = z };

    /// <summary>
    /// Throws ArgumentException through PaneOf when the node has no pane, as do the other anchored
    /// and size setters.
    /// </summary>
    public static void SetAnchoredPos(SceneNode go, float x, float y) => PaneOf(go).AnchoredPosition = new Vector2(x, y);

    public static void SetAnchoredX(SceneNode go, float x) => GeometryUtil.SetAnchorPosX(PaneOf(go), x);

    public static void SetAnchoredY(SceneNode go, float y) => GeometryUtil.SetAnchorPosY(PaneOf(go), y);

    public static void SetAnchoredOffset(SceneNode go, float x, float y) => PaneOf(go).AnchoredPosition += new Vector2(x, y);

    public static void SetSizeDelta(SceneNode go, float x, float y) => PaneOf(go).SizeDelta = new Vector2(x, y);

    /// <summary>
    /// Reads the present height from the pane and hands both numbers to SetSizeDelta, so only the
    /// width changes.
    /// </summary>
    public static void SetSizeDeltaX(SceneNode go, float x) => SetSizeDelta(go, x, PaneOf(go).SizeDelta.Y);

    public static void SetSizeDeltaY(SceneNode go, float y) => SetSizeDelta(go, PaneOf(go).SizeDelta.X, y);

    /// <summary>A screen point in the container's own space.</summary>
    public static Vector2 ScreenToUIPoint(Pane container, float x, float y, Camera? camera) =>
        GeometryUtil.ScreenToLocalPos(new Vector2(x, y), container, camera);

    public static bool RectangleContainsScreenPoint(Pane rect, Vector2 pos, Camera? camera) =>
        PaneSpace.ContainsScreenPoint(rect, pos, camera);

    /// <summary>Sets the sorting order of every renderer on the node and below it, inactive ones included.</summary>
    public static void SetSortingIndex(SceneNode go, int index) =>
        SceneNodeUtil.ForEach(go, index, static (Renderer renderer, int order) => renderer.SortingOrder = order);

    /// <summary>
    /// Turns a missing pane into an error that names the node, instead of a null reference further
    /// on.
    /// </summary>
    internal static Pane PaneOf(SceneNode node) =>
        node.Pane ?? throw new ArgumentException($"'{node.Name}' is not a UI node: it has no pane.");
}

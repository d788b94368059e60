namespace Framework;

/// <summary>Outlines the blocked cells of a scene's grid in the editor, while it is enabled.</summary>
[ScriptVisible]
public sealed class SceneDebuger : WalkGridDrawer
{
    public static SceneDebuger? Get(SceneNode? node) => SceneNodeUtil.AddComponentOnce<SceneDebuger>(node);

    /// <summary>Outlines a rectangle of the x-y plane for this frame.</summary>
    public static void DrawRect(Rect rect, Color color)
    {
        Gizmos.Color = color;
        DrawOutline(
            [new(rect.Min, 0), new(rect.XMax, rect.YMin, 0), new(rect.Max, 0), new(rect.XMin, rect.YMax, 0)], Vector3.Zero);
    }

    public void SetWalkData(SceneWalkData walkData) => OutlineSquares(walkData);
}

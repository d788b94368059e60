namespace Framework;

/// <summary>Outlines the blocked cells of a walk grid in the editor, as they were when the grid was given.</summary>
public abstract class WalkGridDrawer : SceneScript
{
    private readonly List<Vector3[]> gridList = [];

    /// <summary>Where the grid's origin is drawn.</summary>
    protected virtual Vector3 Origin => Vector3.Zero;

    protected static void DrawOutline(ReadOnlySpan<Vector3> points, Vector3 shift)
    {
        for (var i = 0; i < points.Length; i++)
            Gizmos.DrawLine(points[i] + shift, points[(i + 1) % points.Length] + shift);
    }

    protected void OutlineSquares(SceneWalkData walkData)
    {
        var half = 0.5f / walkData.gridPerUnit;
        Outline(walkData, [new(-half, half, 0), new(half, half, 0), new(half, -half, 0), new(-half, -half, 0)]);
    }

    protected void Outline(SceneWalkData walkData, Vector3[] corners)
    {
        gridList.Clear();
        for (var cell = 0; cell < walkData.gridWidth * walkData.gridHeight; cell++)
        {
            var (y, x) = Math.DivRem(cell, walkData.gridWidth);
            if (walkData.IsWalkable(x, y))
                continue;
            walkData.GetWorldPos(x, y, out var centreX, out var centreY);
            gridList.Add(Array.ConvertAll(corners, corner => corner + new Vector3(centreX, centreY, 0)));
        }
    }

    protected override void OnDrawGizmos()
    {
        Gizmos.Color = Color.Yellow;
        foreach (var outline in gridList)
            DrawOutline(outline, Origin);
    }
}

/// <summary>Outlines the blocked cells of a scene's grid in the editor, while it is enabled.</summary>
[ScriptVisible]
public sealed class SceneDebuger : WalkGridDrawer
{
    public static SceneDebuger? Get(SceneNode? node) => SceneNodeUtil.AddComponentOnce<SceneDebuger>(node);

    /// <summary>Outlines a rectangle of the x-y plane for this frame.</summary>
    public static void DrawRect(Rect rect, Color color)
    {
        Gizmos.Color = color;
        DrawOutline([new(rect.Min, 0), new(rect.XMax, rect.YMin, 0), new(rect.Max, 0), new(rect.XMin, rect.YMax, 0)], Vector3.Zero);
    }

    public void SetWalkData(SceneWalkData walkData) => OutlineSquares(walkData);
}

/// <summary>Outlines the blocked cells of a room's live layer in the editor, while it is enabled.</summary>
[ScriptVisible]
public sealed class RoomSceneDebuger : WalkGridDrawer
{
    private const float FloorWidth = 0.3f;
    private const float FloorHeight = 0.15f;

    public static RoomSceneDebuger? Get(SceneNode? node) => SceneNodeUtil.AddComponentOnce<RoomSceneDebuger>(node);

    public void SetWalkData(RoomWalkData walkData) =>
        Outline(walkData, [new(FloorWidth, 0, 0), new(0, FloorHeight, 0), new(-FloorWidth, 0, 0), new(0, -FloorHeight, 0)]);
}

/// <summary>Outlines the blocked cells of a pet home's grid in the editor, around its own node.</summary>
[ScriptVisible]
public sealed class PetHomeSceneDebuger : WalkGridDrawer
{
    protected override Vector3 Origin => Transform.Position;

    public static PetHomeSceneDebuger? Get(SceneNode? node) => SceneNodeUtil.AddComponentOnce<PetHomeSceneDebuger>(node);

    public void SetWalkData(SceneWalkData walkData) => OutlineSquares(walkData);
}

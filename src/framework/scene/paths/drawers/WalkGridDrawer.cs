/*
 * Turns the cells that a grid reports as not walkable into closed outlines, and draws them in
 * yellow. A subclass hands its grid to OutlineSquares or Outline, which refill the shared list.
 * OnDrawGizmos only reads that list, so a later change to the grid shows after another such call.
 */
namespace Framework;

/// <summary>Outlines the blocked cells of a walk grid in the editor, as they were when the grid was given.</summary>
public abstract class WalkGridDrawer : SceneScript
{
    private readonly List<Vector3[]> gridList = [];

    /// <summary>Where the grid's origin is drawn.</summary>
    protected virtual Vector3 Origin => Vector3.Zero;

    protected static void DrawOutline(ReadOnlySpan<Vector3> points, Vector3 shift)
    {
        // The modulo closes the shape: with four points, i = 3 joins point 3 to point 0.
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
            // Cells count row by row: at width 10, cell 23 is x 3, y 2.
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

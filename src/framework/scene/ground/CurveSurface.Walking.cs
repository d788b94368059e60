namespace Framework;

public sealed partial class CurveSurface
{
    /// <summary>A blocked walk that gets no farther than this has not moved.</summary>
    private const float LeastMove = 0.05f;

    /// <summary>The turns, in radians, that are tried when the way ahead is blocked.</summary>
    private static readonly float[] Detours = [-MathF.PI / 10, MathF.PI / 5, MathF.PI / 10, -MathF.PI / 5];

    private readonly NavPath tempNavMeshPath = new();
    private readonly Vector3[] pathResult = new Vector3[10];
    private readonly RaycastHit[] raycastHits = new RaycastHit[10];

    /// <summary>Whether the navigation mesh comes within 0.1 of the point.</summary>
    public bool IsWalkable(float x, float y, float z) => NavMesh.SamplePosition(new Vector3(x, y, z), 0.1f, out _);

    public bool IsCanFindWay(float x, float z, float tx, float tz) => GetFindWayPointLen(x, 0, z, tx, 0, tz) > 0;

    /// <summary>Whether nothing is in the way of a straight walk.</summary>
    public bool IsDirectMove(SceneNode node, float endX, float endZ) =>
        !NavMesh.Raycast(node.Transform.Position, node.Transform.Position with { X = endX, Z = endZ }, out _);

    /// <summary>How far a straight walk gets; false when it cannot start.</summary>
    public bool GetDirectMove(SceneNode node, float endX, float endZ, out float targetX, out float targetZ) =>
        Answer(_GetDirectMove(node.Transform.Position, endX, endZ), out targetX, out targetZ);

    /// <summary>How far a straight walk gets, turning aside if it cannot start.</summary>
    public bool GetNearestWalkable(SceneNode node, float x, float z, out float nearestX, out float nearestZ) =>
        Answer(_GetNearestWalkable(node.Transform.Position, x, z), out nearestX, out nearestZ);

    /// <summary>The corners of a path, its ends included; none when there is no path. The heights are not used.</summary>
    public List<Vector3> GetFindWayPointList(float bx, float by, float bz, float ex, float ey, float ez) =>
        [.. FindWay(new Vector3(bx, 0, bz), new Vector3(ex, 0, ez))];

    public int GetFindWayPointLen(float bx, float by, float bz, float ex, float ey, float ez) =>
        FindWay(new Vector3(bx, 0, bz), new Vector3(ex, 0, ez)).Count;

    /// <summary>
    /// The corners of a path from the node, valid until the next query, or nothing. An end that cannot be walked on is moved
    /// toward the node. The range is not used.
    /// </summary>
    public List<Vector3>? GetFindWayPointListNonAlloc(SceneNode node, float ex, float ey, float ez, float targetRange = 0)
    {
        var (start, end) = (node.Transform.Position, new Vector3(ex, ey, ez));
        if (!IsWalkable(ex, ey, ez) && GetNearestWalkbaleGridInLine(start, end, out var nearer))
            end = nearer;
        return FindWay(start, end) is [_, ..] corners ? corners : null;
    }

    /// <summary>
    /// Steps back from the end, a unit at a time, to the first point of the mesh from which the way to the end is blocked.
    /// </summary>
    public bool GetNearestWalkbaleGridInLine(Vector3 startPos, Vector3 endPos, out Vector3 newPos)
    {
        const float farthest = 1e4f; // Bounds the steps for an end that lies at the horizon.
        var direction = Maths.Direction(endPos - startPos);
        for (var along = MathF.Min(Vector3.Distance(startPos, endPos), farthest) - 1; along > -1; along--)
        {
            newPos = startPos + direction * MathF.Max(along, 0);
            if (NavMesh.Raycast(newPos, endPos, out _))
                return true;
        }
        newPos = default;
        return false;
    }

    /// <summary>
    /// The top of the highest collider tagged "Ground" on the layer "SceneTrigger" there, or else the ground's height.
    /// </summary>
    public float GetPosYOnGround(float x, float z)
    {
        var count = Physics.RaycastAll(new Ray(new Vector3(x, 10, z), -Vector3.UnitY), raycastHits, maxDistance: 20, _layerMask);
        foreach (var hit in raycastHits.AsSpan(0, count))
        {
            if (GoUtil.FindFirstTaggedParent(hit.Collider!.Node)?.Tag == "Ground")
                return hit.Point.Y;
        }
        return CalculateY(x, z);
    }

    /// <summary>Walks a distance in a direction, in up to ten legs. The points are valid until the next call.</summary>
    public Vector3[]? GetWalkDirectionPath(SceneNode node, float dirX, float dirZ, float distance, out int count)
    {
        var start = node.Transform.Position;
        for (count = 0; count < pathResult.Length && distance > 0; count++)
        {
            if (_GetNearestWalkable(start, start.X + distance * dirX, start.Z + distance * dirZ) is not { } reached)
                break;
            distance -= Vector3.Distance(start, reached);
            pathResult[count] = start = reached;
        }
        return count == 0 ? null : pathResult;
    }

    private static bool Answer(Vector3? point, out float x, out float z)
    {
        (x, z) = (point?.X ?? 0, point?.Z ?? 0);
        return point is not null;
    }

    private static Vector3? _GetDirectMove(Vector3 startPos, float endX, float endZ)
    {
        var blocked = NavMesh.Raycast(startPos, startPos with { X = endX, Z = endZ }, out var target);
        return !blocked || MathF.Abs(target.X - startPos.X) > LeastMove || MathF.Abs(target.Z - startPos.Z) > LeastMove
            ? target
            : null;
    }

    private static Vector3? _GetNearestWalkable(Vector3 startPos, float x, float z)
    {
        var (target, dx, dz) = (_GetDirectMove(startPos, x, z), x - startPos.X, z - startPos.Z);
        for (var i = 0; target is null && i < Detours.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(Detours[i]);
            target = _GetDirectMove(startPos, dz * sin + dx * cos + startPos.X, dz * cos - dx * sin + startPos.Z);
        }
        return target;
    }

    private List<Vector3> FindWay(Vector3 start, Vector3 end)
    {
        NavMesh.CalculatePath(start, end, tempNavMeshPath);
        return tempNavMeshPath.Corners;
    }
}

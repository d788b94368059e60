namespace Host;

/// <summary>Draws a ribbon through some points, turned to face the camera. Its texture is stretched along its length.</summary>
[ScriptVisible]
public sealed class LineRenderer : Renderer
{
    /// <summary>A sharp corner would grow a spike; it is cut at this many times the width.</summary>
    private const float LongestMitre = 2;

    private readonly List<Vector3> _points = [];
    private readonly Mesh _ribbon = new() { Name = "Line" };
    private Shape? _built;

    /// <summary>A copy of the points.</summary>
    [Stored]
    public Vector3[] Positions
    {
        get => [.. _points];
        set => SetPositions(value);
    }

    /// <summary>Points that are added lie at the origin.</summary>
    public int PositionCount
    {
        get => _points.Count;
        set
        {
            var known = _points.Count;
            System.Runtime.InteropServices.CollectionsMarshal.SetCount(_points, value);
            for (var i = known; i < value; i++)
                _points[i] = Vector3.Zero;
            _built = null;
        }
    }

    /// <summary>In world units, whatever the node's scale.</summary>
    [Stored]
    public float StartWidth { get; set; } = 1;

    [Stored]
    public float EndWidth { get; set; } = 1;

    [Stored]
    public Color StartColor { get; set; } = Color.White;

    [Stored]
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Whether the points are in the world, or in the node's own space.</summary>
    [Stored]
    public bool UseWorldSpace { get; set; } = true;

    protected override Matrix4x4 MeshToWorld => Matrix4x4.Identity;

    public Vector3 GetPosition(int index) => _points[index];

    public void SetPosition(int index, Vector3 position) => (_points[index], _built) = (position, null);

    /// <summary>Replaces the points, and so their number.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _points.Clear();
        _points.AddRange(positions);
        _built = null;
    }

    protected override Mesh? PrepareMesh(Camera? camera)
    {
        if (_points.Count < 2)
            return null;
        var shape = new Shape(
            UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld,
            camera is { Orthographic: false } ? camera.Transform.Position : null,
            camera?.Transform.Forward ?? Vector3.UnitZ,
            StartWidth, EndWidth, StartColor, EndColor);
        if (shape != _built)
            Build(shape);
        _built = shape;
        return _ribbon;
    }

    protected override void OnDestroy() => _ribbon.DestroyNow();

    private void Build(Shape shape)
    {
        using var scratch = ScratchList.Rent<Vector3>();
        var path = scratch.Items;
        var length = 0f;
        foreach (var local in _points)
        {
            var point = Vector3.Transform(local, shape.ToWorld);
            var step = path.Count == 0 ? 0 : Vector3.Distance(path[^1], point);
            if (path.Count > 0 && step < 1e-4f)
                continue; // A repeated point has no direction.
            length += step;
            path.Add(point);
        }

        var vertices = _ribbon.EditVertices(path.Count < 2 ? 0 : path.Count * 2);
        var travelled = 0f;
        for (var i = 0; i < vertices.Length / 2; i++)
        {
            travelled += i == 0 ? 0 : Vector3.Distance(path[i - 1], path[i]);
            var along = travelled / length;
            var side = SideAt(path, i, path[i] - shape.Eye ?? shape.Forward) * Maths.Lerp(StartWidth, EndWidth, along) / 2;
            var color = Color.Lerp(StartColor, EndColor, along);
            vertices[i * 2] = new Vertex(path[i] - side, color, new Vector2(along, 0));
            vertices[i * 2 + 1] = new Vertex(path[i] + side, color, new Vector2(along, 1));
        }

        ReadOnlySpan<int> segment = [0, 1, 3, 0, 3, 2];
        var indices = _ribbon.EditIndices((path.Count - 1) * 6);
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 2 + segment[i % 6];
    }

    /// <summary>Across the line at a point, lengthened in a corner so that both its segments keep their width.</summary>
    private static Vector3 SideAt(List<Vector3> path, int index, Vector3 sight)
    {
        Vector3 Across(int segment) => Maths.Direction(Vector3.Cross(sight, Maths.Direction(path[segment + 1] - path[segment])));

        var (before, after) = (Across(Math.Max(index - 1, 0)), Across(Math.Min(index, path.Count - 2)));
        var middle = Maths.Direction(before + after);
        return middle == Vector3.Zero ? before : middle / MathF.Max(Vector3.Dot(middle, before), 1 / LongestMitre);
    }

    /// <summary>All that the ribbon depends on besides the points.</summary>
    private readonly record struct Shape(
        Matrix4x4 ToWorld, Vector3? Eye, Vector3 Forward, float StartWidth, float EndWidth, Color StartColor, Color EndColor);
}

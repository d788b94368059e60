namespace PjVumo;

/// <summary>Shows a whole rectangle of cells as one quad, on which the shader draws the cells.</summary>
[ScriptVisible]
public sealed class RoomFurPlaneRect : RoomPlane
{
    /// <summary>A thickness for the plate; the quad is flat and does not use it.</summary>
    public const float Thinckness = 0.1f;

    /// <summary>The corners of a floor cell around its centre, for this plane alone.</summary>
    public Vector2[] FloorOffsetPoints = [.. FloorOffset];

    protected override string ShaderName => "Vumo/FurnitureRect";

    /// <summary>
    /// Takes the centres of the four corner cells, and the size in cells. Type 2 is a wall; any other is the floor.
    /// </summary>
    public void setRect(
        int type, bool mirror, float p1x, float p1y, float p2x, float p2y, float p3x,
        float p3y, float p4x, float p4y, int width, int height)
    {
        ReadOnlySpan<Vector2> centres = [new(p1x, p1y), new(p2x, p2y), new(p3x, p3y), new(p4x, p4y)];
        ReadOnlySpan<Vector2> uv = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
        var corners = type != WallType ? FloorOffsetPoints : CornersOf(type, mirror);
        if (corners.Length != 4)
            throw new ArgumentException($"FloorOffsetPoints holds {corners.Length} corners of a cell's 4.");
        var (mesh, size) = (Mesh, new Vector2(width, height));
        var vertices = mesh.EditVertices(4);
        for (var i = 0; i < 4; i++)
            vertices[i] = new Vertex(new Vector3(centres[i] + corners[i], 0), Color.White,
                uv[i])
            { Uv1 = size, Normal = new Vector3(size, 0) };
        mesh.SetQuads(1);
    }
}

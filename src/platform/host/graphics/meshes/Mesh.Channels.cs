/*
 * Gives a mesh's interleaved vertices out as one plain array per channel and takes them back the
 * same way. Reads copy through Get; writes go through EditVertices or EditIndices, which raise the
 * version numbers. Vertices must be set first, since the other channels must match their count and
 * triangles may only name existing ones.
 */
namespace Host;

public sealed partial class Mesh
{
    /// <summary>
    /// Returns a reference into the vertex, so the same kind of lambda serves Get for reading and
    /// Set for writing.
    /// </summary>
    private delegate ref T Channel<T>(ref Vertex vertex);

    /// <summary>A copy of the positions. Setting them sets the number of vertices; new ones are white.</summary>
    public Vector3[] Vertices
    {
        get => Get(static (ref vertex) => ref vertex.Position);
        set
        {
            // Read before EditVertices changes the count. Slots from here on may hold leftovers of
            // a once larger mesh, so they are written whole.
            var known = VertexCount;
            var vertices = EditVertices(value.Length);
            for (var i = 0; i < value.Length; i++)
                vertices[i] = i < known ? vertices[i] with { Position = value[i] } : new Vertex(value[i], Color.White);
        }
    }

    public Vector3[] Normals
    {
        get => Get(static (ref vertex) => ref vertex.Normal);
        set => Set(value, static (ref vertex) => ref vertex.Normal);
    }

    public Color32[] Colors
    {
        get => Get(static (ref vertex) => ref vertex.Color);
        set => Set(value, static (ref vertex) => ref vertex.Color);
    }

    public Vector2[] Uv0
    {
        get => Get(static (ref vertex) => ref vertex.Uv0);
        set => Set(value, static (ref vertex) => ref vertex.Uv0);
    }

    public Vector2[] Uv1
    {
        get => Get(static (ref vertex) => ref vertex.Uv1);
        set => Set(value, static (ref vertex) => ref vertex.Uv1);
    }

    /// <summary>A copy of all triangles' vertex numbers. Setting them leaves a single sub-mesh.</summary>
    public int[] Triangles
    {
        get => IndexData.ToArray();
        set
        {
            // Checked first, so that a rejected array leaves the old triangles in place.
            RequireTriangles(value);
            value.CopyTo(EditIndices(value.Length));
        }
    }

    /// <summary>Gives each vertex the mean direction of its triangles, larger ones counting for more.</summary>
    public void RecalculateNormals()
    {
        var vertices = EditVertices(VertexCount);
        foreach (ref var vertex in vertices)
            vertex.Normal = Vector3.Zero;
        for (var i = 0; i + 2 < _indexCount; i += 3)
        {
            var origin = vertices[_indices[i]].Position;
            // The cross product is twice the triangle's area long, which does the weighting:
            // (0,0,0), (0,1,0), (1,0,0) gives (0,0,-1).
            var normal = Vector3.Cross(vertices[_indices[i + 1]].Position - origin, vertices[_indices[i + 2]].Position - origin);
            foreach (var index in IndexData.Slice(i, 3))
                vertices[index].Normal += normal;
        }
        // Vertices without a direction stay at zero, as normalizing them would give NaN.
        foreach (ref var vertex in vertices)
            vertex.Normal = vertex.Normal == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(vertex.Normal);
    }

    private T[] Get<T>(Channel<T> channel)
    {
        var values = new T[VertexCount];
        for (var i = 0; i < values.Length; i++)
            values[i] = channel(ref _vertices[i]);
        return values;
    }

    private void Set<T>(T[] values, Channel<T> channel)
    {
        if (values.Length != VertexCount)
            throw new ArgumentException($"The mesh has {VertexCount} vertices, but {values.Length} values were given.");
        // Keeps the other channels, but drops a Bounds that was set, even when only colours
        // change.
        var vertices = EditVertices(VertexCount);
        for (var i = 0; i < values.Length; i++)
            channel(ref vertices[i]) = values[i];
    }
}

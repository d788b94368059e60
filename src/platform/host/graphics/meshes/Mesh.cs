namespace Host;

/// <summary>Triangles in one or more sub-meshes, each drawn with its own material. A front face winds clockwise.</summary>
[ScriptVisible]
public sealed partial class Mesh : GraphicsAsset
{
    private readonly List<(int First, int Count)> _subMeshes = [(0, 0)];
    private Vertex[] _vertices = [];
    private int[] _indices = [];
    private int _indexCount;
    private Bounds? _bounds;

    public int VertexCount { get; private set; }

    /// <summary>The box around the vertices. One that is set holds until they change.</summary>
    public Bounds Bounds
    {
        get => _bounds ??= Measure();
        set => _bounds = value;
    }

    /// <summary>Sub-meshes that are added are empty.</summary>
    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1, nameof(SubMeshCount));
            if (value < _subMeshes.Count)
                _subMeshes.RemoveRange(value, _subMeshes.Count - value);
            _indexCount = _subMeshes[^1].First + _subMeshes[^1].Count;
            while (_subMeshes.Count < value)
                _subMeshes.Add((_indexCount, 0));
            IndexVersion++;
        }
    }

    [ScriptHidden]
    public ReadOnlySpan<Vertex> VertexData => _vertices.AsSpan(0, VertexCount);

    /// <summary>The indices of all sub-meshes, one after the other.</summary>
    [ScriptHidden]
    public ReadOnlySpan<int> IndexData => _indices.AsSpan(0, _indexCount);

    /// <summary>One for each vertex in a mesh that is skinned, otherwise none.</summary>
    [ScriptHidden]
    public BoneWeight[] BoneWeights { get; set; } = [];

    /// <summary>For each bone, what takes the mesh into that bone's space at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    internal int VertexVersion { get; private set; }

    internal int IndexVersion { get; private set; }

    /// <summary>The mesh filter that made this mesh for itself.</summary>
    internal MeshFilter? Owner { get; set; }

    /// <summary>A white rectangle that faces -z.</summary>
    public static Mesh Quad(Rect area, Rect? uv = null)
    {
        var part = uv ?? new Rect(0, 0, 1, 1);
        var mesh = new Mesh { Name = "Quad" };
        var vertices = mesh.EditVertices(4);
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];
        for (var i = 0; i < 4; i++)
        {
            var position = new Vector3(area.Min + area.Size * corners[i], 0);
            vertices[i] = new Vertex(position, Color.White, part.Min + part.Size * corners[i]) { Normal = -Vector3.UnitZ };
        }
        mesh.SetQuads(1);
        return mesh;
    }

    /// <summary>
    /// Sets the number of vertices and gives them out to be written before the next draw. Those that were there keep their
    /// values. Once the mesh has been this large, nothing is allocated.
    /// </summary>
    [ScriptHidden]
    public Span<Vertex> EditVertices(int count)
    {
        Reserve(ref _vertices, count);
        (VertexCount, _bounds) = (count, null);
        VertexVersion++;
        return _vertices.AsSpan(0, count);
    }

    /// <summary>The same for the indices, which become a single sub-mesh.</summary>
    [ScriptHidden]
    public Span<int> EditIndices(int count)
    {
        Reserve(ref _indices, count);
        _indexCount = count;
        _subMeshes.Clear();
        _subMeshes.Add((0, count));
        IndexVersion++;
        return _indices.AsSpan(0, count);
    }

    /// <summary>Makes the triangles (0, 1, 2) and (0, 2, 3) of every four vertices the single sub-mesh.</summary>
    public void SetQuads(int count)
    {
        ReadOnlySpan<int> pattern = [0, 1, 2, 0, 2, 3];
        var indices = EditIndices(count * 6);
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + pattern[i % 6];
    }

    /// <summary>Cuts the indices into sub-meshes of these lengths, which must add up to all of them.</summary>
    [ScriptHidden]
    public void SplitSubMeshes(ReadOnlySpan<int> indexCounts)
    {
        var total = 0;
        foreach (var count in indexCounts)
            total += count >= 0 ? count : throw new ArgumentException($"A sub-mesh cannot have {count} indices.");
        if (total != _indexCount)
            throw new ArgumentException($"The sub-meshes have {total} indices, the mesh {_indexCount}.");
        if (indexCounts.IsEmpty)
            return;

        _subMeshes.Clear();
        var first = 0;
        foreach (var count in indexCounts)
        {
            _subMeshes.Add((first, count));
            first += count;
        }
    }

    /// <summary>Where a sub-mesh lies in <see cref="IndexData"/>.</summary>
    [ScriptHidden]
    public (int First, int Count) GetSubMesh(int subMesh) => _subMeshes[subMesh];

    public int[] GetTriangles(int subMesh) => IndexData.Slice(_subMeshes[subMesh].First, _subMeshes[subMesh].Count).ToArray();

    /// <summary>Replaces a sub-mesh's triangles: three vertex numbers, counted from 0, for each.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices, int subMesh)
    {
        RequireTriangles(indices);
        var (first, oldCount) = _subMeshes[subMesh];
        var growth = indices.Length - oldCount;
        Reserve(ref _indices, _indexCount + growth);
        IndexData[(first + oldCount)..].CopyTo(_indices.AsSpan(first + indices.Length));
        indices.CopyTo(_indices.AsSpan(first));
        _indexCount += growth;
        _subMeshes[subMesh] = (first, indices.Length);
        for (var i = subMesh + 1; i < _subMeshes.Count; i++)
            _subMeshes[i] = (_subMeshes[i].First + growth, _subMeshes[i].Count);
        IndexVersion++;
    }

    public void Clear()
    {
        EditIndices(0);
        EditVertices(0);
        BoneWeights = [];
    }

    public Mesh Copy()
    {
        var copy = new Mesh { Name = Name, BoneWeights = [.. BoneWeights], BindPoses = [.. BindPoses] };
        VertexData.CopyTo(copy.EditVertices(VertexCount));
        IndexData.CopyTo(copy.EditIndices(_indexCount));
        copy.SplitSubMeshes([.. _subMeshes.Select(subMesh => subMesh.Count)]);
        return copy;
    }

    private static void Reserve<T>(ref T[] store, int count)
    {
        if (count > store.Length)
            Array.Resize(ref store, Math.Max(count, store.Length * 2));
    }

    private void RequireTriangles(ReadOnlySpan<int> indices)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"{indices.Length} indices are no whole number of triangles.");
        if (indices.IndexOfAnyExceptInRange(0, Math.Max(VertexCount - 1, 0)) is var stray and >= 0)
            throw new ArgumentException($"The mesh has {VertexCount} vertices, none at {indices[stray]}.");
    }

    private Bounds Measure()
    {
        if (VertexCount == 0)
            return default;
        var (min, max) = (_vertices[0].Position, _vertices[0].Position);
        foreach (ref readonly var vertex in VertexData)
            (min, max) = (Vector3.MinNative(min, vertex.Position), Vector3.MaxNative(max, vertex.Position));
        return Bounds.FromCorners(min, max);
    }
}

using System.Runtime.InteropServices;

namespace Host;

/// <summary>The triangles of a graphic, in its own space, as it and its mesh effects build them.</summary>
[ScriptVisible]
public sealed class UIMesh
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;

    /// <summary>The vertices themselves, to be changed in place. Adding any makes the span stale.</summary>
    [ScriptHidden]
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    [ScriptHidden]
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>Adds four vertices as the triangles (0, 1, 2) and (2, 3, 0).</summary>
    [ScriptHidden]
    public void AddQuad(ReadOnlySpan<Vertex> corners) => Add(corners, [0, 1, 2, 2, 3, 0]);

    /// <summary>Adds a quad: bottom left, top left, top right, bottom right.</summary>
    public void AddRect(Rect area, Color color, Rect uv) => AddQuad(
    [
        new Vertex(new Vector3(area.Min, 0), color, uv.Min),
        new Vertex(new Vector3(area.XMin, area.YMax, 0), color, new Vector2(uv.XMin, uv.YMax)),
        new Vertex(new Vector3(area.Max, 0), color, uv.Max),
        new Vertex(new Vector3(area.XMax, area.YMin, 0), color, new Vector2(uv.XMax, uv.YMin)),
    ]);

    /// <summary>Adds vertices with indices that count from the first of them.</summary>
    [ScriptHidden]
    public void Add(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        foreach (var index in indices)
            _indices.Add(_vertices.Count + index);
        _vertices.AddRange(vertices);
    }

    /// <summary>Fills the list with three vertices for each triangle, in the order they were added.</summary>
    [ScriptHidden]
    public void GetTriangleStream(List<Vertex> stream)
    {
        stream.Clear();
        foreach (var index in _indices)
            stream.Add(_vertices[index]);
    }

    /// <summary>Adds a triangle for every three vertices.</summary>
    [ScriptHidden]
    public void AddTriangleStream(List<Vertex> stream)
    {
        for (var i = 0; i < stream.Count / 3 * 3; i++)
            _indices.Add(_vertices.Count + i);
        _vertices.AddRange(stream);
    }
}

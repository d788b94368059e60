/*
 * Keeps a mesh's vertices and indices in device buffers and draws ranges of them as triangles. The
 * constructor records the attribute layout and the index buffer in a vertex array, and Update
 * uploads whatever has a version other than the one last sent. Draw binds nothing itself, so
 * Update must come before it: that leaves the vertex array bound and the check of the indices
 * current.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vumo.Desktop;

/// <summary>A mesh's vertices and indices on the device.</summary>
internal sealed unsafe class GlMesh : GlObject
{
    private readonly uint _vertexArray;
    private readonly uint _vertices;
    private readonly uint _indices;
    /// <summary>
    /// Null until the first Update, which therefore sends both buffers whatever the mesh's versions
    /// are.
    /// </summary>
    private int? _vertexVersion;
    private int? _indexVersion;
    private int _checkedVertexCount;
    private bool _allIndicesFit;
    private bool _reported;

    public GlMesh(GlState state) : base(state)
    {
        (_vertexArray, _vertices, _indices) = (Gl.GenVertexArray(), Gl.GenBuffer(), Gl.GenBuffer());
        // Bound first, because the index buffer and the attribute layout set below are recorded in
        // it.
        state.BindVertexArray(_vertexArray);
        Gl.BindBuffer(GLEnum.ArrayBuffer, _vertices);
        Gl.BindBuffer(GLEnum.ElementArrayBuffer, _indices);
        DescribeVertices(Gl);
    }

    /// <summary>Tells the bound vertex array where the attributes are in the bound buffer of vertices.</summary>
    public static void DescribeVertices(GL gl)
    {
        Describe(gl, 0, nameof(Vertex.Position), 3, GLEnum.Float);
        Describe(gl, 1, nameof(Vertex.Color), 4, GLEnum.UnsignedByte);
        Describe(gl, 2, nameof(Vertex.Uv0), 2, GLEnum.Float);
        Describe(gl, 3, nameof(Vertex.Uv1), 2, GLEnum.Float);
        Describe(gl, 4, nameof(Vertex.Normal), 3, GLEnum.Float);
    }

    /// <summary>Binds the mesh, sends what has changed, and answers whether anything had.</summary>
    public bool Update(Mesh mesh)
    {
        State.BindVertexArray(_vertexArray);
        var (newVertices, newIndices) = (_vertexVersion != mesh.VertexVersion, _indexVersion != mesh.IndexVersion);
        var usage = _vertexVersion is null ? GLEnum.StaticDraw : GLEnum.DynamicDraw;
        if (newVertices)
        {
            // Binding the vertex array does not bring this buffer back, as it does the index
            // buffer, so it is bound by hand.
            Gl.BindBuffer(GLEnum.ArrayBuffer, _vertices);
            Gl.BufferData(GLEnum.ArrayBuffer, mesh.VertexData, usage);
        }
        if (newIndices)
            Gl.BufferData(GLEnum.ElementArrayBuffer, mesh.IndexData, usage);
        // Indices that fitted 100 vertices may not fit 50, so a new vertex count alone repeats the
        // check.
        if (newIndices || _checkedVertexCount != mesh.VertexCount)
            (_allIndicesFit, _checkedVertexCount) = (Fit(mesh.IndexData, mesh), mesh.VertexCount);
        (_vertexVersion, _indexVersion) = (mesh.VertexVersion, mesh.IndexVersion);
        return newVertices || newIndices;
    }

    /// <summary>A driver may read outside its memory for an index that has no vertex, so such triangles never reach it.</summary>
    public void Draw(Mesh mesh, int first, int count)
    {
        // Subtracting cannot overflow as first + count could. With 6 indices and first = 3, count
        // may be 3 at most.
        var inRange = first >= 0 && count >= 0 && count <= mesh.IndexData.Length - first;
        // One bad index elsewhere in the mesh does not stop a range that fits by itself.
        if (inRange && (_allIndicesFit || Fit(mesh.IndexData.Slice(first, count), mesh)))
        {
            // The offset is in bytes: first = 6 starts at byte 24.
            Gl.DrawElements(GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, (void*)(first * sizeof(int)));
        }
        else if (!_reported)
        {
            _reported = true;
            HostConsole.LogError($"{mesh} is not drawn: its triangles refer to vertices that it does not have.");
        }
    }

    protected override void Delete()
    {
        Gl.DeleteVertexArray(_vertexArray);
        Gl.DeleteBuffers([_vertices, _indices]);
    }

    private static bool Fit(ReadOnlySpan<int> indices, Mesh mesh) =>
        mesh.VertexCount > 0 && !indices.ContainsAnyExceptInRange(0, mesh.VertexCount - 1);

    private static void Describe(GL gl, uint location, string field, int count, GLEnum type)
    {
        gl.EnableVertexAttribArray(location);
        var offset = (void*)Marshal.OffsetOf<Vertex>(field);
        // Colour bytes are normalized, so 255 reaches the shader as 1.0; floats pass unchanged.
        gl.VertexAttribPointer(location, count, type, normalized: type != GLEnum.Float, (uint)sizeof(Vertex), offset);
    }
}

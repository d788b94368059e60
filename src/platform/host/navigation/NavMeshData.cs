namespace Host;

/// <summary>Authored triangles that can be walked on. Triangles that touch, seen from above, are connected.</summary>
[ScriptVisible, Stored]
public sealed class NavMeshData : HostObject
{
    [Stored]
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Three indices into the vertices for each triangle, wound either way.</summary>
    [Stored]
    public int[] Triangles { get; set; } = [];
}

namespace Host;

/// <summary>Authored triangles that can be walked on. Triangles that touch, seen from above, are connected.</summary>
[ScriptVisible, Stored]
public sealed class NavMeshData : HostObject
{
    public Vector3[] Vertices = [];

    /// <summary>Three indices into the vertices for each triangle, wound either way.</summary>
    public int[] Triangles = [];
}

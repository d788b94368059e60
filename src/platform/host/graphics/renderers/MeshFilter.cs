namespace Host;

/// <summary>Holds the mesh that the node's mesh renderer draws.</summary>
[ScriptVisible]
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;

    /// <summary>
    /// The mesh as it is shared with other filters. Another filter's own mesh is copied, since it ends with that filter.
    /// </summary>
    [Stored]
    public Mesh? SharedMesh
    {
        get => _mesh is { IsAlive: true } ? _mesh : null;
        set => _mesh = value?.Owner is { } owner && owner != this ? Own(value.Copy()) : value;
    }

    /// <summary>
    /// The filter's own mesh: when first read, a copy of the shared one or a new one. It is destroyed with the filter.
    /// </summary>
    public Mesh Mesh
    {
        get => SharedMesh is { } mesh && mesh.Owner == this ? mesh : _mesh = Own(SharedMesh?.Copy() ?? new Mesh());
        set => SharedMesh = value;
    }

    protected override void OnDestroy()
    {
        if (_mesh?.Owner == this)
            _mesh.DestroyNow();
    }

    private Mesh Own(Mesh mesh)
    {
        mesh.Owner = this;
        return mesh;
    }
}

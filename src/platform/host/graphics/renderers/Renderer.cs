namespace Host;

/// <summary>Has cameras draw a mesh at its node, each sub-mesh with the material of that number.</summary>
[ScriptVisible]
public abstract class Renderer : SceneScript, ICameraContent
{
    private Material?[] _materials = [];
    private PropertyBlock? _properties;
    private int _lastSeenFrame = -1;

    /// <summary>Raised when a camera sees the renderer after a frame in which none did.</summary>
    public event Action? BecameVisible;

    public event Action? BecameInvisible;

    /// <summary>The materials as they are shared with other renderers. Those beyond the last sub-mesh draw it again.</summary>
    [Stored]
    public Material?[] SharedMaterials
    {
        get => [.. _materials];
        set => _materials = [.. value];
    }

    /// <summary>The first material, as it is shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => MaterialAt(0);
        set => SetMaterial(0, value);
    }

    /// <summary>
    /// The first material as this renderer's own instance, which is copied from the shared one when first read.
    /// </summary>
    public Material Material
    {
        get => InstanceAt(0);
        set => SetMaterial(0, value);
    }

    /// <summary>All materials as this renderer's own instances.</summary>
    public Material[] Materials
    {
        get => [.. Enumerable.Range(0, Math.Max(_materials.Length, 1)).Select(InstanceAt)];
        set => SharedMaterials = value;
    }

    /// <summary>Higher orders draw later, whatever their distance.</summary>
    [Stored]
    public int SortingOrder { get; set; }

    /// <summary>Kept for the game to read: the host's lights cast no shadows.</summary>
    [Stored]
    public bool CastsShadows { get; set; } = true;

    /// <summary>Whether a camera saw the renderer in the last frame that was drawn.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The box around what is drawn, in the world.</summary>
    public virtual Bounds Bounds => PrepareMesh(null) is { IsAlive: true } mesh
        ? mesh.Bounds.Transformed(MeshToWorld)
        : new Bounds(Transform.Position, Vector3.Zero);

    internal bool WasSeenThisFrame => _lastSeenFrame == Time.FrameCount;

    protected virtual Matrix4x4 MeshToWorld => Transform.LocalToWorld;

    /// <summary>What draws where no material is set.</summary>
    protected virtual Material DefaultMaterial => DefaultMaterials.Sprite;

    /// <summary>Copies the renderer's own values into a block.</summary>
    public void GetPropertyBlock(PropertyBlock block) => block.CopyFrom(_properties);

    /// <summary>Copies a block's values, to be drawn with in place of the materials'. No block takes them away.</summary>
    public void SetPropertyBlock(PropertyBlock? block) => (_properties ??= new PropertyBlock()).CopyFrom(block);

    /// <summary>Replaces the shared materials without allocating, as long as their number stays.</summary>
    [ScriptHidden]
    public void SetSharedMaterials(ReadOnlySpan<Material?> materials)
    {
        Array.Resize(ref _materials, materials.Length);
        materials.CopyTo(_materials);
    }

    void ICameraContent.Submit(DrawList list)
    {
        if (!list.Sees(Node.Layer) || PrepareMesh(list.Camera) is not { IsAlive: true, VertexCount: > 0 } mesh)
            return;
        var toWorld = MeshToWorld;
        var bounds = mesh.Bounds.Transformed(toWorld);
        if (!list.Sees(bounds))
            return;

        _lastSeenFrame = Time.FrameCount;
        for (var i = 0; i < Math.Max(_materials.Length, 1); i++)
        {
            var material = MaterialAt(i) ?? DefaultMaterial;
            var (first, count) = mesh.GetSubMesh(Math.Min(i, mesh.SubMeshCount - 1));
            var batch = Complete(new DrawBatch(mesh, first, count, material, toWorld) { Properties = _properties });
            list.Add(batch, SortingOrder, material.RenderQueue, bounds.Center);
        }
    }

    internal void SetVisible(bool visible)
    {
        if (visible == IsVisible)
            return;
        IsVisible = visible;
        foreach (var listener in Delegate.EnumerateInvocationList(visible ? BecameVisible : BecameInvisible))
            HostConsole.Guard(listener);
    }

    /// <summary>
    /// The mesh, brought up to date for the camera that is about to draw it, or for none when only its bounds are wanted.
    /// </summary>
    protected abstract Mesh? PrepareMesh(Camera? camera);

    /// <summary>Lets a renderer give its batches a texture or a tint.</summary>
    protected virtual DrawBatch Complete(DrawBatch batch) => batch;

    protected override void OnActivate() => Graphics.Add(this);

    protected override void OnDeactivate()
    {
        Graphics.Remove(this);
        SetVisible(false);
    }

    private Material? MaterialAt(int index) =>
        index < _materials.Length && _materials[index] is { IsAlive: true } material ? material : null;

    private Material InstanceAt(int index)
    {
        var material = MaterialAt(index) ?? DefaultMaterial;
        if (material.Owner != this)
            SetMaterial(index, material = new Material(material) { Owner = this });
        return material;
    }

    private void SetMaterial(int index, Material? material)
    {
        if (index >= _materials.Length)
            Array.Resize(ref _materials, index + 1);
        _materials[index] = material;
    }
}

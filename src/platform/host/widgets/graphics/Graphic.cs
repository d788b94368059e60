using System.Diagnostics.CodeAnalysis;

namespace Host;

/// <summary>Changes the material that the graphic on its node is drawn with. Null leaves the graphic undrawn.</summary>
public interface IMaterialModifier
{
    Material? GetModifiedMaterial(Material baseMaterial);
}

/// <summary>Something drawn in a pane. Changes mark it dirty, and it is rebuilt once, before the frame is drawn.</summary>
[ScriptVisible]
public abstract class Graphic : Widget
{
    private bool _verticesAreDirty;
    private bool _materialIsDirty;
    private Material? _maskMaterial;

    /// <summary>Raised whenever the vertices of the active graphic are marked dirty.</summary>
    public event Action? VerticesDirtied;

    /// <summary>What graphics share until they are given a material of their own.</summary>
    public static Material DefaultMaterial => RunState.Of<Shared>().Material;

    [Stored]
    public Color Color { get; set => SetShape(ref field, value); } = Color.White;

    /// <summary>Setting nil goes back to the default material.</summary>
    [Stored, AllowNull]
    public Material Material
    {
        get => field is { IsAlive: true } ? field : DefaultMaterial;
        set
        {
            if (Change(ref field, value))
                SetMaterialDirty();
        }
    }

    /// <summary>Whether pointers hit the graphic.</summary>
    [Stored]
    public bool RaycastTarget { get; set; } = true;

    public CanvasRenderer Renderer { get; private set; } = null!;

    /// <summary>The nearest canvas at or above the node.</summary>
    public Canvas? Canvas => Node.GetComponentInParent<Canvas>();

    public virtual Texture MainTexture => Texture2D.White;

    public virtual void SetVerticesDirty()
    {
        if (!IsActiveAndEnabled)
            return;
        QueueVertices();
        VerticesDirtied?.Invoke();
    }

    public void SetMaterialDirty()
    {
        if (!IsActiveAndEnabled)
            return;
        _materialIsDirty = true;
        RunState.Of<Canvases>().DirtyGraphics.Add(this);
    }

    public void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>
    /// Hands the renderer the main texture, and the material as the masks above and the node's modifiers change it.
    /// </summary>
    [ScriptHidden]
    public void UpdateMaterial()
    {
        var material = GetModifiedMaterial(Material);
        using var modifiers = ScratchList.Rent<IMaterialModifier>();
        Node.GetComponents(modifiers.Items);
        foreach (var modifier in modifiers.Items)
        {
            if (material is not null && modifier is SceneScript { IsActiveAndEnabled: true })
                material = modifier.GetModifiedMaterial(material);
        }
        (Renderer.Material, Renderer.Texture) = (material, MainTexture);
    }

    internal void Rebuild()
    {
        if (IsActiveAndEnabled && Change(ref _verticesAreDirty, false))
            UpdateMesh();
        if (IsActiveAndEnabled && Change(ref _materialIsDirty, false))
            UpdateMaterial();
    }

    /// <summary>Builds the graphic into the empty mesh, in the pane's own space.</summary>
    protected abstract void FillMesh(UIMesh mesh);

    /// <summary>Fills a mesh, passes it through the node's mesh effects and hands it to the renderer.</summary>
    protected virtual void UpdateMesh()
    {
        var mesh = RunState.Of<Shared>().Mesh;
        mesh.Clear();
        if (Pane.Size is { X: >= 0, Y: >= 0 })
            FillMesh(mesh);
        using var effects = ScratchList.Rent<MeshEffect>();
        Node.GetComponents(effects.Items);
        foreach (var effect in effects.Items)
        {
            if (effect.IsActiveAndEnabled)
                effect.ModifyMesh(mesh);
        }
        Renderer.SetMesh(mesh);
    }

    /// <summary>The material that keeps the graphic within the masks above it.</summary>
    protected virtual Material? GetModifiedMaterial(Material baseMaterial)
    {
        var bits = GetComponent<Mask>() is { IsMasking: true } ? 0 : (1 << Mask.DepthAt(Transform)) - 1;
        var masked = bits == 0
            ? null
            : StencilMaterials.Add(baseMaterial, bits, StencilOperation.Keep, CompareFunction.Equal, ColorWrites.All, bits, 0);
        return HoldMaskMaterial(masked) ?? baseMaterial;
    }

    /// <summary>Keeps a material of the stencil cache until the next one, or until the graphic is disabled.</summary>
    protected Material? HoldMaskMaterial(Material? material) => StencilMaterials.Replace(ref _maskMaterial, material);

    protected void SetLayoutDirty()
    {
        if (IsActiveAndEnabled)
            Layout.MarkDirty(Pane);
    }

    /// <summary>Stores a value that the mesh depends on.</summary>
    protected void SetShape<T>(ref T property, T value)
    {
        if (Change(ref property, value))
            SetVerticesDirty();
    }

    /// <summary>Stores a value that the layout and the texture may depend on too.</summary>
    protected void SetContent<T>(ref T property, T value)
    {
        if (Change(ref property, value))
            SetAllDirty();
    }

    private protected void QueueVertices()
    {
        _verticesAreDirty = true;
        RunState.Of<Canvases>().DirtyGraphics.Add(this);
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        Renderer = Node.GetOrAddComponent<CanvasRenderer>();
    }

    protected override void OnActivate()
    {
        (Renderer.Graphic, Renderer.SnapsToPixels) = (this, this is Text);
        SetAllDirty();
        AnnounceIfMask();
    }

    protected override void OnDeactivate()
    {
        Renderer.Graphic = null;
        Renderer.Clear();
        HoldMaskMaterial(null);
        Layout.MarkDirty(Pane);
        AnnounceIfMask();
    }

    protected override void OnPaneResized() => SetVerticesDirty();

    protected override void OnParentChanged() => SetMaterialDirty();

    /// <summary>A mask works only while its graphic is enabled.</summary>
    private void AnnounceIfMask()
    {
        if (GetComponent<Mask>() is { IsActiveAndEnabled: true })
            Mask.AnnounceStencilChange(Node);
    }

    private sealed class Shared
    {
        public UIMesh Mesh { get; } = new();

        public Material Material => field is { IsAlive: true } ? field : field = new Material(Shader.UI);
    }
}

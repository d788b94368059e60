namespace PjVumo;

/// <summary>What holes and their container share: a stencil material for the graphic, and hits only within the pane.</summary>
public abstract class HoleMaskBase : Widget, IRaycastFilter, IMaterialModifier
{
    /// <summary>The value that marks a hole in the stencil buffer.</summary>
    internal const int HoleMark = 1;

    private Material? _stencilMaterial;

    /// <summary>Whether a hole's graphic is seen as well as lending its shape. A container's never is.</summary>
    [Stored]
    public bool showMaskGraphic
    {
        get;
        set
        {
            if (Change(ref field, value))
                graphic?.SetMaterialDirty();
        }
    } = true;

    public Pane pane => Pane;

    public Graphic? graphic => GetComponent<Graphic>();

    public bool MaskEnabled() => IsActiveAndEnabled && graphic is not null;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        !IsActiveAndEnabled || PaneSpace.ContainsScreenPoint(Pane, screenPoint, eventCamera);

    public Material? GetModifiedMaterial(Material baseMaterial) => MaskEnabled() ? MaskWith(baseMaterial) : baseMaterial;

    protected abstract Material? MaskWith(Material baseMaterial);

    /// <summary>A material that writes the stencil, kept until the next one or until the component is disabled.</summary>
    protected Material? Hold(Material baseMaterial, StencilOperation operation, ColorWrites writes) => StencilMaterials.Replace(
        ref _stencilMaterial, StencilMaterials.Add(baseMaterial, HoleMark, operation, CompareFunction.Always, writes));

    protected override void OnActivate() => Mask.AnnounceStencilChange(Node);

    protected override void OnDeactivate()
    {
        StencilMaterials.Replace(ref _stencilMaterial, null);
        graphic?.Renderer.PopMaterial = null;
        Mask.AnnounceStencilChange(Node);
    }
}

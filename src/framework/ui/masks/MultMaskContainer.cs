namespace PjVumo;

/// <summary>Wipes the holes within the shape of its graphic, which is never seen, once its subtree has been drawn.</summary>
public sealed class MultMaskContainer : HoleMaskBase
{
    protected override Material? MaskWith(Material baseMaterial)
    {
        graphic!.Renderer.PopMaterial = Hold(baseMaterial, StencilOperation.Zero, ColorWrites.None);
        return null;
    }
}

namespace PjVumo;

/// <summary>Marks the shape of its graphic as a hole in every <see cref="HoleImage"/> that is drawn after it.</summary>
public sealed class MultMask : HoleMaskBase
{
    protected override Material? MaskWith(Material baseMaterial) =>
        Hold(baseMaterial, StencilOperation.Replace, showMaskGraphic ? ColorWrites.All : ColorWrites.None);
}

using PjVumo;

/// <summary>An image that is drawn only outside the holes that <see cref="MultMask"/> graphics have marked before it.</summary>
public sealed class HoleImage : Image
{
    protected override Material? GetModifiedMaterial(Material baseMaterial) => HoldMaskMaterial(StencilMaterials.Add(
        baseMaterial, HoleMaskBase.HoleMark, StencilOperation.Keep, CompareFunction.NotEqual,
        readMask: HoleMaskBase.HoleMark, writeMask: 0));
}

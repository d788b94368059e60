namespace Framework;

/// <summary>Keeps one material for each mask texture, so that the images that share it are drawn together.</summary>
public sealed class UIMaskMgr : Singleton<UIMaskMgr>
{
    private readonly Dictionary<Texture2D, Material> _materials = [];

    public Material GetMaskMaterial(Texture2D maskTexture)
    {
        if (_materials.GetValueOrDefault(maskTexture) is { IsAlive: true } known)
            return known;
        var material = new Material(ShaderCache.Find("vuengine/ui/mask")!);
        material.SetTexture("_MaskTex", maskTexture);
        return _materials[maskTexture] = material;
    }
}

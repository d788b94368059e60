namespace Framework;

/// <summary>Cuts its image with the alpha of a texture.</summary>
public sealed class UIMask : SceneScript
{
    public Texture2D? MaskTexture;

    protected override void OnFirstFrame()
    {
        if (MaskTexture is { IsAlive: true })
            GetComponent<Image>()?.Material = UIMaskMgr.Instance.GetMaskMaterial(MaskTexture);
    }
}

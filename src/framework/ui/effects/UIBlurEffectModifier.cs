namespace Framework;

/// <summary>Feeds a blur distance into its image's material, and so to every graphic that shares it.</summary>
public sealed class UIBlurEffectModifier : SceneScript
{
    public float distance;

    private Material? _material;

    protected override void OnFirstFrame() => _material = GetComponent<Image>()?.Material;

    protected override void OnLateFrame() => _material?.SetFloat("_Distance", distance);
}

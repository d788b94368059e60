namespace Framework;

/// <summary>Shows a background that is stored as a plain picture file, and sets how its texture wraps.</summary>
[ScriptVisible]
public sealed class ImageBigBG : PictureFileShower
{
    private TextureWrap _wrapMode = TextureWrap.Repeat;

    public static ImageBigBG Get(SceneNode node) => SceneNodeUtil.AddComponentOnce<ImageBigBG>(node)!;

    public static ImageBigBG? GetFrom(SceneNode container, string offspringPath) =>
        SceneNodeUtil.AddComponentOnce<ImageBigBG>(SceneNodeUtil.FindOffspring(container, offspringPath));

    /// <summary>For this picture and later ones. Every image that shows the same file shares its texture.</summary>
    public void SetWrapMode(TextureWrap mode) => ApplyWrapMode(_wrapMode = mode);

    private protected override void OnResourceLoaded(float width, float height)
    {
        ApplyWrapMode(_wrapMode);
        base.OnResourceLoaded(width, height);
    }
}

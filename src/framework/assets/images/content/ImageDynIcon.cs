namespace Framework;

/// <summary>Shows an icon that is stored as a plain picture file.</summary>
[ScriptVisible]
public sealed class ImageDynIcon : PictureFileShower
{
    public static ImageDynIcon Get(SceneNode node) => SceneNodeUtil.AddComponentOnce<ImageDynIcon>(node)!;

    public static ImageDynIcon? GetFrom(SceneNode container, string offspringPath) =>
        SceneNodeUtil.AddComponentOnce<ImageDynIcon>(SceneNodeUtil.FindOffspring(container, offspringPath));
}

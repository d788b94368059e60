namespace Framework;

/// <summary>Shows a picture from an address, and retries for as long as it takes.</summary>
public sealed class ImageWWW : UrlPictureShower
{
    public static ImageWWW Get(SceneNode node) => SceneNodeUtil.AddComponentOnce<ImageWWW>(node)!;
}

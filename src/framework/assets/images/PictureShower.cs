namespace Framework;

/// <summary>A component that loads pictures into the UI image of its node, and lets go of them when it is destroyed.</summary>
public abstract class PictureShower : SceneScript
{
    /// <summary>The node's UI image, if it has one.</summary>
    public Image? image => field is { IsAlive: true } ? field : field = GetComponent<Image>();

    /// <summary>Lets go of the picture, and of a callback that still waits for it.</summary>
    public abstract void ClearImage();

    /// <summary>A sprite of the whole texture with its pivot at the lower left corner.</summary>
    internal static Sprite WholeSpriteOf(Texture2D texture) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);

    /// <summary>Not the teardown callback, which a node that was never active does not get.</summary>
    protected override void OnDestroy() => ClearImage();
}

using Framework;

namespace PjVumo;

/// <summary>Shows the picture of a bundle, or a sprite of its atlas, in the node's UI image.</summary>
[ScriptVisible]
public sealed class ImageIcon : ContentPictureShower
{
    private Action<ImageResource>? _onBgLoadedAction;

    /// <summary>The sprite that was last asked for from an atlas.</summary>
    public string? spriteName { get; set; }

    [ScriptHidden]
    public TextureWrap wrapMode { get; private set; }

    public static ImageIcon Get(SceneNode node) => SceneNodeUtil.AddComponentOnce<ImageIcon>(node)!;

    public static ImageIcon? GetFrom(SceneNode container, string offspringPath) =>
        SceneNodeUtil.AddComponentOnce<ImageIcon>(SceneNodeUtil.FindOffspring(container, offspringPath));

    /// <summary>Frees the bundles whose picture no image shows any more.</summary>
    public static void ReleaseUnusedImages() => ImageLoader.Instance.ReleaseAllUnused();

    /// <summary>
    /// The callback gets the width and height of the texture when it is shown, or nil, nil and the reason when the picture
    /// cannot be loaded. The current path is ignored.
    /// </summary>
    public void SetImage(string? url, LuaFunction? onBGLoaded, LuaTable? onBGLoadedTarget)
    {
        if (IsNew(url))
            Request(url, onBGLoaded, onBGLoadedTarget, OnResourceLoaded);
    }

    /// <summary>The action stays for later pictures.</summary>
    [ScriptHidden]
    public void SetImage(string? url, Action<ImageResource>? action)
    {
        _onBgLoadedAction = action;
        SetImage(url, null, null);
    }

    /// <summary>The callback gets the width and height of the atlas's texture, not of the sprite.</summary>
    public void SetImageInAtlas(string? url, string name, LuaFunction? onBGLoaded, LuaTable? onBGLoadedTarget)
    {
        if (image is null || string.IsNullOrEmpty(url) || (url == bgUrl && name == spriteName))
            return;
        spriteName = name;
        Request(url, onBGLoaded, onBGLoadedTarget, OnResourceLoadedAtlas);
    }

    /// <summary>Applies to the texture that is shown now, not to later ones.</summary>
    public void SetWrapMode(TextureWrap mode) => ApplyWrapMode(wrapMode = mode);

    public override void ClearImage()
    {
        if (image is not null)
            ImageLoader.Instance.ClearImage(image);
        base.ClearImage();
    }

    private void Request(string url, LuaFunction? handler, LuaTable? target, Action<ImageResource> show)
    {
        bgUrl = url;
        ImageRegistry<ImageResource>.Blank(image!);
        SetScriptCallback(handler, target);
        ImageLoader.Instance.SetImage(image!, url, show);
    }

    private void OnResourceLoaded(ImageResource imageRes)
    {
        if (Failed(imageRes))
        {
            _onBgLoadedAction?.Invoke(imageRes);
            return;
        }
        var texture = Show(imageRes.GetSprite());
        _onBgLoadedAction?.Invoke(imageRes);
        TellScript(texture.Width, texture.Height);
    }

    private void OnResourceLoadedAtlas(ImageResource imageRes)
    {
        if (Failed(imageRes))
            return;
        var texture = Show(imageRes.GetSpriteFromAtlas(spriteName ?? "")
            ?? throw new InvalidDataException($"'{imageRes.url}' has no sprite '{spriteName}'."));
        TellScript(texture.Width, texture.Height);
    }

    private bool Failed(ImageResource imageRes)
    {
        if (imageRes.res is not null)
            return false;
        bgUrl = null; // So that the same path may be asked for again.
        TellScriptOfFailure(imageRes.ErrorText);
        return true;
    }

    private Texture2D Show(Sprite sprite)
    {
        (image!.Sprite, image.Enabled) = (sprite, true);
        return sprite.Texture;
    }
}

namespace Framework;

/// <summary>Shows plain picture files in UI images, with one texture and one sprite for each file.</summary>
[ScriptVisible]
public sealed class DynImageCache : Singleton<DynImageCache>
{
    private readonly ImageRegistry<DynImageResource> _registry = new(ResourceType.TEXTURE);

    /// <summary>
    /// The callback gets the picture's width and height when it is shown; the other one, the reason when it cannot be loaded.
    /// The path that the image has already is ignored.
    /// </summary>
    public void SetImage(Image image, string? iconUrl, Action<float, float>? callback, Action<string?>? failed = null)
    {
        if (string.IsNullOrEmpty(iconUrl))
        {
            ClearImage(image);
            return;
        }
        if (_registry.UrlOf(image) == iconUrl)
            return;
        ImageRegistry<DynImageResource>.Blank(image);
        _registry.Bind(image, iconUrl, entry =>
        {
            if (entry.res is null)
            {
                failed?.Invoke(entry.ErrorText);
                return;
            }
            var sprite = entry.GetSprite();
            (image.Sprite, image.Enabled) = (sprite, true);
            callback?.Invoke(sprite.Texture.Width, sprite.Texture.Height);
        });
    }

    public void ClearImage(Image image) => _registry.Clear(image);

    [ScriptHidden]
    public void OnIconResLoaded(Resource res) => _registry.OnIconResLoaded(res);

    /// <summary>Lets go of the pictures that no image shows. The resource cache frees them at its next sweep.</summary>
    public void ReleaseAllUnused() => _registry.ReleaseAllUnused();
}

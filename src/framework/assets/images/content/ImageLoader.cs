namespace Framework;

/// <summary>Shares the pictures of bundles among the UI images that show them.</summary>
public sealed class ImageLoader : Singleton<ImageLoader>
{
    private readonly ImageRegistry<ImageResource> _registry = new(ResourceType.ASSET_BUNDLE);

    /// <summary>Binds the image to a bundle. Showing the picture is up to the callback, which runs when it has loaded.</summary>
    public void SetImage(Image image, string? iconUrl, Action<ImageResource>? callback)
    {
        if (string.IsNullOrEmpty(iconUrl))
        {
            ClearImage(image);
            return;
        }
        if (!_registry.Holds(iconUrl))
            ImageRegistry<ImageResource>.Blank(image);
        _registry.Bind(image, iconUrl, callback);
    }

    public void ClearImage(Image image) => _registry.Clear(image);

    public void OnIconResLoaded(Resource res) => _registry.OnIconResLoaded(res);

    /// <summary>Frees the pictures that no image shows, and their bundles where nobody else holds them.</summary>
    public void ReleaseAllUnused()
    {
        foreach (var res in _registry.ReleaseAllUnused().Where(res => res.RefCount <= 1))
            ResourceCache.Instance.DestroyResource(res);
    }
}

namespace Framework;

/// <summary>
/// Which UI image shows which resource path. A path is loaded once, and stays until a release finds it without users.
/// </summary>
internal sealed class ImageRegistry<TEntry>(int resType) where TEntry : ImageEntry, new()
{
    private readonly Dictionary<string, TEntry> _resDict = [];
    private readonly Dictionary<Image, TEntry> _useFlags = [];
    private readonly Dictionary<Image, Action<TEntry>> _reqCallbacks = [];

    public static void Blank(Image image) => (image.Enabled, image.Sprite) = (false, null);

    public bool Holds(string url) => _resDict.ContainsKey(url);

    public string? UrlOf(Image image) => _useFlags.GetValueOrDefault(image)?.url;

    /// <summary>
    /// The callback runs once the path has loaded, at once if it has. After a failure it gets the entry without a handle, and
    /// the entry goes, so that the next image of the path loads it anew.
    /// </summary>
    public void Bind(Image image, string url, Action<TEntry>? callback)
    {
        Unbind(image);
        var isNew = !_resDict.TryGetValue(url, out var entry);
        entry ??= _resDict[url] = new TEntry { url = url };
        entry.users.Add(image);
        _useFlags[image] = entry;

        if (entry.res is not null)
            callback?.Invoke(entry);
        else if (callback is not null)
            _reqCallbacks[image] = callback;
        // Last, because the cache answers at once when it has the file.
        if (isNew)
            ResourceCache.Instance.GetResource(url, OnIconResLoaded, resType, needPreloadAsset: false);
    }

    public void Clear(Image image)
    {
        Blank(image);
        image.OverrideSprite = null;
        Unbind(image);
    }

    /// <summary>A callback may rebind any image, and one that fails must not leave the other images blank.</summary>
    public void OnIconResLoaded(Resource res)
    {
        if (_resDict.GetValueOrDefault(res.ResPath) is not { res: null } entry)
            return;
        if (res.IsSuccess)
        {
            (entry.res = res).Retain();
        }
        else
        {
            entry.ErrorText = res.ErrorText;
            _resDict.Remove(entry.url);
        }
        var errors = new List<Exception>();
        foreach (var image in entry.users.ToArray())
        {
            try
            {
                var waits = _useFlags.GetValueOrDefault(image) == entry;
                if (entry.res is null && waits)
                    _useFlags.Remove(image);
                if (image.IsAlive && waits && _reqCallbacks.Remove(image, out var callback))
                    callback(entry);
            }
            catch (Exception error)
            {
                errors.Add(error);
            }
        }
        if (entry.res is null)
            entry.users.Clear();
        if (errors.Count > 0)
            throw new AggregateException(errors.DistinctBy(error => error.Message));
    }

    /// <summary>Drops the entries without users, and answers the handles that it has released.</summary>
    public List<Resource> ReleaseAllUnused()
    {
        foreach (var destroyed in _useFlags.Keys.Where(image => !image.IsAlive).ToArray())
            Unbind(destroyed);
        var released = new List<Resource>();
        foreach (var entry in _resDict.Values.Where(entry => entry.users.Count == 0).ToArray())
        {
            if (entry.res is null)
                ResourceCache.Instance.RemoveListener(entry.url, OnIconResLoaded);
            else
                released.Add(entry.res);
            entry.Release();
            _resDict.Remove(entry.url);
        }
        return released;
    }

    private void Unbind(Image image)
    {
        if (_useFlags.Remove(image, out var entry))
            entry.users.Remove(image);
        _reqCallbacks.Remove(image);
    }
}

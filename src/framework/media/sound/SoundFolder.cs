using static Framework.ResourceListener;

namespace Framework;

/// <summary>The sounds under one path prefix: those that are held loaded, and the callback that waits for each.</summary>
internal sealed class SoundFolder(string prefix)
{
    private readonly Dictionary<string, Resource> _cachedAudios = [];
    private readonly Dictionary<string, AudioMgr.ListenerEntry> _callbacks = [];

    public static Resource Request(string path, CompleteHandler? onComplete = null) =>
        ResourceCache.Instance.GetResource(path, onComplete, ResourceType.ASSET_BUNDLE, needPreloadAsset: true)!;

    public string PathOf(string? name) => prefix + name;

    /// <summary>A path has one callback: a later one replaces it.</summary>
    public void Expect(string path, AudioMgr.ListenerEntry? listener)
    {
        if (listener is not null)
            _callbacks[path] = listener;
    }

    /// <summary>The callback is taken out first, so that it can ask for the same sound again.</summary>
    public void Tell(string path, AudioSource? source)
    {
        if (_callbacks.Remove(path, out var listener))
            listener.Invoke(source);
    }

    public void Forget(string path) => _callbacks.Remove(path);

    public void ForgetAll() => _callbacks.Clear();

    public void Cache(string name)
    {
        if (_cachedAudios.ContainsKey(name))
            return;
        // Held before it is listened to, since a resource that is done answers at once.
        (_cachedAudios[name] = Request(PathOf(name))).Retain();
        Request(PathOf(name), OnCached);
    }

    public void Uncache(string name)
    {
        if (!_cachedAudios.Remove(name, out var res))
            return;
        ResourceCache.Instance.RemoveListener(res.ResPath, OnCached);
        res.Release();
    }

    public void UncacheAll() => _cachedAudios.Keys.ToList().ForEach(Uncache);

    private void OnCached(Resource res)
    {
        if (!res.IsSuccess)
            Uncache(res.ResPath[prefix.Length..]);
        else
            (res.GetMainAsset() as AudioClip)?.LoadSamples();
    }
}

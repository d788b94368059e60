namespace Framework;

/// <summary>
/// Downloads each picture address once, a few at a time, and keeps the texture in memory for everybody. Pictures that
/// nobody shows are kept for a second look while they take little memory; beyond that, those asked for longest ago go.
/// </summary>
public sealed class WWWImageCache : SingletonSceneScript<WWWImageCache>
{
    public const int MAX_CONCUR_COUNT = 3;

    /// <summary>The pixels of pictures that nobody shows, kept in case they are asked for again: four photos or so.</summary>
    public const int UNUSED_BYTES_KEPT = 8 << 20;

    private long _requests;

    private readonly Dictionary<string, WWWImageResource> _imgResources = [];
    private readonly Listeners<WWWImageResource, LoadHandler> _completeHandlers = new();
    private readonly HashSet<WWWImageResource> _loadingDict = [];
    private readonly LoadQueue<WWWImageResource> _queue;

    public WWWImageCache() => _queue = new(MAX_CONCUR_COUNT, entry => StartRoutine(Download(entry)));

    public delegate void LoadHandler(WWWImageResource entry);

    /// <summary>
    /// The entry of an address, queued for download if it is new. The handler runs when it is done, at once if it is.
    /// </summary>
    public WWWImageResource GetResource(string url, LoadHandler? onComplete)
    {
        if (StringUtil.IsEmpty(url))
            CLogger.LogError($"[url={url}], www image path is empty!");
        if (!_imgResources.TryGetValue(url, out var entry) || entry.IsDestroy)
        {
            LetUnusedGo();
            entry = _imgResources[url] = new WWWImageResource(url);
            entry.Retain();
            AddListener(entry, onComplete);
            LoadResource(entry);
        }
        else if (entry.IsDone)
        {
            onComplete?.Invoke(entry);
        }
        else
        {
            AddListener(entry, onComplete);
        }
        entry.LastRequest = ++_requests;
        return entry;
    }

    public void AddListener(WWWImageResource entry, LoadHandler? onComplete)
    {
        if (onComplete is not null)
            _completeHandlers.Add(entry, onComplete);
    }

    public void RemoveListener(string url, LoadHandler onComplete) =>
        _completeHandlers.RemoveLast(_imgResources.GetValueOrDefault(url), handler => handler == onComplete);

    public void RemoveAllListener(WWWImageResource entry) => _completeHandlers.RemoveAll(entry);

    public void LoadResource(WWWImageResource entry)
    {
        if (IsLoading(entry) || _queue.IsWaiting(entry))
            return;
        entry.Retain();
        // Only the network is slow: a picture on the device must not wait behind downloads that hang.
        if (IsOnDevice(entry))
            StartRoutine(Download(entry));
        else
            _queue.Add(entry);
    }

    public bool IsLoading(WWWImageResource entry) => _loadingDict.Contains(entry);

    public bool HasIdleLoader() => _queue.HasIdleLoader();

    public void OnLoadBegin(WWWImageResource entry) => _queue.OnLoadBegin();

    public void OnLoadDone(WWWImageResource entry, bool isSuccess)
    {
        if (!IsOnDevice(entry))
            _queue.OnLoadDone();
        entry.IsDone = true;
        entry.Release();
        _loadingDict.Remove(entry);
        OnResourceDone(entry, isSuccess);
        _queue.LoadNext();
    }

    /// <summary>
    /// Tells the handlers, and drops a failed entry so that the next request downloads afresh, even where a handler has
    /// retained it.
    /// </summary>
    public void OnResourceDone(WWWImageResource entry, bool isSuccess)
    {
        _completeHandlers.Notify(
            entry, static (handler, done) => handler(done), $"WWWImageResource Handle Error=====>{entry.url}");
        if (isSuccess)
            return;
        if (_imgResources.GetValueOrDefault(entry.url) == entry)
            _imgResources.Remove(entry.url);
        entry.Destroy();
    }

    public void DestroyResource(string url)
    {
        if (_imgResources.TryGetValue(url, out var entry))
            DestroyResource(entry);
    }

    /// <summary>Refuses a picture that someone shows. One that is downloading only loses its handlers.</summary>
    public void DestroyResource(WWWImageResource entry)
    {
        if (entry.IsDestroy)
            return;
        if (entry is { IsDone: true, RefCount: > 1 })
        {
            CLogger.LogError($"DestroyWWWImageResource[url={entry.url}],RefCount>1.");
            return;
        }
        RemoveAllListener(entry);
        if (IsLoading(entry))
            return;
        if (_queue.Remove(entry))
            entry.Release();
        _imgResources.Remove(entry.url);
        entry.Destroy();
    }

    /// <summary>Without this, a long session would keep every picture that it has ever shown.</summary>
    private void LetUnusedGo()
    {
        var unused = _imgResources.Values
            .Where(entry => entry is { IsDone: true, IsDestroy: false, RefCount: <= 1, tex2D: not null })
            .OrderByDescending(entry => entry.LastRequest)
            .ToList();
        var kept = 0L;
        foreach (var entry in unused)
        {
            kept += entry.tex2D!.Width * entry.tex2D.Height * 4L; // Whether here or on the device only, a picture takes this.
            if (kept > UNUSED_BYTES_KEPT)
                DestroyResource(entry);
        }
    }

    public void DestroyUnusedResources() =>
        Array.ForEach([.. _imgResources.Values.Where(entry => entry.RefCount <= 1)], DestroyResource);

    private static bool IsOnDevice(WWWImageResource entry) =>
        entry.url.StartsWith(FileUtils.OUTER_FILE_SYMBOL, StringComparison.Ordinal);

    private IEnumerator<Wait> Download(WWWImageResource entry)
    {
        _loadingDict.Add(entry);
        using var request = WebRequest.GetTexture(entry.url);
        request.StallTimeout = BundleBinaryLoader.TIMEOUT; // Three silent servers would otherwise stop every picture for good.
        yield return request.Send().Completion;

        (entry.tex2D, entry.ErrorText) = ((Texture2D?)request.Asset, request.Error);
        if (request.Error is not null)
            CLogger.LogError($"Load www image [{entry.url}] failed");
        OnLoadDone(entry, request.Error is null);
    }
}

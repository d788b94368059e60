namespace Framework;

/// <summary>Reads the files of the two bundle modes, a few at a time.</summary>
public sealed class BundleBinaryLoader : SceneScript
{
    public const int MAX_CONCUR_COUNT = 2;

    /// <summary>A server that is silent for this many seconds fails its read, which would hold up every later bundle.</summary>
    public const float TIMEOUT = 20;

    private readonly LoadQueue<Resource> _queue;
    private Action<Resource, bool>? _onResAssetLoaded;

    public BundleBinaryLoader() => _queue = new(MAX_CONCUR_COUNT, res => StartRoutine(LoadAsync(res)));

    public bool SupportsEngineCachingSystem { get; private set; }

    public void EnableEngineCachingSystem(bool enabled) => SupportsEngineCachingSystem = enabled;

    public void SetResAssetLoadedCallback(Action<Resource, bool> callback) => _onResAssetLoaded = callback;

    public void RequestAsset(Resource res)
    {
        res.Retain();
        _queue.Add(res);
    }

    /// <summary>None for a type that has no content to read.</summary>
    private static WebRequest? RequestFor(int resType, string fullPath) => resType switch
    {
        ResourceType.ASSET_BUNDLE => WebRequest.GetBundle(fullPath),
        ResourceType.BYTES or ResourceType.TEXT => WebRequest.Get(fullPath),
        ResourceType.TEXTURE => WebRequest.GetTexture(fullPath),
        ResourceType.AUDIO_CLIP => WebRequest.GetAudioClip(fullPath),
        _ => null,
    };

    /// <summary>Why a read failed, in the words of the failure's log line.</summary>
    private static string WhyUnread(WebRequest request, int resType)
    {
        var missing = request.StatusCode == 404
            || (WebRequest.LocalPathOf(request.Url) is { } path && !File.Exists(path));
        if (missing)
            return resType == ResourceType.ASSET_BUNDLE ? "no such bundle" : "no such file";
        var arrived = request.StatusCode is >= 200 and < 300 || WebRequest.LocalPathOf(request.Url) is not null;
        return arrived ? $"cannot decode: {request.Error}" : request.Error!;
    }

    private IEnumerator<Wait> LoadAsync(Resource res)
    {
        foreach (var wait in LoadWWWAsync(res))
            yield return wait;
        OnLoadDone(res, string.IsNullOrEmpty(res.ErrorText));
    }

    /// <summary>Reads the file of the handle's type. A handle that was destroyed meanwhile gets nothing.</summary>
    private static IEnumerable<Wait> LoadWWWAsync(Resource res)
    {
        using var request = RequestFor(res.ResType, FileUtils.Instance.FullPathForFile(res.ResPath, res.ResType));
        if (request is null)
            yield break;
        request.StallTimeout = TIMEOUT;
        yield return request.Send().Completion;
        if (request.Error is not null)
            res.FailToLoad(request.Url, WhyUnread(request, res.ResType));
        else if (res.IsDestroy)
            Discard(request.Asset);
        else
            res.SetWWWAsset(request);
    }

    private static void Discard(HostObject? asset)
    {
        if (asset is Bundle bundle)
            bundle.Unload(destroyAssets: true);
        else
            asset?.Destroy();
    }

    private void OnLoadDone(Resource res, bool success)
    {
        _queue.OnLoadDone();
        res.Release();
        _onResAssetLoaded?.Invoke(res, success);
        _queue.LoadNext();
    }
}

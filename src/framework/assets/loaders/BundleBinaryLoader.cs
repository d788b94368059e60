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

    private IEnumerator<Wait> LoadAsync(Resource res)
    {
        using var request = RequestFor(res.ResType, FileUtils.Instance.FullPathForFile(res.ResPath, res.ResType));
        if (request is not null)
        {
            request.StallTimeout = TIMEOUT;
            yield return request.Send().Completion;
            if (request.Error is null)
                res.SetWWWAsset(request);
            else if (res.ResType == ResourceType.ASSET_BUNDLE)
                res.FailToLoad(request.Url, request.Error);
            else
                res.ErrorText = request.Error;
        }
        OnLoadDone(res, string.IsNullOrEmpty(res.ErrorText));
    }

    private void OnLoadDone(Resource res, bool success)
    {
        _queue.OnLoadDone();
        res.Release();
        _onResAssetLoaded?.Invoke(res, success);
        _queue.LoadNext();
    }
}

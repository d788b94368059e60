namespace Framework;

/// <summary>Runs the background loads of assets out of bundles, and the preloads, a few at a time.</summary>
public sealed class AssetAsyncLoader : SceneScript
{
    public const int MaxLoadingCount = 2;

    private readonly LoadQueue<AssetAsyncLoaderInfo> _queue;

    public AssetAsyncLoader() => _queue = new(MaxLoadingCount, request => StartRoutine(Run(request)));

    private static bool IsDirect => ResourceCache.Instance.resLoadMode == ResourceLoadMode.Direct;

    public void PreloadResAssetBundleAsset(Resource res, Action<Resource>? callback)
    {
        if (IsDirect || (res.AssetObject ?? res.DirectObject) is not null)
            callback?.Invoke(res);
        else
            _queue.Add(new AssetAsyncLoaderInfo(res, isPreload: true, callback, null, null, null));
    }

    public void GetAssetAsync(Resource res, Action<HostObject?>? callback, string? assetName, Type? assetType)
    {
        if (IsDirect)
            callback?.Invoke(res.GetAsset(assetName, assetType));
        else if ((res.AssetObject ?? res.DirectObject) is { } stored)
            callback?.Invoke(stored);
        else
            _queue.Add(new AssetAsyncLoaderInfo(res, isPreload: false, null, callback, assetName, assetType));
    }

    /// <summary>Drops the requests that wait; those that run go on.</summary>
    public void Clear() => _queue.Clear();

    /// <summary>
    /// The requester is answered when the handle's steps end, so one that delivers nothing still frees its slot.
    /// </summary>
    private IEnumerator<Wait> Run(AssetAsyncLoaderInfo request)
    {
        HostObject? asset = null;
        using var steps = request.isPreload
            ? request.res.PreloadAssetBundleAsset(_ => { })
            : request.res.GetAssetAsync(request.assetName, request.assetType, loaded => asset = loaded);
        while (steps.MoveNext())
            yield return steps.Current;
        OnAsyncLoaderAssetSuccess(request, asset);
    }

    private void OnAsyncLoaderAssetSuccess(AssetAsyncLoaderInfo request, HostObject? asset)
    {
        HostConsole.Guard(() =>
        {
            request.resourceCallback?.Invoke(request.res);
            request.assetCallback?.Invoke(asset);
        });
        _queue.OnLoadDone();
        StartAsyncLoaderAsset();
    }

    /// <summary>Starts waiting requests while slots are free.</summary>
    private void StartAsyncLoaderAsset() => _queue.LoadNext();

    private sealed record AssetAsyncLoaderInfo(
        Resource res, bool isPreload, Action<Resource>? resourceCallback, Action<HostObject?>? assetCallback,
        string? assetName, Type? assetType);
}

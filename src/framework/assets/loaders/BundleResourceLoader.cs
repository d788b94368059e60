namespace Framework;

/// <summary>
/// The loader of the two bundle modes. Reads overlap, but bundles complete in the order they were requested, so none completes
/// before its dependencies. Other files complete as soon as they are read.
/// </summary>
public sealed class BundleResourceLoader : IResourceLoader
{
    private readonly HashSet<Resource> _accepted = [];
    private readonly Queue<Resource> _waitLoadBundleQueue = new();
    private readonly Dictionary<Resource, bool> _loadedBundleResDict = [];
    private readonly BundleBinaryLoader _binaryLoader;
    private readonly AssetAsyncLoader _assetAsynPreloader;

    /// <summary>The bundle that is being preloaded, or whose listeners are running. The rest wait behind it.</summary>
    private Resource? _loadingBundleRes;

    public BundleResourceLoader(SceneNode hostNode, AssetAsyncLoader assetAsynPreloader, bool supportEngineCachingSystem)
    {
        _assetAsynPreloader = assetAsynPreloader;
        _binaryLoader = hostNode.AddComponent<BundleBinaryLoader>();
        _binaryLoader.EnableEngineCachingSystem(supportEngineCachingSystem);
        _binaryLoader.SetResAssetLoadedCallback(OnResourceBinaryLoaded);
    }

    public void LoadResource(Resource res)
    {
        if (!_accepted.Add(res))
            return;
        res.Retain();
        if (res.ResType == ResourceType.ASSET_BUNDLE)
            _waitLoadBundleQueue.Enqueue(res);
        _binaryLoader.RequestAsset(res);
    }

    public bool IsLoading(Resource res) => _accepted.Contains(res);

    /// <summary>Every handle counts as loading from the moment it is accepted, so there is never one to take back.</summary>
    public void RemoveResource(Resource res) { }

    private void OnResourceBinaryLoaded(Resource res, bool success)
    {
        if (res.ResType != ResourceType.ASSET_BUNDLE)
        {
            Complete(res, success);
            return;
        }
        _loadedBundleResDict[res] = success;
        SetNewLoadingBundle();
    }

    private void SetNewLoadingBundle()
    {
        while (_loadingBundleRes is null && _waitLoadBundleQueue.TryPeek(out var next)
            && _loadedBundleResDict.Remove(next, out var success))
        {
            _loadingBundleRes = _waitLoadBundleQueue.Dequeue();
            if (success && next.NeedPreLoad)
            {
                _assetAsynPreloader.PreloadResAssetBundleAsset(next, OnPreloadAsset);
                return;
            }
            Complete(next, success);
            _loadingBundleRes = null;
        }
    }

    private void OnPreloadAsset(Resource res)
    {
        Complete(res, success: true);
        _loadingBundleRes = null;
        SetNewLoadingBundle();
    }

    private void Complete(Resource res, bool success)
    {
        res.IsDone = true;
        res.Release();
        _accepted.Remove(res);
        ResourceCache.Instance.OnResourceDone(res, success);
    }
}

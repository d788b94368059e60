using static Framework.ResourceListener;

namespace Framework;

/// <summary>
/// The registry through which every game file is loaded: one handle for each resource path. A handle stays until it is
/// destroyed, or until DestroyUnusedResources finds that nobody has retained it.
/// </summary>
[ScriptVisible]
public sealed partial class ResourceCache : Singleton<ResourceCache>
{
    private readonly Dictionary<string, Resource> _resources = [];
    private readonly Listeners<Resource, ResourceListener> _completeHandlers = new();
    private AssetAsyncLoader _assetAsyncLoader = null!;
    private IResourceLoader _resLoader = null!;

    public ResourceLoadMode resLoadMode { get; private set; }

    /// <summary>Whether scripts are read from the registered bundles, not from folders.</summary>
    public bool isLuaBundle
    {
        get => ScriptFileLoader.Instance.ReadsBundles;
        set => ScriptFileLoader.Instance.ReadsBundles = value;
    }

    internal IReadOnlyCollection<Resource> Handles => _resources.Values;

    /// <summary>Fixes the load mode and puts its loaders on the node. The start-up calls it.</summary>
    public void Init(SceneNode hostNode, ResourceLoadMode loadMode, bool supportEngineCachingSystem)
    {
        resLoadMode = loadMode;
        _assetAsyncLoader = hostNode.AddComponent<AssetAsyncLoader>();
        _resLoader = loadMode == ResourceLoadMode.Direct
            ? hostNode.AddComponent<DirectResourceLoader>()
            : new BundleResourceLoader(hostNode, _assetAsyncLoader, supportEngineCachingSystem);
    }

    public Resource? GetResource(string? resPath, CompleteHandler? onComplete, int resType, bool needPreloadAsset) =>
        GetResource(resPath, onComplete, null, null, resType, needPreloadAsset);

    public Resource? GetResource(
        string? resPath, LuaFunction? luaHandler, LuaTable? luaHandlerTarget, int resType, bool needPreloadAsset) =>
        GetResource(resPath, null, luaHandler, luaHandlerTarget, resType, needPreloadAsset);

    /// <summary>
    /// The handle of a path, which starts to load if it is new. The callbacks get it when it is done, at once if it is already.
    /// No reference is taken for the caller.
    /// </summary>
    public Resource? GetResource(
        string? resPath, CompleteHandler? onComplete, LuaFunction? luaHandler, LuaTable? luaHandlerTarget,
        int resType, bool needPreloadAsset)
    {
        if (resPath is null)
        {
            CLogger.LogError("[resPath=], resource path is empty!");
            return null;
        }
        if (GetResourceNoLoadIfNotExists(resPath) is not { } res)
        {
            res = Register(resPath, resType, needPreloadAsset);
            AddListener(res, onComplete, luaHandler, luaHandlerTarget);
            _resLoader.LoadResource(res);
        }
        else if (!res.IsDone)
        {
            res.NeedPreLoad |= needPreloadAsset;
            AddListener(res, onComplete, luaHandler, luaHandlerTarget);
        }
        else if (needPreloadAsset && res is { IsSuccess: true, assetBundle: not null, AssetObject: null }
            && (onComplete is not null || luaHandler is not null))
        {
            AnswerAfterMainAsset(res, new ResourceListener(onComplete, luaHandler, luaHandlerTarget));
        }
        else
        {
            Invoke(res, onComplete);
            Invoke(res, luaHandler, luaHandlerTarget);
        }
        if (!res.IsDone)
            res.AskedAt(LuaState.Current?.ScriptLine());
        return res;
    }

    /// <summary>
    /// The handle of a path, if it has one that can still be used. One whose content has gone behind the cache's back (a script
    /// destroyed it, or a restart unloaded its bundle) is forgotten here, so that the path loads anew.
    /// </summary>
    public Resource? GetResourceNoLoadIfNotExists(string resPath)
    {
        if (!_resources.TryGetValue(resPath, out var res) || !res.IsStale)
            return res;
        Forget(res);
        res.Destroy();
        return null;
    }

    /// <summary>
    /// Loads an asset of a finished handle in the background; without a name, the main one. A failure gives nil.
    /// </summary>
    public void GetAssetAsync(Resource res, Action<HostObject?>? callback, string? assetName, Type? assetType) =>
        _assetAsyncLoader.GetAssetAsync(res, callback, assetName, assetType);

    /// <summary>
    /// Loads the list of the bundles' dependencies, which is "manifest" in a packed game, and reports whether it could.
    /// </summary>
    public void LoadMainManifest(string path, LuaFunction? luaHandler, LuaTable? luaTarget)
    {
        var callback = LuaHandlerEntry.From(luaHandler, luaTarget);
        if (resLoadMode == ResourceLoadMode.Direct)
            callback?.Call(true);
        else
            GetResource(path, OnLoaded, ResourceType.ASSET_BUNDLE, needPreloadAsset: false);

        void OnLoaded(Resource res)
        {
            AssetBundleDependency.Instance.InitMainManifest(res);
            callback?.Call(res.IsSuccess);
        }
    }

    /// <summary>
    /// Lets require read from a bundle of scripts: "framework" or "logic". Retain its handle, so that it stays.
    /// </summary>
    public void AddLuaBundle(string bundleName, Bundle bundle) => ScriptFileLoader.Instance.AddBundle(bundleName, bundle);

    /// <summary>A script cannot say in which form it gave its function, so the other overload serves it for both.</summary>
    [ScriptHidden]
    public void RemoveListener(string resPath, CompleteHandler? onComplete)
    {
        if (onComplete is not null)
            _completeHandlers.RemoveLast(
                GetResourceNoLoadIfNotExists(resPath), listener => listener.completeHandler == onComplete);
    }

    /// <summary>Withdraws the latest waiting request for the path that has this function and table.</summary>
    public void RemoveListener(string resPath, LuaFunction luaHandler, LuaTable? luaTarget)
    {
        var asCodeHandler = luaTarget is null ? DelegateFactory.CreateDelegate(typeof(CompleteHandler), luaHandler) : null;
        _completeHandlers.RemoveLast(GetResourceNoLoadIfNotExists(resPath), listener =>
            (luaHandler.Equals(listener.luaHandler) && Equals(luaTarget, listener.luaHandlerTarget))
            || asCodeHandler?.Equals(listener.completeHandler) == true);
    }

    /// <summary>
    /// For the loaders: tells the listeners, and drops a failed handle so that the next request tries again, even where a
    /// listener has retained it.
    /// </summary>
    public void OnResourceDone(Resource res, bool isSuccess)
    {
        _completeHandlers.Notify(
            res, static (listener, done) => listener.InvokeCallback(done), $"Resource Handle Error=====>{res.ResPath}");
        if (isSuccess && !res.IsDestroy)
            return;
        Forget(res);
        res.Destroy();
    }

    public void DestroyResource(string resPath)
    {
        if (GetResourceNoLoadIfNotExists(resPath) is { } res)
            DestroyResource(res);
    }

    /// <summary>Refuses a handle that someone has retained. One that is being read only loses its listeners.</summary>
    public void DestroyResource(Resource res)
    {
        if (res.IsDestroy)
            return;
        if (!res.IsDone)
        {
            RemoveAllListener(res);
            if (_resLoader.IsLoading(res))
                return;
            _resLoader.RemoveResource(res);
        }
        else if (res.RefCount > 1)
        {
            CLogger.LogError($"DestroyResource[resPath={res.ResPath}],RefCount>1.");
            return;
        }
        Forget(res);
        res.Destroy();
    }

    /// <summary>Destroys every handle that only the cache holds, then the assets that nothing uses any more.</summary>
    public void DestroyUnusedResources()
    {
        var handles = _resources.Values.ToList();
        var (total, passes) = (handles.Count, 1);
        // A bundle that goes lets go of its dependencies, which may leave them unused for the next pass.
        while (handles.RemoveAll(DestroyIfUnused) > 0)
            passes++;
        UnusedAssets.Unload();
        CLogger.Log($"DestroyUnusedResources:{total - handles.Count},{passes},time=,paths:");
    }

    internal void AddListener(Resource res, CompleteHandler? onComplete, LuaFunction? luaHandler, LuaTable? luaTarget)
    {
        if (onComplete is not null || luaHandler is not null)
            _completeHandlers.Add(res, new ResourceListener(onComplete, luaHandler, luaTarget));
    }

    internal void RemoveAllListener(Resource res) => _completeHandlers.RemoveAll(res);

    /// <summary>Dependencies are requested here, so they stand before the bundle in the loader's queue.</summary>
    private Resource Register(string resPath, int resType, bool needPreloadAsset)
    {
        var res = _resources[resPath] = new Resource { ResPath = resPath, ResType = resType, NeedPreLoad = needPreloadAsset };
        res.Retain();
        if (resType == ResourceType.ASSET_BUNDLE && resLoadMode != ResourceLoadMode.Direct
            && AssetBundleDependency.Instance.GetDirectDependencies(resPath) is [_, ..] names)
        {
            res.SetDependencies([.. names.Select(name => GetResource(name, null, resType, needPreloadAsset: false)!)]);
        }
        return res;
    }

    /// <summary>Takes the handle out of the registry, if it is the one registered, with the listeners that wait for it.</summary>
    private void Forget(Resource res)
    {
        RemoveAllListener(res);
        if (_resources.GetValueOrDefault(res.ResPath) == res)
            _resources.Remove(res.ResPath);
    }

    private void AnswerAfterMainAsset(Resource res, ResourceListener listener) =>
        GetAssetAsync(res, _ => listener.InvokeCallback(res), null, null);

    private bool DestroyIfUnused(Resource res)
    {
        if (res.RefCount > 1 || res.IsDestroy)
            return false;
        DestroyResource(res);
        return true;
    }
}

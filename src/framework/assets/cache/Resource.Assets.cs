using System.Diagnostics;

namespace Framework;

public sealed partial class Resource
{
    private AssetRequest? _asyncRequest;

    private bool IsLoadingAnAsset => _asyncRequest is { IsDone: false };

    /// <summary>A bundle's only asset is stored, unless several other bundles share it.</summary>
    private bool StoresItsAsset => assetBundle is { AssetNames.Length: 1 } && Dependents <= 1;

    private int Dependents => AssetBundleDependency.Instance.GetReferencedCount(ResPath);

    /// <summary>The bundle, while asking it could give anything other than the stored asset.</summary>
    private Bundle? BundleToRead => IsBundle && AssetObject is null && assetBundle is { IsAlive: true } ? assetBundle : null;

    /// <summary>The asset named like the resource path, or else the first.</summary>
    public HostObject? GetMainAsset() => GetAsset(null, null);

    /// <summary>An asset by its resource path, or the main one. A handle that has stored an asset always answers that.</summary>
    public HostObject? GetAsset(string? assetName, Type? assetType)
    {
        if (!IsSuccess)
            return null;
        if (BundleToRead is { } bundle)
            return Store(bundle.LoadAsset(NameIn(bundle, assetName), assetName is null ? null : assetType));
        if (_looseBundle is not null && IsBundle && assetName is not null)
        {
            return _looseBundle.LoadAsset(NameIn(_looseBundle, assetName), assetType)
                ?? (_looseBundle.AssetNames is [_] ? DirectObject : null);
        }
        return AssetObject ?? DirectObject;
    }

    public HostObject[]? GetAllAssets()
    {
        if (IsSuccess && IsBundle && (assetBundle ?? _looseBundle) is { IsAlive: true } bundle)
            return bundle.LoadAllAssets();
        return GetMainAsset() is { } main ? [main] : null;
    }

    /// <summary>
    /// The steps of loading an asset in the background, for a component's StartRoutine. On a handle that has not succeeded they
    /// end without a call.
    /// </summary>
    public IEnumerator<Wait> GetAssetAsync(string? assetName, Type? assetType, Action<HostObject?> callback)
    {
        if (!IsSuccess)
            yield break;
        while (IsLoadingAnAsset || !GetDependencies().TrueForAll(dependency => dependency.IsDone))
            yield return Wait.NextFrame;
        if (BundleToRead is not { } bundle)
        {
            callback(GetAsset(assetName, assetType));
            yield break;
        }
        var request = _asyncRequest = bundle.LoadAssetAsync(NameIn(bundle, assetName), assetName is null ? null : assetType);
        yield return request.Completion;
        callback(Store(AssetOf(request)));
    }

    /// <summary>The steps of loading ahead the asset that the handle would store, if that was asked for.</summary>
    public IEnumerator<Wait> PreloadAssetBundleAsset(Action<Resource> callback)
    {
        while (IsLoadingAnAsset)
            yield return Wait.NextFrame;
        if (NeedPreLoad && StoresItsAsset && BundleToRead is { } bundle)
        {
            var stopWatch = Stopwatch.StartNew();
            var request = _asyncRequest = bundle.LoadAssetAsync(bundle.AssetNames[0]);
            yield return request.Completion;
            Store(AssetOf(request));
            CLogger.Log($"{ResPath} instance: @{stopWatch.ElapsedMilliseconds}ms");
        }
        callback(this);
    }

    /// <summary>The full name of the asset that is meant; the empty text for the main asset of an empty bundle.</summary>
    internal string NameIn(Bundle bundle, string? assetName)
    {
        var name = FileUtils.Instance.GetAssetNameInBundle(assetName ?? ResPath);
        return assetName is not null || bundle.Contains(name) ? name : bundle.AssetNames.FirstOrDefault("");
    }

    private static HostObject? AssetOf(AssetRequest request)
    {
        if (request.Error is not null)
            CLogger.LogError(request.Error);
        return request.Asset is { IsAlive: true } asset ? asset : null;
    }

    private HostObject? Store(HostObject? asset)
    {
        if (!StoresItsAsset)
            return asset;
        AssetObject = asset;
        if (Dependents == 0 && asset is not AudioClip)
            UnloadBinaryBytes();
        return asset;
    }
}

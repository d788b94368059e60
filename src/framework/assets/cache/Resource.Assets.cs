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

    /// <summary>
    /// An asset by its resource path, or the main one, as the type asked for: a picture gives its sprite or its texture, a
    /// template any of its components. A handle that has stored an asset always answers that.
    /// </summary>
    /// <exception cref="InvalidCastException">The asset cannot be had as that type.</exception>
    public HostObject? GetAsset(string? assetName, Type? assetType)
    {
        if (!IsSuccess)
            return null;
        if (BundleToRead is { } bundle)
        {
            var name = NameIn(bundle, assetName);
            return As(Store(bundle.LoadAsset(name)), assetType, name);
        }
        if (_looseBundle is not null && IsBundle && assetName is not null)
        {
            var name = NameIn(_looseBundle, assetName);
            return _looseBundle.LoadAsset(name) is { } named
                ? As(named, assetType, name)
                : As(_looseBundle.AssetNames is [_] ? DirectObject : null, assetType, null);
        }
        return As(AssetObject ?? DirectObject, assetType, null);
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
            callback(Logged(() => GetAsset(assetName, assetType)));
            yield break;
        }
        var name = NameIn(bundle, assetName);
        var request = _asyncRequest = bundle.LoadAssetAsync(name);
        yield return request.Completion;
        var asset = Store(AssetOf(request));
        callback(Logged(() => As(asset, assetType, name)));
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

    /// <summary>
    /// The one conversion of every load mode. The file's own parts come first, so that a packed picture gives the same sprite
    /// as the loose one.
    /// </summary>
    private HostObject? As(HostObject? asset, Type? type, string? nameInBundle)
    {
        if (asset is null || type is null || type.IsInstanceOfType(asset))
            return asset;
        var part = IsBundle && (assetBundle ?? _looseBundle) is { IsAlive: true } bundle
            ? bundle.LoadAsset(nameInBundle ?? NameOf(bundle, asset), type)
            : null;
        return part ?? asset switch
        {
            Texture2D texture when type == typeof(Sprite) => (HostObject)(_wholeSprite ??= new Sprite(
                texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f))
            { Name = texture.Name }),
            Sprite sprite when type.IsInstanceOfType(sprite.Texture) => sprite.Texture,
            SceneNode node when typeof(Component).IsAssignableFrom(type) => node.GetComponent(type),
            _ => null,
        } ?? throw new InvalidCastException(
            $"'{FileOf(nameInBundle)}' holds a {asset.GetType().Name}, which cannot be had as a {type.Name}.");
    }

    /// <summary>The name under which the bundle holds an asset that it has given.</summary>
    private string NameOf(Bundle bundle, HostObject asset) => bundle.AssetNames is [var only] ? only
        : asset == DirectObject ? NameIn(bundle, null)
        : asset.Name;

    private string FileOf(string? nameInBundle) =>
        nameInBundle?.StartsWith(FileUtils.AssetRootInBundle, StringComparison.Ordinal) == true
            ? nameInBundle[FileUtils.AssetRootInBundle.Length..]
            : ResPath;

    /// <summary>A routine cannot raise to its caller, whose slot would never be freed; it logs, and gives none.</summary>
    private static HostObject? Logged(Func<HostObject?> take)
    {
        try
        {
            return take();
        }
        catch (InvalidCastException error)
        {
            CLogger.LogError(error.Message);
            return null;
        }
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

namespace Framework;

/// <summary>
/// The handle of one loaded file. The cache makes it and is the only one to destroy it; whoever keeps it counts itself with
/// Retain and Release.
/// </summary>
[ScriptVisible]
public sealed partial class Resource : LoadHandle
{
    /// <summary>How often the direct loader looks again for a file that it did not find.</summary>
    public const int MAX_TRY_COUNT = 3;

    /// <summary>Whether the bundle's only asset is loaded before the handle completes.</summary>
    public bool NeedPreLoad;

    private bool _bytesUnloaded;
    private string? _assetString;
    private byte[]? _assetBytes;
    private Bundle? _looseBundle;
    private Sprite? _wholeSprite;
    private List<Resource>? _dependencies;
    private List<string>? _askedAt;

    public string ResPath { get; set; } = "";

    /// <summary>A ResourceType.</summary>
    public int ResType { get; set; }

    public int TryLoadCount { get; set; }

    public Bundle? assetBundle { get; private set; }

    /// <summary>The texture or audio clip of such a handle; for a bundle, the main asset once it has been stored.</summary>
    public HostObject? AssetObject { get; private set; }

    /// <summary>What the Direct mode has loaded.</summary>
    public HostObject? DirectObject { get; private set; }

    /// <summary>False for a bundle that more assets may yet be read from.</summary>
    public bool bytesUnloaded => _bytesUnloaded || !IsBundle;

    /// <summary>Whether the content has been taken away behind the cache's back, as a restart does with script bundles.</summary>
    internal bool IsStale => IsDestroy || assetBundle is { IsAlive: false };

    private bool IsBundle => ResType == ResourceType.ASSET_BUNDLE;

    public void SetAssetBundle(Bundle? bundle) => assetBundle = bundle;

    public void SetBytes(byte[]? bytes) => _assetBytes = bytes;

    public void SetText(string? text) => _assetString = text;

    public void SetTexture(Texture2D? texture) => AssetObject = texture;

    public void SetAudioClip(AudioClip? clip) => AssetObject = clip;

    public void SetDirectAsset(HostObject? asset) => DirectObject = asset;

    /// <summary>Stores the part of a finished request that fits the handle's type.</summary>
    public void SetWWWAsset(WebRequest request)
    {
        switch (ResType, request.Asset)
        {
            case (ResourceType.ASSET_BUNDLE, Bundle bundle): SetAssetBundle(bundle); break;
            case (ResourceType.BYTES, null): SetBytes(request.Bytes); break;
            case (ResourceType.TEXT, null): SetText(request.Text); break;
            case (ResourceType.TEXTURE, Texture2D texture): SetTexture(texture); break;
            case (ResourceType.AUDIO_CLIP, AudioClip clip): SetAudioClip(clip); break;
        }
    }

    /// <summary>The content of a TEXT handle that has loaded.</summary>
    public string? GetText() => IsSuccess && ResType == ResourceType.TEXT ? _assetString ?? (DirectObject as Folio)?.Text : null;

    /// <summary>The content of a BYTES handle that has loaded.</summary>
    public byte[]? GetBytes() =>
        IsSuccess && ResType == ResourceType.BYTES ? _assetBytes ?? (DirectObject as Folio)?.Bytes : null;

    /// <summary>Keeps the handles of the bundles that this one needs, and retains each until this one is destroyed.</summary>
    public void SetDependencies(List<Resource>? dependencies)
    {
        dependencies?.ForEach(dependency => dependency.Retain());
        _dependencies?.ForEach(dependency => dependency.Release());
        _dependencies = dependencies;
    }

    public List<Resource> GetDependencies() => _dependencies ?? [];

    public Resource? GetDependencies(string depenPath) => _dependencies?.Find(dependency => dependency.ResPath == depenPath);

    /// <summary>Notes that nothing more will be read from the bundle. It stays loaded.</summary>
    public void UnloadBinaryBytes() => _bytesUnloaded |= assetBundle is not null;

    /// <summary>
    /// Frees the content, with every asset of a bundle. Ask the cache to do it, so that it forgets the handle too.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroy)
            return;
        IsDestroy = _bytesUnloaded = true;
        SetDependencies(null);
        if (!IsBundle)
            AssetObject?.Destroy();
        _wholeSprite?.Destroy();
        assetBundle?.Unload(destroyAssets: true);
        _looseBundle?.Unload(destroyAssets: false);
        (AssetObject, DirectObject, assetBundle, _looseBundle, _wholeSprite) = (null, null, null, null, null);
        (_assetString, _assetBytes) = (null, null);
    }

    /// <summary>In the Direct mode: the files that the path stands for. While it is open, their assets count as used.</summary>
    internal void SetLooseBundle(Bundle bundle) => _looseBundle = bundle;

    /// <summary>Notes the script line that asked for the handle while it loads, so that a failure can point at it.</summary>
    internal void AskedAt(string? scriptLine)
    {
        if (scriptLine is not null && !IsDone && !(_askedAt ??= []).Contains(scriptLine))
            _askedAt.Add(scriptLine);
    }

    /// <summary>Marks the load as failed, and logs why and which scripts asked.</summary>
    internal void FailToLoad(string fullPath, string reason)
    {
        ErrorText = $"Load resource [{fullPath}] failed: {reason}";
        CLogger.LogError(_askedAt is null ? ErrorText : $"{ErrorText}, asked at {string.Join(", ", _askedAt)}");
        _askedAt = null;
    }
}

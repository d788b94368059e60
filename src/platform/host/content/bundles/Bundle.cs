namespace Host;

/// <summary>An open set of assets. Each is imported when it is first asked for, and is the same object from then on.</summary>
[ScriptVisible]
public sealed class Bundle : HostObject
{
    private const string NamePrefix = "assets/gameassets/";

    private readonly Dictionary<string, string> _pathsByName = new(StringComparer.OrdinalIgnoreCase);
    private AssetStore? _store;
    private bool _keepsAssets;

    internal Bundle(AssetStore store, string[] paths, string name)
    {
        (_store, Paths, Name) = (store, paths, name);
        _keepsAssets = store is LooseStore; // Loose assets are shared with every other bundle.
        AssetNames = [.. paths.Select(path => NamePrefix + path.ToLowerInvariant())];
        foreach (var path in paths)
            _pathsByName[NamePrefix + path] = path;
        foreach (var path in paths)
            _pathsByName.TryAdd(Path.GetFileNameWithoutExtension(path), path);
        LoadedContent.Current.Add(this);
    }

    /// <summary>The full names of the assets: "assets/gameassets/" and the file's path, in lower case.</summary>
    public string[] AssetNames { get; }

    internal string[] Paths { get; }

    internal AssetStore Store => _store ?? throw new InvalidOperationException($"The bundle '{Name}' has been unloaded.");

    internal IEnumerable<ImportedAsset> LoadedAssets => Paths.Select(Store.Loaded).OfType<ImportedAsset>();

    /// <summary>Opens the bundle at a path or address, and waits for it; none if it is missing or damaged.</summary>
    public static Bundle? Open(string path)
    {
        try
        {
            return Decode(WebTransfer.ReadNow(path), path)();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException
            or UriFormatException or NotSupportedException or HttpRequestException or TimeoutException)
        {
            return null;
        }
    }

    /// <summary>Treats a file or a folder under Assets/GameAssets as the bundle that it would be packed into.</summary>
    public static Bundle? OpenLoose(string path) => LoadedContent.Current.LooseFiles.AssetsAt(path) is [_, ..] paths
        ? new Bundle(LoadedContent.Current.LooseFiles, paths, path)
        : null;

    /// <summary>An asset goes by its full name or by its file's name without the extension, in any case.</summary>
    public bool Contains(string name) => _pathsByName.ContainsKey(name);

    /// <summary>The asset of that name and type; none if there is none. A wrong file is logged.</summary>
    public HostObject? LoadAsset(string name, Type? type = null)
    {
        try
        {
            return _pathsByName.TryGetValue(name, out var path) ? new AssetImport().Get(Store, path).Find(type) : null;
        }
        catch (ContentException error)
        {
            HostConsole.LogError(error.Message);
            return null;
        }
    }

    /// <summary>Loads an asset with the reading and decoding done in the background.</summary>
    public AssetRequest LoadAssetAsync(string name, Type? type = null) => new(this, _pathsByName.GetValueOrDefault(name), type);

    public HostObject[] LoadAllAssets() => [.. AssetNames.Select(name => LoadAsset(name)).OfType<HostObject>()];

    /// <summary>The bytes of an asset's file, with no object made of them.</summary>
    public byte[]? ReadBytes(string name) => _pathsByName.TryGetValue(name, out var path) ? Store.Read(path) : null;

    /// <summary>
    /// Closes the bundle. Assets that are not destroyed with it stay until UnusedAssets.Unload finds them unused.
    /// </summary>
    [AcceptsDestroyed]
    public void Unload(bool destroyAssets)
    {
        _keepsAssets |= !destroyAssets;
        DestroyNow();
    }

    /// <summary>From any thread: checks a bundle's bytes, and answers the step that opens it on the main thread.</summary>
    internal static Func<Bundle> Decode(byte[] bytes, string path)
    {
        var file = new BundleFile(bytes);
        return () => new Bundle(file, file.AssetPaths, Path.GetFileName(path));
    }

    protected override void OnDestroy()
    {
        LoadedContent.Current.Remove(this);
        if (!_keepsAssets)
        {
            Array.ForEach(Paths, Store.Drop);
            (_store as IDisposable)?.Dispose(); // Kept assets may still read their files, so only here.
        }
        _store = null;
    }
}

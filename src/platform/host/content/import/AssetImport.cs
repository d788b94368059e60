namespace Host;

/// <summary>One import of a file together with the files that it refers to.</summary>
internal sealed class AssetImport
{
    private readonly Dictionary<(AssetStore Store, string Path), Decoded?> _ahead = [];
    private readonly List<string> _chain = [];

    /// <summary>Notes the file for <see cref="DecodeAhead"/>, with all that it is known to need and that is not loaded.</summary>
    public void Plan(AssetStore store, string path)
    {
        if (store.Loaded(path) is not null || !_ahead.TryAdd((store, path), null))
            return;
        foreach (var reference in store.KnownReferencesOf(path))
        {
            if (store.FindStoreOf(reference) is { } other)
                Plan(other, reference);
        }
    }

    /// <summary>The step for a worker thread.</summary>
    public void DecodeAhead(CancellationToken cancellation)
    {
        foreach (var (store, path) in _ahead.Keys.ToArray())
        {
            cancellation.ThrowIfCancellationRequested();
            _ahead[(store, path)] = Decode(store, path);
        }
    }

    /// <exception cref="ContentException">The file, or one that it refers to, is missing or wrong.</exception>
    public ImportedAsset Get(AssetStore store, string path)
    {
        if (store.Loaded(path) is { } loaded)
            return loaded;
        if (_chain.Contains(path))
            throw new ContentException($"these files refer to one another in a circle: {string.Join(" -> ", _chain)} -> {path}");

        _chain.Add(path);
        var decoded = _ahead.GetValueOrDefault((store, path)) ?? Decode(store, path);
        var asset = new ImportedAsset(store, path, this) { Files = decoded.Files };
        ContentException.In(path, () => asset.Build(decoded.Builder));
        foreach (var picture in asset.Objects.OfType<Texture2D>())
            EarlyUploads.Add(picture);
        _chain.Remove(path);
        store.Keep(asset);
        return asset;
    }

    private static Decoded Decode(AssetStore store, string path)
    {
        var file = new AssetFile(store, path);
        return new Decoded(ContentException.In(path, () => AssetImporters.Decode(file)), [.. file.FilesRead]);
    }

    private sealed record Decoded(AssetBuilder Builder, string[] Files);
}

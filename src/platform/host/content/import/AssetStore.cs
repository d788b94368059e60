namespace Host;

/// <summary>Files that assets are made of, with the assets made so far. Paths are relative to the content folder.</summary>
internal abstract class AssetStore
{
    private readonly Dictionary<string, ImportedAsset> _imported = [];

    public ImportedAsset? Loaded(string path) => _imported.GetValueOrDefault(path) is { Main.IsAlive: true } asset ? asset : null;

    public void Keep(ImportedAsset asset)
    {
        Drop(asset.Path);
        _imported[asset.Path] = asset;
        LoadedContent.Current.Assets.Add(asset);
    }

    /// <summary>Destroys what was made of the file.</summary>
    public void Drop(string path)
    {
        if (!_imported.Remove(path, out var asset))
            return;
        LoadedContent.Current.Assets.Remove(asset);
        asset.Destroy();
    }

    public void DropAll() => Array.ForEach([.. _imported.Keys], Drop);

    /// <summary>Where a reference from one of this store's files leads.</summary>
    public AssetStore StoreOf(string reference) => FindStoreOf(reference) ?? throw new ContentException(Missing(reference));

    public abstract AssetStore? FindStoreOf(string reference);

    /// <summary>The files that a file refers to, as far as that is known without importing it.</summary>
    public virtual IEnumerable<string> KnownReferencesOf(string path) => [];

    /// <summary>From any thread: a file's bytes, if there is such a file.</summary>
    public abstract byte[]? Read(string path);

    protected abstract string Missing(string reference);
}

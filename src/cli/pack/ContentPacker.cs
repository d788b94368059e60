/*
 * Decides for each content file whether it is packed into a bundle or copied loose, and builds the
 * bundles one at a time. The constructor checks the listed folders and sorts all files through
 * BundleOf; Pack then imports the assets of one bundle and gathers their files and the bundles
 * they need. The store is shared by all Pack calls, so assets that stay loaded serve later bundles
 * until Dispose drops them.
 */
using Framework;

namespace Vumo.Cli;

/// <summary>Sorts a game's content into bundles and loose files, and imports each asset to learn what it refers to.</summary>
internal sealed class ContentPacker : IDisposable
{
    private readonly GameSettings _settings;
    private readonly LooseStore _store;
    private readonly ILookup<string, string> _assetsByBundle;

    public ContentPacker(GameFolder game)
    {
        _settings = game.Settings;
        Folder = Path.Combine(game.AssetsPath, LooseStore.FolderName);
        _store = new LooseStore(Folder);
        foreach (var folder in _settings.LooseFolders.Concat(_settings.BundleFolders))
        {
            if (!SafePath.TryCombine(Folder, folder, out var fullPath) || !Directory.Exists(fullPath))
                throw new ContentException($"{GameSettings.FileName}: '{folder}' is not a folder in {FileUtils.DirectRootPath}");
        }

        // Settings files are left out here, so they are neither bundled nor listed as loose.
        var files = LooseStore.FilesIn(Folder).Where(path => !AssetFile.IsSettings(path)).ToArray();
        LooseFiles = [.. files.Where(path => BundleOf(path) is null)];
        _assetsByBundle = files.Except(LooseFiles).ToLookup(path => BundleOf(path)!);
        BundleNames = [.. _assetsByBundle.Select(group => group.Key)];
    }

    public string Folder { get; }

    public string[] BundleNames { get; }

    public string[] LooseFiles { get; }

    public PackedBundle Pack(string bundleName)
    {
        PackedBundle.RequireDistinct(_assetsByBundle[bundleName]);
        var index = new OrderedDictionary<string, string[]>();
        var files = new SortedSet<string>(StringComparer.Ordinal);
        var dependencies = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in _assetsByBundle[bundleName])
        {
            var asset = Import(path);
            // The index keeps each reference, while the dependencies below skip those that bind
            // late; only the others are refused when they point into a loose folder.
            index[path] = [.. asset.References.Select(other => other.Path)];
            files.UnionWith(asset.Files);
            dependencies.UnionWith(asset.References.Where(other => !other.BindsLate).Select(other => BundleOf(other.Path)
                ?? throw new ContentException($"{path}: '{other.Path}' is in a loose folder, where no bundle can refer to it.")));
        }
        // References between assets of one bundle add its own name, and a bundle must not list
        // itself as a dependency.
        dependencies.Remove(bundleName);
        // The sorted set writes a file shared by several assets once, and in an order that does
        // not depend on the imports.
        var bytes = BundleFile.Write(index, files.Select(path => (path, _store.Read(path)!)));
        return new PackedBundle(FileUtils.BundleFileOf(bundleName), bytes, [.. dependencies.Select(FileUtils.BundleFileOf)]);
    }

    public void Dispose() => _store.DropAll();

    /// <summary>Only what others refer to stays loaded, so that a large game need not fit into memory.</summary>
    private ImportedAsset Import(string path)
    {
        // An asset that an earlier import already loaded is reused and left in the store; one
        // imported here for its own sake is dropped again.
        if (_store.Loaded(path) is { } shared)
            return shared;
        var asset = new AssetImport().Get(_store, path);
        _store.Drop(path);
        return asset;
    }

    /// <summary>None for a loose file. Of several listed folders around a file, the innermost decides.</summary>
    private string? BundleOf(string path)
    {
        // With UI and UI/Icons listed, UI/Icons/a.png matches both and the longer wins. The added
        // slash keeps UI from matching UIExtra/a.png.
        var folder = _settings.LooseFolders.Concat(_settings.BundleFolders)
            .Where(listed => path.StartsWith(listed + "/", StringComparison.Ordinal))
            .MaxBy(listed => listed.Length);
        // A file under no listed folder becomes a bundle named by its own path. A folder in both
        // lists counts as loose.
        return _settings.LooseFolders.Contains(folder) ? null : folder ?? path;
    }
}

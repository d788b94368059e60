namespace Host;

/// <summary>Frees the assets that have outlived their bundle and that nothing uses any more.</summary>
[ScriptVisible]
public static class UnusedAssets
{
    /// <summary>
    /// An asset is in use while an open bundle holds it, a stored member of a component in the scene leads to it, or an asset
    /// in use refers to it. A script's variable does not count.
    /// </summary>
    public static void Unload()
    {
        var content = LoadedContent.Current;
        var search = new Search(content.Assets);
        foreach (var asset in content.Bundles.SelectMany(bundle => bundle.LoadedAssets))
            search.Mark(asset);
        if (search.Unused.Count > 0)
            search.MarkScene();
        foreach (var asset in search.Unused)
            asset.Store.Drop(asset.Path);
    }

    /// <summary>Makes an asset count as used, or no longer, for a holder that is not in the scene.</summary>
    [ScriptHidden]
    public static void SetPinned(HostObject asset, bool pinned) =>
        _ = pinned ? RunState.Of<Pins>().Add(asset) : RunState.Of<Pins>().Remove(asset);

    /// <summary>The holders that <see cref="SetPinned"/> has made count as used.</summary>
    internal static IEnumerable<HostObject> Pinned => RunState.Of<Pins>();

    private sealed class Pins : HashSet<HostObject>;

    private sealed class Search(IEnumerable<ImportedAsset> assets)
    {
        private readonly Dictionary<HostObject, ImportedAsset> _owners = [];

        public HashSet<ImportedAsset> Unused { get; } = [.. assets];

        public void Mark(ImportedAsset asset)
        {
            if (Unused.Remove(asset))
                asset.References.ForEach(Mark);
        }

        public void MarkScene()
        {
            foreach (var asset in Unused)
            {
                foreach (var part in asset.Objects)
                    _owners[part] = asset;
            }
            new SceneReferences(part =>
            {
                if (_owners.TryGetValue((part as Component)?.Node ?? part, out var owner))
                    Mark(owner);
            }).Walk();
        }
    }
}

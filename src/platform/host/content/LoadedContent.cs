namespace Host;

/// <summary>The bundles that are open and the assets that have been imported.</summary>
internal sealed class LoadedContent
{
    private readonly Dictionary<string, List<Bundle>> _holders = [];

    public static LoadedContent Current => RunState.Of<LoadedContent>();

    public HashSet<Bundle> Bundles { get; } = [];

    public HashSet<ImportedAsset> Assets { get; } = [];

    /// <summary>One store for all loose files, so that two assets that refer to a third share it.</summary>
    public LooseStore LooseFiles => field ??= new LooseStore(Path.Combine(Application.DataPath, LooseStore.FolderName));

    public void Add(Bundle bundle)
    {
        Bundles.Add(bundle);
        foreach (var path in bundle.Paths)
        {
            if (!_holders.TryAdd(path, [bundle]))
                _holders[path].Add(bundle);
        }
    }

    public void Remove(Bundle bundle)
    {
        Bundles.Remove(bundle);
        foreach (var path in bundle.Paths)
        {
            if (_holders.TryGetValue(path, out var holders) && holders.Remove(bundle) && holders.Count == 0)
                _holders.Remove(path);
        }
    }

    /// <summary>The first bundle that was opened with this file in it, and is still open.</summary>
    public Bundle? HolderOf(string path) => _holders.GetValueOrDefault(path)?[0];
}

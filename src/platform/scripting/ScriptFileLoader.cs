namespace Vumo.Scripting;

/// <summary>Finds scripts by name. The newest loader is the one that the process uses.</summary>
public class ScriptFileLoader : IDisposable
{
    private readonly List<string> _searchPaths = [];
    private readonly Dictionary<string, Bundle> _bundles = [];

    public ScriptFileLoader() => RunState.Of<Chosen>().Loader = this;

    public static ScriptFileLoader Instance => RunState.Of<Chosen>().Loader ?? new ScriptFileLoader();

    /// <summary>Whether scripts come from the registered bundles instead of the folders.</summary>
    public bool ReadsBundles { get; set; }

    /// <summary>One pattern for each folder, in order, with "?" standing for the script's name.</summary>
    protected IEnumerable<string> SearchPatterns => _searchPaths.Select(folder => Path.Join(folder, "?.lua"));

    public void AddSearchPath(string folder)
    {
        if (!Path.IsPathRooted(folder))
            throw new ArgumentException($"{folder} is not a full path");
        if (!_searchPaths.Contains(folder))
            _searchPaths.Add(folder);
    }

    /// <summary>Registers a bundle of scripts under a name, in place of any earlier one.</summary>
    public void AddBundle(string name, Bundle bundle) => _bundles[name] = bundle;

    /// <summary>The script's file in the first folder that has it.</summary>
    public string? FindFile(string fileName)
    {
        var file = WithExtension(fileName);
        return _searchPaths.Select(folder => Path.Combine(folder, file)).FirstOrDefault(File.Exists);
    }

    public virtual byte[]? ReadFile(string fileName) => FindFile(fileName) is { } path ? File.ReadAllBytes(path) : null;

    /// <summary>What the not-found error of <c>require</c> says about where the script was looked for.</summary>
    public virtual string FindFileError(string fileName) => $"\n\tno file '{fileName}'";

    /// <summary>Forgets where scripts are, and unloads their bundles. The loader stays in use.</summary>
    public void Dispose()
    {
        _searchPaths.Clear();
        foreach (var bundle in _bundles.Values)
            bundle.Unload(destroyAssets: true);
        _bundles.Clear();
        GC.SuppressFinalize(this);
    }

    protected Bundle? FindBundle(string name) => _bundles.GetValueOrDefault(name) is { IsAlive: true } bundle ? bundle : null;

    protected static string WithExtension(string fileName) =>
        fileName.EndsWith(".lua", StringComparison.Ordinal) ? fileName : fileName + ".lua";

    private sealed class Chosen
    {
        public ScriptFileLoader? Loader;
    }
}

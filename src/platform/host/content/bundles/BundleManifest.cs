namespace Host;

/// <summary>The list of a build's bundles by file name, with what each depends on and its hash.</summary>
[ScriptVisible]
public sealed class BundleManifest : HostObject
{
    internal const string Extension = ".manifest";

    /// <exception cref="ContentException">A dependency is unlisted, leads out of the content, or is in a circle.</exception>
    [Stored]
    internal Dictionary<string, Entry> Bundles
    {
        get;
        set
        {
            field = value;
            var sound = new HashSet<string>();
            foreach (var name in value.Keys)
                Check(name, [], sound);
        }
    } = [];

    public string[] GetAllBundles() => [.. Bundles.Keys];

    /// <summary>The bundles that hold what this one's assets refer to; empty for an unknown name.</summary>
    public string[] GetDirectDependencies(string name) => [.. Bundles.GetValueOrDefault(name)?.Dependencies ?? []];

    /// <summary>The dependencies of a bundle and theirs in turn, each once.</summary>
    public string[] GetAllDependencies(string name)
    {
        var found = GetDirectDependencies(name).ToList();
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. GetDirectDependencies(found[i]).Except(found)]);
        return [.. found];
    }

    /// <summary>32 hexadecimal digits; all zeros for an unknown name.</summary>
    public string GetHash(string name) => (Bundles.GetValueOrDefault(name) ?? new Entry()).Hash;

    private void Check(string name, List<string> chain, HashSet<string> sound)
    {
        if (sound.Contains(name))
            return;
        if (chain.Contains(name))
            throw new ContentException($"these bundles need one another in a circle: {string.Join(" -> ", chain)} -> {name}");
        if (!SafePath.IsContained(name) || !Bundles.TryGetValue(name, out var entry))
            throw new ContentException($"'{name}' is not a bundle of this build.");
        if (entry?.Dependencies is null)
            throw new ContentException($"'{name}' has no list of dependencies.");
        if (entry.Hash is not { Length: 32 } hash || !hash.All(char.IsAsciiHexDigit))
            throw new ContentException($"'{name}' has a hash that is not 32 hexadecimal digits.");
        foreach (var dependency in entry.Dependencies)
            Check(dependency, [.. chain, name], sound);
        sound.Add(name);
    }

    [Stored]
    internal sealed class Entry
    {
        public string Hash = new('0', 32);
        public string[] Dependencies = [];
    }
}

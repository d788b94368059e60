namespace Host;

/// <summary>The pictures of a skeleton's body or of a garment: named regions on one or more pages.</summary>
[ScriptVisible]
public sealed class SkeletonAtlas(AtlasPage[] pages, AtlasRegion[] regions) : HostObject
{
    public IReadOnlyList<AtlasPage> Pages => pages;

    /// <summary>In the order of the file.</summary>
    public IReadOnlyList<AtlasRegion> Regions => regions;

    public AtlasRegion? FindRegion(string name) => Array.Find(regions, region => region.Name == name);
}

namespace Framework;

/// <summary>Holds the main manifest, and answers what a bundle depends on and how many depend on it.</summary>
public sealed class AssetBundleDependency : Singleton<AssetBundleDependency>
{
    private Dictionary<string, int> assetBundleReferencedCounts = [];
    private Resource? mainManifestRes;

    public BundleManifest? MainManifest { get; private set; }

    /// <summary>Takes the manifest from a loaded handle, in place of any earlier one. A failed handle changes nothing.</summary>
    /// <exception cref="InvalidDataException">The handle holds something else.</exception>
    public void InitMainManifest(Resource res)
    {
        if (!res.IsSuccess)
            return;
        Clear();
        var manifest = MainManifest = res.GetMainAsset() as BundleManifest
            ?? throw new InvalidDataException($"'{res.ResPath}' holds no main manifest.");
        (mainManifestRes = res).Retain();
        assetBundleReferencedCounts =
            manifest.GetAllBundles().SelectMany(manifest.GetDirectDependencies).CountBy(name => name).ToDictionary();
    }

    public string GetAssetBundleNameByAssetPath(string assetPath) => FileUtils.BundleFileOf(assetPath);

    /// <summary>How many bundles depend on this one directly.</summary>
    public int GetReferencedCount(string assetBundlePath) =>
        assetBundleReferencedCounts.GetValueOrDefault(GetAssetBundleNameByAssetPath(assetBundlePath));

    /// <summary>As resource paths; none without a manifest.</summary>
    public string[]? GetDirectDependencies(string assetBundleName) =>
        AsResourcePaths(MainManifest?.GetDirectDependencies(GetAssetBundleNameByAssetPath(assetBundleName)));

    public string[]? GetAllDependencies(string assetBundleName) =>
        AsResourcePaths(MainManifest?.GetAllDependencies(GetAssetBundleNameByAssetPath(assetBundleName)));

    /// <summary>By the bundle's exact file name.</summary>
    public string GetAssetBundleHash(string assetBundleName) =>
        (MainManifest ?? throw new InvalidOperationException("The main manifest has not been loaded.")).GetHash(assetBundleName);

    public bool GetAssetBundleHash128(string assetBundleName, out UInt128 hash)
    {
        hash = UInt128.Parse(MainManifest?.GetHash(assetBundleName) ?? "0", System.Globalization.NumberStyles.AllowHexSpecifier);
        return MainManifest is not null;
    }

    /// <summary>Lets go of the manifest, so that its bundle can be destroyed and a newer one loaded.</summary>
    public void Clear()
    {
        mainManifestRes?.Release();
        (mainManifestRes, MainManifest) = (null, null);
        assetBundleReferencedCounts.Clear();
    }

    private static string[]? AsResourcePaths(string[]? bundleFiles) => bundleFiles
        ?.Select(file => FileUtils.BundleFileOf(file)[..^FileUtils.ASSET_BUNDLE_EXTENSION.Length])
        .ToArray();
}

namespace Host;

/// <summary>The files of a content folder as they lie on disk.</summary>
internal sealed class LooseStore(string folder) : AssetStore
{
    /// <summary>The content folder's name inside "Assets".</summary>
    public const string FolderName = "GameAssets";

    /// <summary>The files under a folder, relative to it and in a fixed order. Hidden ones are left out.</summary>
    public static string[] FilesIn(string folder) => Directory.Exists(folder)
        ? [.. Directory.GetFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = false })
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)]
        : [];

    /// <summary>The one asset at a path, or those under it if it is a folder.</summary>
    public string[] AssetsAt(string path)
    {
        if (!SafePath.TryCombine(folder, path, out var fullPath))
            return [];
        return File.Exists(fullPath)
            ? [path]
            : [.. FilesIn(fullPath).Where(file => !AssetFile.IsSettings(file)).Select(file => $"{path}/{file}")];
    }

    public override AssetStore? FindStoreOf(string reference) => FileAt(reference) is null ? null : this;

    public override byte[]? Read(string path) => FileAt(path) is { } file ? File.ReadAllBytes(file) : null;

    protected override string Missing(string reference) => $"there is no file '{reference}' in Assets/{FolderName}.";

    private string? FileAt(string path) => SafePath.TryCombine(folder, path, out var file) && File.Exists(file) ? file : null;
}

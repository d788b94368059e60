namespace Framework;

/// <summary>Reads the game's scripts by name.</summary>
public sealed class LuaResLoader : ScriptFileLoader
{
    /// <summary>The bundle of the runtime's own scripts, and of every script outside the named groups.</summary>
    public const string LuartBundle = "luart";
    public const string BootstrapBundle = "bootstrap";

    /// <summary>The top folders that have a bundle each.</summary>
    public static readonly IReadOnlyList<string> Groups = [BootstrapBundle, "framework", "logic"];

    /// <summary>None for a name that begins like a group but is in no folder.</summary>
    public static string? GetLuaBundleName(string fileName)
    {
        if (!IsInGroup(fileName))
            return LuartBundle;
        return fileName.IndexOf('/') is >= 0 and var slash ? fileName[..slash] : null;
    }

    /// <summary>The script's asset name inside its bundle.</summary>
    public static string GetLuaFileResPath(string fileName) =>
        $"{FileUtils.AssetRootInBundle}{FileUtils.LuaBytesRootDir}/{(IsInGroup(fileName) ? "" : LuartBundle + "/")}"
        + WithExtension(fileName) + FileUtils.LuaBytesExt;

    /// <summary>While information is logged, as in a debug build, a loose script takes the place of the packed one.</summary>
    public override byte[]? ReadFile(string fileName)
    {
        if (!ReadsBundles)
            return base.ReadFile(fileName);
        return (CLogger.enableLog ? base.ReadFile(fileName) : null) ?? ReadFileFromBundle(fileName);
    }

    public byte[]? ReadFileFromBundle(string fileName) =>
        GetLuaBundleName(fileName) is { } name ? FindBundle(name)?.ReadBytes(GetLuaFileResPath(fileName)) : null;

    public override string FindFileError(string fileName)
    {
        if (Path.IsPathRooted(fileName))
            return fileName;
        var name = WithExtension(fileName)[..^".lua".Length];
        var folders = string.Concat(SearchPatterns.Select(pattern => $"\n\tno file '{pattern.Replace("?", name)}'"));
        return ReadsBundles ? $"{folders}\n\tno file in bundle : {name}.lua'" : folders;
    }

    /// <summary>Reads a script that ships as a packaged resource under "Lua".</summary>
    public byte[]? ReadResourceFile(string fileName) => PackagedResources.LoadText("Lua/" + WithExtension(fileName))?.Bytes;

    /// <summary>Reads a script from the data folder, or from its full path.</summary>
    public byte[]? ReadDownLoadFile(string fileName)
    {
        var path = Path.Combine(LuaConst.luaResDir, WithExtension(fileName));
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    private static bool IsInGroup(string fileName) => Groups.Any(group => fileName.StartsWith(group, StringComparison.Ordinal));
}

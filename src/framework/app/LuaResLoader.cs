namespace Framework;

/// <summary>Reads the game's scripts by name.</summary>
public sealed class LuaResLoader : ScriptFileLoader
{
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
}

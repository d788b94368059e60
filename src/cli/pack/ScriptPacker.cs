/*
 * Collects the game's Lua scripts and the runtime's own, groups them by bundle name and turns each
 * group into a packed bundle. The constructor does all the reading and grouping, so a missing main
 * script or a misplaced name fails before anything is packed. A caller then goes through
 * BundleNames and passes each to Pack, which compiles every script of that bundle before writing
 * it. One Lua state serves all these checks and lives until Dispose.
 */
using Framework;
using Vumo.Scripting;

namespace Vumo.Cli;

/// <summary>Sorts a game's scripts into their bundles, and checks that each compiles.</summary>
internal sealed class ScriptPacker : IDisposable
{
    private readonly ILookup<string, Script> _scriptsByBundle;
    private readonly LuaState _compiler;

    public ScriptPacker(GameFolder game)
    {
        // In the order of the search paths, so that the script that the editor would find is the one packed.
        string[] folders = [LuaConst.luartDir, LuaConst.frameworkLuaDir, LuaConst.luaDir];
        // DistinctBy keeps the first script of each name, so a game's copy wins over the
        // runtime's, which is appended last. The ordinal sort comes afterwards and gives the same
        // order on every machine.
        var scripts = folders.SelectMany(folder => ScriptsIn(game, folder))
            .Concat(RuntimeScripts.Names.Select(name => new Script(name, name, RuntimeScripts.Find(name)!)))
            .DistinctBy(script => script.Name)
            .OrderBy(script => script.Name, StringComparer.Ordinal)
            .ToArray();
        if (!scripts.Any(script => script.Name == VuEngineStarter.MainScript))
            throw new ContentException($"The game has no first script: {LuaConst.luaDir}/{VuEngineStarter.MainScript}");
        PackedBundle.RequireDistinct(scripts.Select(script => script.Name));

        // ToLookup runs at once, so a bad name throws here. For example, "logic/a.lua" goes to
        // "logic" and "main.lua" to "luart", while "logic.lua" begins like a group but has no
        // slash, and is refused.
        _scriptsByBundle = scripts.ToLookup(script => LuaResLoader.GetLuaBundleName(script.Name)
            ?? throw new ContentException(
                $"{script.Origin}: a script whose name begins like a bundle's must be inside a folder."));
        // The fixed bundles are listed even when they have no scripts; Pack then finds an empty
        // group and writes a bundle without files. Union adds other keys, such as "logic2" for
        // "logic2/a.lua", which matches the prefix "logic".
        BundleNames =
            [.. LuaResLoader.Groups.Prepend(LuaResLoader.LuartBundle).Union(_scriptsByBundle.Select(group => group.Key))];
        _compiler = new LuaState();
    }

    public string[] BundleNames { get; }

    public PackedBundle Pack(string bundleName)
    {
        var files = new List<(string Path, byte[] Content)>();
        var index = new OrderedDictionary<string, string[]>();
        foreach (var script in _scriptsByBundle[bundleName])
        {
            // Loading compiles the script without running it, and the source itself is what gets
            // packed.
            CheckSyntax(script);
            var path = LuaResLoader.GetLuaFileResPath(script.Name)[FileUtils.AssetRootInBundle.Length..];
            files.Add((path, script.Source));
            index[path] = [];
        }
        var fileName = FileUtils.BundleFileOf($"{FileUtils.LuaBundleRootDir}/{bundleName}");
        return new PackedBundle(fileName, BundleFile.Write(index, files), []);
    }

    public void Dispose() => _compiler.Dispose();

    private static IEnumerable<Script> ScriptsIn(GameFolder game, string folder) =>
        LooseStore.FilesIn(Path.Combine(game.Root, folder))
            .Where(name => name.EndsWith(".lua", StringComparison.Ordinal))
            .Select(name => new Script(name, $"{folder}/{name}", File.ReadAllBytes(Path.Combine(game.Root, folder, name))));

    private void CheckSyntax(Script script)
    {
        try
        {
            // Lua would shorten a long name in its message, so it gets none.
            _compiler.Load(script.Source, name: "").Dispose();
        }
        catch (LuaException error)
        {
            throw new ContentException(script.Origin + error.Message);
        }
    }

    private sealed record Script(string Name, string Origin, byte[] Source);
}

namespace Framework;

/// <summary>Where scripts are looked for, and the switches of the optional script libraries.</summary>
public static class LuaConst
{
    public const string luaDir = "Assets/Scripts/Lua";
    public const string frameworkLuaDir = "Assets/vuengine-framework/Scripts/Lua";
    public const string luartDir = "Assets/vuengine-framework/Luart/Lua";
    public const int AssetsLen = 6;
    public const string osDir = "Android";

    public static string luaResDir => $"{Application.PersistentDataPath}/{osDir}/Lua";

    /// <summary>The folder of the remote script debugger.</summary>
    public static string zbsDir => luaResDir + "/mobdebug/";

    public static bool openLuaSocket { get => RunState.Of<Switches>().Socket; set => RunState.Of<Switches>().Socket = value; }

    public static bool openLuaDebugger { get => RunState.Of<Switches>().Debugger; set => RunState.Of<Switches>().Debugger = value; }

    /// <summary>The full path of something in the game's folder.</summary>
    public static string GetFullPath(string assetPath) => Path.Join(Application.DataPath[..^AssetsLen], assetPath);

    /// <summary>The script folder among the content that updates have installed.</summary>
    public static string GetOutFullPath() => FileUtils.LocalResRootPath + "Scripts/Lua";

    private sealed class Switches
    {
        public bool Socket;
        public bool Debugger;
    }
}

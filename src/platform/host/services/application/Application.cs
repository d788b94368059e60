namespace Host;

/// <summary>The running game: its folders, its kind of build and its end.</summary>
[ScriptVisible]
public static class Application
{
    /// <summary>Whether the game runs from its loose files.</summary>
    public static bool IsEditor => Game.IsEditor;

    public static bool IsDebugBuild => Game.IsEditor;

    public static bool IsPlaying => Engine.IsRunning;

    public static bool IsPaused => Engine.Current.IsPaused;

    /// <summary>The game's "Assets" folder.</summary>
    public static string DataPath => Game.AssetsPath;

    /// <summary>The folder of the content that was packed with the game.</summary>
    public static string ContentPath => Game.ContentPath;

    /// <summary>The folder for what outlasts a run.</summary>
    public static string PersistentDataPath => Engine.Current.Options.DataFolder;

    /// <summary>Frames a second at most; 0 or less for no cap.</summary>
    public static int TargetFrameRate
    {
        get => Engine.Current.TargetFrameRate;
        set => Engine.Current.TargetFrameRate = value;
    }

    [ScriptHidden]
    public static GameSettings Settings => Game.Settings;

    [ScriptHidden]
    public static GameFolder Game => Engine.Current.Options.Game;

    /// <summary>The address of that name in game.json, if it has one.</summary>
    public static string? GetAddress(string name) => Settings.Addresses.GetValueOrDefault(name);

    /// <summary>Vibrates the device once; a desktop window flashes instead.</summary>
    public static void Vibrate() => Engine.Current.Options.Display?.Vibrate();

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit() => Engine.Current.RequestQuit();
}

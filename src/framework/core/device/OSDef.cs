namespace Framework;

/// <summary>The names of the platforms, and the one whose content this build uses.</summary>
[ScriptVisible]
public static class OSDef
{
    public const string Win32 = "Win32";
    public const string Mac = "Mac";
    public const string WebPlayer = "WebPlayer";
    public const string Android = "Android";
    public const string IOS = "IOS";

    /// <summary>Whether the game runs from its loose files.</summary>
    public static bool isEditor { get => RunState.Of<State>().IsEditor; set => RunState.Of<State>().IsEditor = value; }

    /// <summary>The platform folder in every content path.</summary>
    public static string RunOS { get => RunState.Of<State>().RunOS; set => RunState.Of<State>().RunOS = value; }

    private sealed class State
    {
        public bool IsEditor = Application.IsPlaying && Application.IsEditor;
        public string RunOS = Android;
    }
}

namespace Host;

/// <summary>
/// Where a game's files are. A packed game has the same layout under "Build" as the loose one has in its folder.
/// </summary>
public sealed class GameFolder
{
    public const string BuildFolderName = "Build";

    /// <summary>The folder of a build that a static web server serves as the game's content server.</summary>
    public const string ServerFolderName = "Server";

    /// <exception cref="StartupException">The folder is missing, or its game.json is wrong.</exception>
    public GameFolder(string path, bool editor)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (!Directory.Exists(folder))
            throw new StartupException($"The game folder '{path}' does not exist.");
        IsEditor = editor;
        Name = Path.GetFileName(folder);
        Root = editor ? folder : Path.Combine(folder, BuildFolderName);
        ContentPath = Path.Combine(folder, BuildFolderName, "Content");
        ServerPath = Path.Combine(folder, BuildFolderName, ServerFolderName);
        Settings = GameSettings.Read(Path.Combine(Root, GameSettings.FileName));
    }

    public bool IsEditor { get; }

    public string Name { get; }

    /// <summary>The folder that holds game.json and "Assets".</summary>
    public string Root { get; }

    public string AssetsPath => Path.Combine(Root, "Assets");

    public string ContentPath { get; }

    public string ServerPath { get; }

    public GameSettings Settings { get; }
}

/*
 * Collects a build in a randomly named folder next to the target, then swaps it in by moving
 * folders. The constructor refuses a target that must not be replaced before it creates anything.
 * Everything written goes through Reserve into the draft, and Publish, called once after the last
 * write, puts the draft in the target's place. Dispose deletes the working folder, and with it the
 * scratch files, the replaced build and a draft that was not published.
 */
using Framework;
using Framework.HotUpdate;

namespace Vumo.Cli;

/// <summary>A build that is written beside its place, and replaces the previous one only when it is whole.</summary>
internal sealed class BuildFolder : IDisposable
{
    public const string ManifestFile = "manifest" + FileUtils.ASSET_BUNDLE_EXTENSION;

    private const string ContentFolder = "Content/" + OSDef.Android;

    /// <summary>Beside the content folder, which may hold a file of any name.</summary>
    public static readonly string PackagedList = "Content/" + LocalCopies.PackagedListOf(OSDef.Android);

    private readonly string _target;
    private readonly string _workshop;

    public BuildFolder(string target, GameFolder game)
    {
        // Both this check and the parent folder taken below need a full path without a trailing
        // separator, which is how GamePacker.Output gives it.
        if (target.StartsWith(game.AssetsPath + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new IOException($"'{target}' is among the game's assets, so the next pack would take the build for content.");
        if (!MayBeReplaced(target))
            throw new IOException($"'{target}' holds something other than a packed game, and packing would delete it.");
        _target = target;
        // A sibling of the target normally shares its volume, and Directory.Move cannot cross
        // volumes.
        _workshop = Path.Combine(Path.GetDirectoryName(target)!, $".packing-{Path.GetRandomFileName()}");
        Directory.CreateDirectory(Draft);
    }

    /// <summary>A folder for what must not end up in the build.</summary>
    public string Scratch => Path.Combine(_workshop, "scratch");

    private string Draft => Path.Combine(_workshop, "new");

    public void WriteContent(string path, byte[] bytes) => File.WriteAllBytes(Reserve($"{ContentFolder}/{path}"), bytes);

    public void CopyContent(string source, string path) => Copy(source, $"{ContentFolder}/{path}");

    public void Copy(string source, string path) => File.Copy(source, Reserve(path));

    public void Write(string path, byte[] bytes) => File.WriteAllBytes(Reserve(path), bytes);

    /// <summary>What has been written into the content so far: each file's path in it, and where it is now.</summary>
    public IEnumerable<(string Path, string File)> ContentFiles()
    {
        // The paths returned are relative to the content folder, without its prefix.
        var folder = Path.Combine(Draft, ContentFolder);
        return LooseStore.FilesIn(folder).Select(path => (path, Path.Combine(folder, path)));
    }

    public void Publish()
    {
        var previous = Path.Combine(_workshop, "previous");
        // Directory.Move fails if its destination exists, so the old build has to step aside
        // first.
        if (Directory.Exists(_target))
            Directory.Move(_target, previous);
        try
        {
            Directory.Move(Draft, _target);
        }
        catch when (Directory.Exists(previous))
        {
            // Puts the old build back before Dispose would delete it along with the working
            // folder. With no old build the filter lets the exception pass by.
            Directory.Move(previous, _target);
            throw;
        }
    }

    public void Dispose() => Directory.Delete(_workshop, recursive: true);

    private static bool MayBeReplaced(string folder)
    {
        // A missing or empty folder may be taken. Any other needs the Lua bundle folder inside and
        // only known names at its top, so one stray notes.txt beside Content is enough to refuse
        // it.
        var entries = Directory.Exists(folder) ? Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).ToArray() : [];
        return entries.Length == 0
            || (Directory.Exists(Path.Combine(folder, ContentFolder, FileUtils.LuaBundleRootDir))
                && entries.All(name => name is "Content" or "Assets" or ServerLayout.FolderName or GameSettings.FileName));
    }

    private string Reserve(string path)
    {
        // Path.Exists also finds folders, so a file cannot take the name of a folder already in
        // the draft.
        var file = Path.Combine(Draft, path);
        if (Path.Exists(file))
            throw new ContentException($"Two parts of the game would both be packed as '{path}'.");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}

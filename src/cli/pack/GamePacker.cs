using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vumo.Desktop;

namespace Vumo.Cli;

/// <summary>Turns a game's loose files into what a device runs.</summary>
internal sealed class GamePacker(GameFolder game, string? output = null)
{

    public string Output { get; } =
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(output ?? Path.Combine(game.Root, GameFolder.BuildFolderName)));

    /// <summary>Told the stage, how many of its items are done, and how many it has.</summary>
    public Action<string, int, int>? Progress { get; init; }

    /// <summary>The name of the game that players ask the content server for, "APP" in its addresses.</summary>
    public string AppCode { get; init; } = game.Name;

    /// <summary>The private key that signs the server's manifests; none leaves them unsigned.</summary>
    public string? KeyFile { get; init; }

    /// <summary>The version that the server layout offers; none when the game names none, and so has no layout.</summary>
    public string? Version { get; } = ServerLayout.VersionOf(game);

    /// <summary>Whether the game carries a public key, and so refuses manifests that are not signed; known once packed.</summary>
    public bool TakesOnlySigned { get; private set; }

    /// <exception cref="ContentException">A script or an asset is wrong. The previous build is then as it was.</exception>
    public void Pack()
    {
        using var key = KeyFile is null ? null : UpdateKey.ReadPrivate(game, KeyFile);
        using (var packaged = UpdateKey.ReadPackaged(game))
            TakesOnlySigned = packaged is not null;
        if (key is not null && Version is null)
            throw new ContentException($"{ServerLayout.NoVersion}, so there is nothing to sign.");
        using var build = new BuildFolder(Output, game);
        // Assets are checked by importing them, for which any engine will do.
        using var engine = Engine.IsRunning ? null : new Engine(new EngineOptions
        {
            Game = game,
            DataFolder = build.Scratch,
            BuiltInShaders = BuiltInShaders.Read,
        });
        using var scripts = new ScriptPacker(game);
        using var content = new ContentPacker(game);

        var manifest = new Dictionary<string, BundleManifest.Entry>();
        void Add(PackedBundle bundle)
        {
            build.WriteContent(bundle.FileName, bundle.Bytes);
            manifest[bundle.FileName] = new() { Hash = BundleFile.HashOf(bundle.Bytes), Dependencies = bundle.Dependencies };
        }

        Stage("Scripts", scripts.BundleNames, name => Add(scripts.Pack(name)));
        Stage("Content bundles", content.BundleNames, name => Add(content.Pack(name)));
        Stage("Loose files", content.LooseFiles, path => build.CopyContent(Path.Combine(content.Folder, path), path));
        Stage("Packaged resources", PackagedFiles(), path => build.Copy(Path.Combine(game.Root, path), path));
        build.WriteContent(BuildFolder.ManifestFile, PackManifest(manifest));
        WriteServerLayout(build, key);
        Progress?.Invoke("Server layout", 1, 1);
        build.Publish();
    }

    /// <summary>
    /// The package's list of its files, and the content server's folder: what both need is read once from the content.
    /// </summary>
    private void WriteServerLayout(BuildFolder build, ECDsa? key)
    {
        var layout = new ServerLayout(Version ?? "", AppCode)
        {
            AppUrl = Addresses.GetValueOrDefault("store") ?? Addresses.GetValueOrDefault("content") ?? "./",
            LoginUrl = Addresses.GetValueOrDefault("game", ""),
            Key = key,
        };
        var files = build.ContentFiles().ToArray();
        foreach (var (path, file) in files)
            layout.Add(path, file);
        build.Write(BuildFolder.PackagedList, layout.PackagedList());
        if (Version is null) // A game that names no version takes no update, and so has no server.
            return;
        foreach (var (path, file) in files)
            build.Copy(file, $"{layout.FilesFolder}/{path}");
        foreach (var (path, content) in layout.Manifests())
            build.Write(path, content);
    }

    private Dictionary<string, string> Addresses => game.Settings.Addresses;

    private static byte[] PackManifest(Dictionary<string, BundleManifest.Entry> entries)
    {
        const string asset = "main" + BundleManifest.Extension;
        var manifest = ContentException.In(GameSettings.FileName, () => new BundleManifest { Bundles = entries });
        var json = JsonSerializer.SerializeToUtf8Bytes(new PackedBundles(manifest.Bundles), BundleManifestJson.Default.PackedBundles);
        return BundleFile.Write(new() { [asset] = [] }, [(asset, json)]);
    }

    private string[] PackagedFiles()
    {
        const string folder = "Assets/" + PackagedResources.FolderName;
        var packaged = LooseStore.FilesIn(Path.Combine(game.Root, folder)).Select(file => $"{folder}/{file}");
        return [.. packaged.Append(GameSettings.FileName).Where(file => File.Exists(Path.Combine(game.Root, file)))];
    }

    private void Stage(string name, string[] items, Action<string> pack)
    {
        for (var i = 0; i < items.Length; i++)
        {
            pack(items[i]);
            Progress?.Invoke(name, i + 1, items.Length);
        }
    }
}

internal sealed record PackedBundles(Dictionary<string, BundleManifest.Entry> Bundles);

/// <summary>The bundle manifest's shape, written by code made when the program is built rather than found by reflection.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, IncludeFields = true, WriteIndented = true)]
[JsonSerializable(typeof(PackedBundles))]
internal sealed partial class BundleManifestJson : JsonSerializerContext;

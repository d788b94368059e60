using System.Text.Json.Nodes;
using Framework;
using Host;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Vumo.SampleServer;

/// <summary>
/// Offers the content of a packed game as the current version: the three manifests, and the files with byte ranges.
/// </summary>
public static class ContentServer
{
    /// <param name="gamePath">A game folder that has been packed. Its version is the one in its version.txt.</param>
    public static WebServer Start(string gamePath, int port)
    {
        var game = new GameFolder(gamePath, editor: false);
        var root = Path.Combine(game.ContentPath, OSDef.Android);
        return new WebServer(port, routes =>
        {
            routes.MapGet("/manifest/{app}/{name}.manifest", (string name, HttpRequest request) =>
                name.StartsWith("version") ? VersionManifest(game) : FileManifest(game, root, $"http://{request.Host}"));
            routes.MapGet("/files/{**path}", (string path) => SafePath.TryCombine(root, path, out var file) && File.Exists(file)
                ? Results.File(file, enableRangeProcessing: true)
                : Results.NotFound());
        });
    }

    private static string VersionOf(GameFolder game) =>
        (string)JsonNode.Parse(
            File.ReadAllText(Path.Combine(game.AssetsPath, PackagedResources.FolderName, "version.txt")))!["version"]!;

    private static IResult VersionManifest(GameFolder game) =>
        Results.Json(new { version = VersionOf(game), loginUrl = game.Settings.Addresses.GetValueOrDefault("game", "") });

    /// <summary>The project manifest holds all that the group manifest does, so it serves as both.</summary>
    private static IResult FileManifest(GameFolder game, string root, string server) => Results.Json(new
    {
        version = VersionOf(game),
        versionName = VersionOf(game),
        appUrl = server,
        packageUrl = $"{server}/files",
        packageUrl_backup = $"{server}/files",
        assets = Directory.GetFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Select(file => new
        {
            path = Path.GetRelativePath(root, file),
            md5 = MD5Hash.GetFileMD5_lowercase(file),
            size = new FileInfo(file).Length,
            ver = 1,
        }),
    });
}

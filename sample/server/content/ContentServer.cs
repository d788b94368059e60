using Framework;
using Host;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Vumo.SampleServer;

/// <summary>
/// Offers a packed game as the current version, as any static web server would: the folder that <c>vumo pack</c> wrote
/// for the content server, with byte ranges. The queries of the manifests' addresses are not looked at.
/// </summary>
public static class ContentServer
{
    /// <param name="gamePath">A game that has been packed with a version and the app code that its scripts ask for.</param>
    public static WebServer Start(string gamePath, int port)
    {
        var root = new GameFolder(gamePath, editor: false).ServerPath;
        if (!Directory.Exists(root))
            throw new StartupException($"'{gamePath}' has not been packed with a version, so it has no content server.");
        return new WebServer(port, routes => routes.MapGet("/{**path}", (string path) =>
            SafePath.TryCombine(root, path, out var file) && File.Exists(file)
                ? Results.File(file, enableRangeProcessing: true)
                : Results.NotFound()));
    }
}

using System.Text.Json;

namespace Vumo.Tests;

/// <summary>
/// What a static content server holds for one version: the manifests at the paths that the client asks for, whatever the
/// query, and the files under "files/".
/// </summary>
public static class StaticContentLayout
{
    /// <param name="serverUrl">Where the folder will be served, without a final slash.</param>
    /// <param name="files">The content, installed in this order. A path that ends in ".zip" is an archive.</param>
    public static void Write(
        string folder, string serverUrl, string appCode, string version, IReadOnlyList<(string Path, byte[] Content)> files)
    {
        var manifests = Path.Combine(folder, "manifest", appCode);
        Directory.CreateDirectory(manifests);
        File.WriteAllText(Path.Combine(manifests, "version_v3.manifest"), JsonSerializer.Serialize(new { version }));
        var assets = files.Select((file, index) =>
            new { path = file.Path, md5 = MD5Hash.Get(file.Content), size = file.Content.Length, ver = index });
        File.WriteAllText(Path.Combine(manifests, "project_v3.manifest"), JsonSerializer.Serialize(
            new { version, appUrl = "store", packageUrl = $"{serverUrl}/files", packageUrl_backup = $"{serverUrl}/files", assets }));
        foreach (var (path, content) in files)
        {
            var file = Path.Combine(folder, "files", path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, content);
        }
    }
}

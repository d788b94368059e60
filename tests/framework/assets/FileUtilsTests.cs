/*
 * Checks the three jobs of FileUtils: turning a resource path into a full one, telling an asset's
 * type from its extension, and changing files for scripts. The path cases write the load mode's
 * text before the host is made, then set the remote root and ask through Lua. The file case runs a
 * script first and then inspects the disk from C#, so its later assertions depend on the folders
 * that earlier steps left.
 */
namespace Vumo.Tests.Assets;

public sealed class FileUtilsTests
{
    [Theory]
    [InlineData(ResourceLoadMode.Direct, "ui/main", ResourceType.ASSET_BUNDLE, "Assets/GameAssets/ui/main")]
    [InlineData(ResourceLoadMode.Direct, "a.txt", ResourceType.TEXT, "Assets/GameAssets/a.txt")]
    [InlineData(ResourceLoadMode.AssetBundle, "ui/main", ResourceType.ASSET_BUNDLE, "PACKAGE/ui/main.data")]
    [InlineData(ResourceLoadMode.AssetBundle, "ui/main.data", ResourceType.ASSET_BUNDLE, "PACKAGE/ui/main.data")]
    [InlineData(ResourceLoadMode.AssetBundle, "ui/new", ResourceType.ASSET_BUNDLE, "LOCAL/ui/new.data")]
    [InlineData(ResourceLoadMode.AssetBundle, "config/a.txt", ResourceType.TEXT, "PACKAGE/config/a.txt")]
    [InlineData(ResourceLoadMode.RemoteAssetBundle, "ui/main", ResourceType.ASSET_BUNDLE,
        "file:///sdcard/res/Android/ui/main.data")]
    [InlineData(ResourceLoadMode.RemoteAssetBundle, "a.txt", ResourceType.TEXT, "http://127.0.0.1/res/Android/a.txt")]
    public void A_resource_path_is_read_from_the_root_of_its_load_mode(
        ResourceLoadMode mode, string resPath, int resType, string expected)
    {
        using var game = new TestGame();
        game.SetLoadMode($"resLoadMode={(int)mode};isLuaBundle=0");
        using var host = new TestHost(new() { Game = game });
        // Only the name with its suffix counts as installed, which is why "ui/new" resolves to
        // LOCAL while "ui/main" falls back to PACKAGE.
        FileUtils.Instance.IsInstalledLocally = file => file == "ui/new.data";
        // One root lacks the closing slash and the other lacks a scheme; the remote rows expect
        // both to be completed.
        var root = resType == ResourceType.TEXT ? "http://127.0.0.1/res" : "/sdcard/res/";
        host.Run($"files = Framework.FileUtils.Instance; files:SetRemoteResRootPath('{root}')");

        Assert.Equal(
            expected.Replace("PACKAGE/", FileUtils.PackageResRootPath).Replace("LOCAL/", FileUtils.LocalResRootPath),
            host.Eval<string>($"files:FullPathForFile('{resPath}', {resType})"));
    }

    /// <summary>
    /// The match ignores case, and a dot in a folder's name, as in "a.b/c", is no extension.
    /// </summary>
    [Theory]
    [InlineData("a/b.PNG", typeof(Texture2D))]
    [InlineData("a/b.tga", typeof(Texture2D))]
    [InlineData("a/b.template", typeof(SceneNode))]
    [InlineData("a/b.txt", typeof(Folio))]
    [InlineData("a/b", null)]
    [InlineData("a/b.asset", null)]
    [InlineData("a.b/c", null)]
    public void An_extension_names_the_kind_of_asset(string file, Type? expected) =>
        Assert.Equal(expected, FileUtils.Instance.GetAssetTypeByExtension(file));

    [Fact]
    public void Scripts_write_copy_and_delete_files()
    {
        using var host = new TestHost();
        // The second write replaces 'old' and the third appends '!' (33), leaving 255, 0, 33. The
        // copy goes into the very folder it copies, so it must not pick up its own output.
        host.Run("""
            files, root = Framework.FileUtils.Instance, Framework.FileUtils.LocalResRootPath
            files:WriteFile('old', root .. 'a/b/c', false)
            files:WriteFile('\255\0', root .. 'a/b/c', false)
            files:WriteFile('!', root .. 'a/b/c', true)
            files:CopyDirectory(root .. 'a', root .. 'a/copy')
            """);
        Assert.Equal([255, 0, 33], File.ReadAllBytes(host.Game["data/RawContent/Android/a/copy/b/c"]));
        Assert.Equal(
            (3, 0), (host.Eval<int>("files:GetFileLength(root .. 'a/b/c')"), host.Eval<int>("files:GetFileLength(root .. 'x')")));
        // The first copy already made a/copy/b, so this one is refused.
        Assert.Throws<LuaException>(() => host.Run("files:CopyDirectory(root .. 'a/b', root .. 'a/copy/b')"));

        var outside = host.Game.Write("outside/file", "kept");
        // Deleting must remove the link itself without following it to the file outside.
        Directory.CreateSymbolicLink(FileUtils.LocalResRootPath + "a/link", host.Game["outside"]);
        host.Run("files:DeleteDirectory(root .. 'a')");
        Assert.Empty(Directory.GetFileSystemEntries(FileUtils.LocalResRootPath));
        Assert.True(File.Exists(outside));
    }
}

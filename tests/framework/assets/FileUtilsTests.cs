namespace Vumo.Tests.Assets;

public sealed class FileUtilsTests
{
    [Fact]
    public void Scripts_write_copy_and_delete_files()
    {
        using var host = new TestHost();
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
        Assert.Throws<LuaException>(() => host.Run("files:CopyDirectory(root .. 'a/b', root .. 'a/copy/b')"));

        var outside = host.Game.Write("outside/file", "kept");
        Directory.CreateSymbolicLink(FileUtils.LocalResRootPath + "a/link", host.Game["outside"]);
        host.Run("files:DeleteDirectory(root .. 'a')");
        Assert.Empty(Directory.GetFileSystemEntries(FileUtils.LocalResRootPath));
        Assert.True(File.Exists(outside));
    }
}

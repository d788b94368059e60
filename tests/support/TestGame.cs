namespace Vumo.Tests;

/// <summary>A game folder with a first script, and a data folder inside it.</summary>
public sealed class TestGame : TempFolder
{
    public TestGame(string firstScript = "") => WriteScript("bootstrap/starter_lua.lua", firstScript);

    public string DataFolder => this["data"];

    public void WriteScript(string name, string source) => Write($"Assets/Scripts/Lua/{name}", source);

    /// <summary>Writes a file of the content by its resource path.</summary>
    public string WriteContent(string path, string text) => Write(FileUtils.DirectRootPath + path, text);

    public string WriteContent(string path, byte[] content) => Write(FileUtils.DirectRootPath + path, content);

    /// <summary>Writes a PNG of one colour into the content.</summary>
    public string WritePicture(string path, Color color, int width = 4, int height = 4)
    {
        var texture = new Texture2D(width, height);
        texture.Pixels.Fill(color);
        return WriteContent(path, texture.EncodeToPng());
    }

    /// <summary>The full path of something that packing writes, such as "manifest.data".</summary>
    public string Packed(string path = "") => this[$"Build/Content/Android/{path}"];

    /// <summary>
    /// Does what <c>vumo pack</c> does. A <see cref="TestHost"/> in device mode does it for a game that has no build.
    /// </summary>
    /// <summary>Lays the files of one of the repository's folders over the game.</summary>
    public void Lay(string folder, string into = "")
    {
        var source = Repository.PathOf(folder);
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            Write(System.IO.Path.Combine(into, System.IO.Path.GetRelativePath(source, file)), File.ReadAllBytes(file));
    }

    public TestGame Pack() => Pack("town");

    /// <param name="appCode">The game's name in the content server's addresses.</param>
    public TestGame Pack(string appCode)
    {
        new Cli.GamePacker(new GameFolder(Path, editor: true)) { AppCode = appCode }.Pack();
        return this;
    }
}

/*
 * Packs a small game and checks what comes of it: that it plays, that equal files give equal
 * bytes, and that a refused pack changes nothing. The test framework makes a new instance for each
 * test case, so each has its own _game and may damage it freely. Snapshot turns a folder into
 * lines, which the tests compare before and after.
 */
using Vumo.Cli;
using Vumo.Tests.Assets;

namespace Vumo.Tests.Packing;

public sealed class PackTests : IDisposable
{
    /// <summary>
    /// The script prints the packed version text and whether this is the editor, with a tab
    /// between, which gives "1.2.3\tfalse" in a packed play.
    /// </summary>
    private readonly TestGame _game =
        new TestGame("print(Host.PackagedResources.LoadText('version').Text, Host.Application.IsEditor)").WithSign();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The order matters: the first play must come before there is a build, and the damage after a
    /// play that worked.
    /// </summary>
    [Fact]
    public void A_game_plays_once_it_is_packed_and_says_what_is_wrong_before_that_and_after_damage()
    {
        (int, string) Run(ProgramRun run)
        {
            // Only the last line of the error output is kept, since the message that ends the
            // program is expected there.
            using (run)
                return (run.WaitForExit(), run.ErrorOutput.Split('\n')[^1]);
        }
        _game.Write("Assets/Packaged/version.txt", "1.2.3");
        Assert.Equal(
            (1, $"vumo: The game has not been packed. Run 'vumo pack {_game.Path}', or play its loose files with --editor."),
            Run(ProgramRun.Play(_game)));

        using (var pack = new ProgramRun(["pack", _game.Path]))
            Assert.True(pack.WaitForExit() == 0 && pack.ErrorOutput.Contains("\nPacked 10 files"), pack.ErrorOutput);
        // The script never quits, so the test waits for its line rather than for an exit.
        using (var play = ProgramRun.Play(_game, "--headless"))
            play.WaitForOutput("1.2.3\tfalse");

        File.WriteAllText(_game.Packed("luascripts/bootstrap.data"), "damaged");
        // The tuple is matched as text, "(1, vumo: ...", which checks the exit code and the
        // message in one pattern.
        Assert.Matches(@"^\(1, vumo: The game could not start.*luascripts/bootstrap.data",
            Run(ProgramRun.Play(_game, "--headless")).ToString());
    }

    [Fact]
    public void The_same_files_give_the_same_bytes_wherever_and_whenever_they_are_packed()
    {
        using var elsewhere = new TempFolder();
        _game.Write("Assets/Packaged/version.txt", """{ "version": "1.0.0" }""");
        var first = Snapshot(_game.Pack()["Build"]);
        // The second pack differs in a file's time and in its output folder, and neither may reach
        // the packed bytes.
        File.SetLastWriteTime(_game["Assets/GameAssets/sign.template"], new DateTime(2011, 1, 1));
        new GamePacker(new GameFolder(_game.Path, editor: true), elsewhere["out"]) { AppCode = "town" }.Pack();
        Assert.Equal(first, Snapshot(elsewhere["out"]));
    }

    [Theory]
    [InlineData("Assets/Scripts/Lua/logic/some/folders/deep/down/in/the/game/shop.lua", "\nif then",
        "Assets/Scripts/Lua/logic/some/folders/deep/down/in/the/game/shop.lua:2: ")]
    [InlineData("Assets/Scripts/Lua/logic.lua", "", "Assets/Scripts/Lua/logic.lua: a script whose name")]
    [InlineData("Assets/Scripts/Lua/bootstrap/Starter_lua.lua", "",
        "bootstrap/Starter_lua.lua and bootstrap/starter_lua.lua differ only in case")]
    [InlineData(
        "Assets/GameAssets/art/tint.mat", """{ "shader": "gone.glsl" }""", "art/tint.mat: shader: there is no file 'gone.glsl'")]
    [InlineData("Assets/GameAssets/art/Board.png", "text", "art/Board.png: this is not a PNG")]
    [InlineData(
        "Assets/GameAssets/manifest", "", "Two parts of the game would both be packed as 'Content/Android/manifest.data'")]
    [InlineData("game.json", """{ "looseFolders": ["art"] }""", "sign.template: 'art/tint.mat' is in a loose folder")]
    [InlineData("game.json", """{ "bundleFolders": ["ui"] }""", "game.json: 'ui' is not a folder")]
    public void A_wrong_file_is_named_and_the_previous_build_stays_whole(string file, string content, string message)
    {
        var before = Snapshot(_game.Pack()["Build"]);
        _game.Write(file, content);

        Assert.StartsWith(message, Assert.Throws<ContentException>(_game.Pack).Message);
        Assert.Equal(before, Snapshot(_game["Build"]));
        // No working folder may stay behind next to the sources and the previous build.
        Assert.Equal(["Assets", "Build"], Directory.GetDirectories(_game.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Bundles_that_need_each_other_are_refused()
    {
        // The folder art is one bundle. Its wall.template needs plain.mat outside it, and
        // plain.mat needs art/Board.png inside it, which closes the circle.
        _game.Write("game.json", """{ "bundleFolders": ["art"] }""");
        _game.WriteContent("art/board.mat", """{ "shader": "Vumo/Unlit", "values": { "_MainTex": "art/Board.png" } }""");
        _game.WriteContent("plain.mat", """{ "shader": "Vumo/Unlit", "values": { "_MainTex": "art/Board.png" } }""");
        _game.WriteContent("art/wall.template", """{ "components": { "MeshRenderer": { "sharedMaterials": ["plain.mat"] } } }""");
        Assert.Contains("art.data -> plain.mat.data -> art.data", Assert.Throws<ContentException>(_game.Pack).Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Assets")]
    [InlineData("Assets/GameAssets/new")]
    public void A_folder_that_is_no_build_is_never_replaced(string output)
    {
        var before = Snapshot(_game.Path);
        Assert.Throws<IOException>(new GamePacker(new GameFolder(_game.Path, editor: true), _game[output]).Pack);
        Assert.Equal(before, Snapshot(_game.Path));
    }

    /// <summary>
    /// One line for each file, with its relative name and its bytes in Base64; file times are not
    /// part of it.
    /// </summary>
    private static string[] Snapshot(string folder) =>
        [.. LooseStore.FilesIn(folder)
            .Select(file => $"{file} {Convert.ToBase64String(File.ReadAllBytes(Path.Combine(folder, file)))}")];
}

/*
 * Cuts code blocks out of the documents with Example and plays them in a TestHost within the test
 * process. Headings, printed values and file names in the documents are therefore part of these
 * tests, and changing one there may need a change here. The flag of each test chooses between
 * loose files and the packed game.
 */
namespace Vumo.Tests.EndToEnd;

/// <summary>The examples of the documents, run as they are written, from the loose files and packed.</summary>
public sealed class DocumentedExampleTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_from_the_games_files_is_shown(bool editor)
    {
        using var game = new TestGame(Example("docs/content.md", "### A picture from the game's files", "lua"));
        game.WritePicture("pics/cat.png", Color.Red, 40, 20);
        using var host = new TestHost(new() { Game = game, Editor = editor, Graphics = true });
        host.StepUntil(() => host.Printed.Length > 0);
        // One more step, so that a frame is drawn after the script has reported the picture.
        host.Step();

        Assert.Equal(["shown\t40\t20"], host.Printed);
        // The picture is 40 wide and centred, so it ends 20 from the middle; 30 to the right must
        // be background.
        Picture.OfScreen().Expect(Screen.Width / 2, Screen.Height / 2, Color.Red)
            .Expect(Screen.Width / 2 + 30, Screen.Height / 2, Color.Black);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_key_of_game_json_is_read(bool editor)
    {
        using var game = new TestGame("""
            print(Host.Application.GetAddress("game"), Host.Layers.NameToLayer("Pets"))
            local node = Host.SceneNode.New("cat")
            node.Tag = "Player"
            print(node.Tag)
            """);
        game.Write("game.json", Example("docs/content.md", "## game.json", "json"));
        game.WriteContent("town.scene", "{}");
        game.WriteContent("music/purr.txt", "purr");
        game.WriteContent("ui/card.txt", "card");
        using var host = new TestHost(new() { Game = game, Editor = editor });
        host.Step();

        Assert.Equal(["127.0.0.1:7100\t8", "Player"], host.Printed);
        Assert.Equal("Cat Town", Application.Settings.Title);
        // Packed, ui becomes one bundle while music/purr.txt stays a file of its own; in the
        // editor the two must not both exist.
        Assert.Equal(!editor, File.Exists(game.Packed("ui.data")) && File.Exists(game.Packed("music/purr.txt")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_script_finds_the_data_folder_and_quits(bool editor)
    {
        // Each block keeps its last line break, so the two join into one script.
        using var game = new TestGame(
            Example("docs/scripts.md", "## The data folder", "lua") + Example("docs/scripts.md", "## Quitting", "lua"));
        using var host = new TestHost(new() { Game = game, Editor = editor });
        host.Step();

        Assert.Equal([Path.GetFullPath(game.DataFolder)], host.Printed.Select(Path.GetFullPath));
        Assert.True(host.Engine.QuitRequested);
    }

    /// <summary>The first block of that language after the heading.</summary>
    private static string Example(string document, string heading, string language)
    {
        var text = File.ReadAllText(Repository.PathOf(document));
        // The search for the block starts at its heading, which must fill a whole line; a missing
        // heading gives -1 and throws. The 4 skips the three backticks and the line break.
        var start = text.IndexOf($"```{language}\n", text.IndexOf($"\n{heading}\n", StringComparison.Ordinal), StringComparison.Ordinal)
            + language.Length + 4;
        return text[start..text.IndexOf("```", start, StringComparison.Ordinal)];
    }
}

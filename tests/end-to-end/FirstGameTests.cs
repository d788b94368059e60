/*
 * Plays the script in README.md, once within the test with a click and once packed, as a process
 * that shows a single frame. Both expect the target and the sky at the same pixels.
 */
namespace Vumo.Tests.EndToEnd;

public sealed class FirstGameTests
{
    private static readonly Color Target = new(0.95f, 0.47f, 0.43f);
    private static readonly Color Sky = new(0.6f, 0.8f, 0.9f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_in_the_readme_can_be_played(bool editor)
    {
        using var game = ReadmeGame();
        using var host = new TestHost(new() { Game = game, Editor = editor, Graphics = true });
        host.Step();
        Picture.OfScreen().Expect(580, 345, Target).Expect(10, 10, Sky);

        // This point must lie on the target as well, since the catch is counted from the click.
        host.Click(new Vector2(667, 375));

        Assert.Equal("Caught: 1", Scenes.FindAll<Text>().Single().Content);
    }

    [Fact]
    public void The_first_frame_that_a_packed_game_shows_has_what_its_first_script_made()
    {
        using var game = ReadmeGame().Pack();
        using var run = ProgramRun.Play(game, "--headless", "--frames", "1", "--screenshot", game["first.png"]);

        Assert.Equal(0, run.WaitForExit());
        new Picture(Texture2D.Decode(File.ReadAllBytes(game["first.png"]))).Expect(580, 345, Target).Expect(10, 10, Sky);
    }

    /// <summary>
    /// The piece between the first two fences is the first code block, which must be the Lua one:
    /// its "lua" line is cut off by length.
    /// </summary>
    private static TestGame ReadmeGame() =>
        new(File.ReadAllText(Repository.PathOf("README.md")).Split("```")[1]["lua\n".Length..]);
}

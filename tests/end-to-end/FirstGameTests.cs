namespace Vumo.Tests.EndToEnd;

public sealed class FirstGameTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_in_the_readme_can_be_played(bool editor)
    {
        using var game = new TestGame(File.ReadAllText(Repository.PathOf("README.md")).Split("```")[1]["lua\n".Length..]);
        using var host = new TestHost(new() { Game = game, Editor = editor, Graphics = true });
        host.Step();
        Picture.OfScreen().Expect(580, 345, new Color(0.95f, 0.47f, 0.43f)).Expect(10, 10, new Color(0.6f, 0.8f, 0.9f));

        host.Click(new Vector2(667, 375));

        Assert.Equal("Caught: 1", Scenes.FindAll<Text>().Single().Content);
    }
}

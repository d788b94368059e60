using System.Text.Json.Nodes;
using Vumo.SampleServer;

namespace Vumo.Tests.Sample;

/// <summary>The sample as ./run starts it, in a real window, played by the steps in play-through/steps.lua.</summary>
public sealed class PlayThroughTests
{
    private const string FirstScript = "Assets/Scripts/Lua/bootstrap/starter_lua.lua";

    [Fact]
    public void A_first_visit_goes_from_the_hot_update_to_the_quit_without_an_error()
    {
        using var update = CopyOfTheSample();
        Lay(update, "sample/update");
        using var content = ContentServer.Start(update.Pack().Path, port: 0);
        using var server = new GameServer(villagerPause: TimeSpan.Zero);
        using var pictures = PictureStore.Start(port: 0, server.MayUpload);

        using var game = CopyOfTheSample();
        var settings = JsonNode.Parse(File.ReadAllText(game["game.json"]))!;
        settings["addresses"] = new JsonObject
        {
            ["game"] = $"127.0.0.1:{server.Port}",
            ["content"] = content.Url,
            ["pictureUpload"] = $"{pictures.Url}/upload",
            ["pictures"] = $"{pictures.Url}/pictures",
        };
        game.Write("game.json", settings.ToJsonString());

        using var desktop = new VirtualDesktop();
        using var run = new ProgramRun(["play", game.Pack().Path, "--data", game.DataFolder, "--size", "667x375"], desktop.Name);

        var exitCode = run.WaitForExit();
        var log = $"{run.Output}\n{run.ErrorOutput}";
        Assert.True(exitCode == 0 && run.Output.Contains("done: the visit") && !log.Contains("\nerror:"), log);
    }

    private static TestGame CopyOfTheSample()
    {
        var game = new TestGame();
        game.Write("game.json", File.ReadAllText(Repository.PathOf("sample/game/game.json")));
        Lay(game, "sample/game/Assets", into: "Assets");
        Lay(game, "tests/sample/play-through", into: "Assets/Scripts/Lua/play-through");
        game.Write(FirstScript, "require 'play-through.steps' " + File.ReadAllText(game[FirstScript]));
        return game;
    }

    /// <summary>Lays the files of one of the repository's folders over a game.</summary>
    private static void Lay(TestGame game, string folder, string into = "")
    {
        var source = Repository.PathOf(folder);
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            game.Write(Path.Combine(into, Path.GetRelativePath(source, file)), File.ReadAllBytes(file));
    }
}

/*
 * Packs two versions of a game, serves the newer one from a local server and plays the older one
 * as a real process. The older script starts the update, steps it on through its listeners and
 * restarts the engine; the newer script then prints and quits, which ends the run.
 */
using Vumo.SampleServer;

namespace Vumo.Tests.EndToEnd;

public sealed class ContentServerTests
{
    [Fact]
    public void A_packed_game_installs_a_new_script_bundle_restarts_and_runs_it()
    {
        using var update = GameOfVersion("1.0.1", "print('the new script'); Host.Application.Quit()");
        using var server = ContentServer.Start(update.Path, port: 0);
        using var game = GameOfVersion("1.0.0", $"""
            local helper, stage = Framework.GameUpdateHelper.Instance, Framework.HotUpdateEventType
            helper:AddListener(stage.StartHotUpdateNotify, function() helper:DoNext() end)
            helper:AddListener(stage.HotUpdateComplete, function()
                print('the old script', Framework.VersionMgr.Instance.IsUpdateBootstrapScripts)
                Framework.VuEngineStarter.Instance:Restart()
            end)
            helper:StartUpdate('{server.Url}', 'town', 2, 'shop', 1, 'vumo')
            """);

        using var run = ProgramRun.Play(game, "--headless", "--size", "64x64");

        // The exit is awaited before the output is read, as a tuple is evaluated from left to
        // right. Both lines come from the one process, across the restart.
        Assert.Equal((0, "the old script\ttrue\nthe new script"), (run.WaitForExit(), run.Output));
        Assert.DoesNotContain("error", run.ErrorOutput);
    }

    private static TestGame GameOfVersion(string version, string firstScript)
    {
        var game = new TestGame(firstScript);
        game.Write("Assets/Packaged/version.txt", $$"""{ "version": "{{version}}" }""");
        return game.Pack();
    }
}

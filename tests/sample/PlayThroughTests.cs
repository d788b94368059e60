/*
 * Plays a whole visit in a separate process on a virtual desktop, with the steps put in front of
 * the game's first script, and judges it by its exit code and output.
 */
namespace Vumo.Tests.Sample;

/// <summary>The sample as ./run starts it, in a real window, played by the steps in play-through/steps.lua.</summary>
public sealed class PlayThroughTests
{
    private const string FirstScript = "Assets/Scripts/Lua/bootstrap/starter_lua.lua";

    [Fact]
    public void A_first_visit_goes_from_the_hot_update_to_the_quit_without_an_error()
    {
        using var sample = new StagedSample(game =>
        {
            game.Lay("tests/sample/play-through", into: "Assets/Scripts/Lua/play-through");
            // The `require` shares the script's first line, so the line numbers in its errors stay
            // as they were.
            game.Write(FirstScript, "require 'play-through.steps' " + File.ReadAllText(game[FirstScript]));
        });
        using var desktop = new VirtualDesktop();
        using var run = new ProgramRun(
            ["play", sample.Game.Path, "--data", sample.Game.DataFolder, "--size", "667x375"], desktop.Name);

        var exitCode = run.WaitForExit();
        var log = $"{run.Output}\n{run.ErrorOutput}";
        Assert.True(exitCode == 0 && run.Output.Contains("done: the visit") && !log.Contains("\nerror:"), log);
    }
}

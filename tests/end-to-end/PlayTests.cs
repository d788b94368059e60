/*
 * Plays small one-script games through the program's command line and judges each run from
 * outside, by its exit code, its output and the screenshot it leaves. A TestGame holds the game
 * folder, while a ProgramRun starts the play and collects what it prints.
 */
namespace Vumo.Tests.EndToEnd;

public sealed class PlayTests
{
    [Fact]
    public void A_game_of_one_script_runs_its_frames_and_leaves_a_screenshot()
    {
        using var game = new TestGame("function OnQuit() print(Host.Time.FrameCount, Host.Screen.Width) end");
        using var run = ProgramRun.Play(
            game, "--editor", "--headless", "--frames", "3", "--size", "320x200", "--screenshot", game["last.png"]);

        // Tuple parts are evaluated from left to right, so the run has ended before its output,
        // and then its screenshot, is read.
        Assert.Equal((0, "3\t320"), (run.WaitForExit(), run.Output));
        using var picture = SkiaSharp.SKBitmap.Decode(game["last.png"]);
        Assert.Equal((320, 200), (picture.Width, picture.Height));
    }

    [Fact]
    public void A_signal_is_a_quit()
    {
        using var game = new TestGame("print('running'); function OnQuit() print('quit') end");
        using var run = ProgramRun.Play(game, "--editor", "--headless");
        // Without this wait the signal could reach a process that has not started the script yet.
        run.WaitForOutput("running");
        run.Signal("TERM");
        Assert.Equal((0, "running\nquit"), (run.WaitForExit(), run.Output));
    }

    [Theory]
    [InlineData("\nlocal x = nil + 1", "--headless", "vumo: bootstrap/starter_lua.lua:2: attempt to perform arithmetic on a nil value\nstack traceback:")]
    [InlineData("if then", "--headless", "vumo: bootstrap/starter_lua.lua:1: ")]
    [InlineData("", "--frames=1", "Use --headless")]
    public void A_game_that_cannot_start_says_why(string script, string option, string message)
    {
        using var game = new TestGame(script);
        using var run = ProgramRun.Play(game, "--editor", option);
        Assert.Equal(1, run.WaitForExit());
        Assert.Contains(message, run.ErrorOutput);
    }

    [Fact]
    public void A_missing_game_folder_is_one_line()
    {
        using var run = new ProgramRun(["play", "nowhere"]);
        Assert.Equal((1, "vumo: The game folder 'nowhere' does not exist."), (run.WaitForExit(), run.ErrorOutput));
    }
}

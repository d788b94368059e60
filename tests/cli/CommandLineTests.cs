/*
 * Tries the command line from outside and from within. The first class starts the program and
 * looks at its exit code and at what it says. The second stays in the test process and gives the
 * same arguments to PlayArguments.Read and to System.CommandLine: where Read answers, both results
 * must be equal, and where it answers null, the arguments are the library's to handle.
 */
using Vumo.Cli;

namespace Vumo.Tests.CommandLine;

/// <summary>A command line is read first without the help and version options, and again with them where it needs them.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData(0, "Usage:\n  vumo play <GAME> [options]", "play", "--help")]
    [InlineData(0, "  --headless ", "play", "-?")]
    [InlineData(0, "Commands:\n  play <GAME>", "-h")]
    [InlineData(0, "1.0.0", "--version")]
    [InlineData(1, "Unrecognized command or argument '--bogus'.", "--bogus")]
    [InlineData(1, "Required argument 'GAME' missing for command: 'play'.", "play")]
    [InlineData(1, "  --version       Show version information", "--bogus")]
    [InlineData(1, "--frames is a number of 1 or more.", "play", "nowhere", "--frames", "0")]
    public void Help_version_and_mistakes_are_answered_as_by_the_full_command_line(
        int exitCode, string said, params string[] arguments)
    {
        // Both streams are searched together, so a case does not say which of them carries the
        // text.
        using var run = new ProgramRun(arguments);
        Assert.Equal(exitCode, run.WaitForExit());
        Assert.Contains(said, $"{run.Output}\n{run.ErrorOutput}");
    }
}

/// <summary>The usual play is read without the library, and must come out as the library reads it.</summary>
public sealed class PlayArgumentsTests
{
    /// <summary>
    /// False covers mistakes, such as 0 frames, as well as forms that the library knows but Read
    /// leaves alone, such as "--data=saved".
    /// </summary>
    [Theory]
    [InlineData(true, "play", "game")]
    [InlineData(true, "play", "game", "--frames", "1", "--data", "saved", "--size", "640x480", "--screenshot", "shot.png")]
    [InlineData(true, "play", "--headless", "--editor", "game")]
    [InlineData(true, "play", "--data", "saved", "game", "--headless")]
    [InlineData(true, "play", "game", "--frames", "+7")]
    [InlineData(false, "play", "--headless", "true", "game")]
    [InlineData(false, "play", "--headless", "False", "game")]
    [InlineData(false, "play", "--data=saved", "game")]
    [InlineData(false, "play", "--data:saved", "game")]
    [InlineData(false, "play", "game", "--data", "saved", "--data", "other")]
    [InlineData(false, "play", "game", "--", "--headless")]
    [InlineData(false, "play", "game", "other")]
    [InlineData(false, "play", "game", "--frames")]
    [InlineData(false, "play", "game", "--frames", "0")]
    [InlineData(false, "play", "game", "--size", "640x0")]
    [InlineData(false, "play", "game", "--size", "640")]
    [InlineData(false, "play", "--data", "--headless", "game")]
    [InlineData(false, "play", "--bogus", "game")]
    [InlineData(false, "play", "-", "game")]
    [InlineData(false, "play", "")]
    [InlineData(false, "pack", "game")]
    [InlineData(false, "play")]
    public void The_usual_form_is_read_as_the_library_reads_it_and_anything_else_is_left_to_the_library(
        bool readWithoutLibrary, params string[] arguments)
    {
        // Set only by the handler of the play command, so it stays null when the arguments have
        // errors and nothing is invoked.
        PlayArguments? byLibrary = null;
        var root = new System.CommandLine.Command("vumo") { PlayCommand.Create(given => byLibrary = given) };
        var parsed = root.Parse(arguments);
        if (parsed.Errors.Count == 0)
            parsed.Invoke();

        var ours = PlayArguments.Read(arguments);
        Assert.Equal(readWithoutLibrary, ours is not null);
        // Were Read to accept what the library refuses, byLibrary would still be null here and the
        // comparison would fail.
        if (ours is not null)
            Assert.Equal(byLibrary, ours);
    }
}

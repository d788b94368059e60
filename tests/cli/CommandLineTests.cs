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
        using var run = new ProgramRun(arguments);
        Assert.Equal(exitCode, run.WaitForExit());
        Assert.Contains(said, $"{run.Output}\n{run.ErrorOutput}");
    }
}

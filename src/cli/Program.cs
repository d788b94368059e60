using System.CommandLine;
using Vumo.Cli;
using Vumo.Desktop;

// A window is the slowest part of a start, and what it needs of a display needs nothing of the game: that begins before the
// command line is read. A play that turns out headless undoes it.
if (args is ["play", ..] && !args.Contains("--headless"))
    VideoStart.Begin();

var program = new RootCommand("Vumo runs and packs games that are written in Lua.")
{
    PlayCommand.Create(),
    PackCommand.Create(),
    KeygenCommand.Create(),
};
try
{
    return program.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is StartupException or ContentException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"vumo: {error.Message}");
    return 1;
}

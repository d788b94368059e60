using System.CommandLine;
using Vumo.Cli;
using Vumo.Desktop;

// ./vumo searches for changed sources while the runtime starts: a program that is not current goes no further.
if (!BuildCheck.Passed(args))
    return 1;

// A window is the slowest part of a start, and what it needs of a display needs nothing of the game: that begins before the
// command line is read. A play that turns out headless undoes it.
if (args is ["play", ..] && !args.Contains("--headless"))
    VideoStart.Begin();

// The help and version options load their texts from the resources, which takes longer than the rest of the reading: a
// command line is read without them first, and again with them when it names them or is wrong. The usual play needs
// neither, nor the library.
string[] helpAndVersion = ["--help", "-h", "/h", "-?", "/?", "--version"];
var play = args.Any(helpAndVersion.Contains) ? null : PlayArguments.Read(args);
try
{
    if (play is null)
        return Invoke(args, helpAndVersion);
    play.Play();
    return 0;
}
catch (Exception error) when (error is StartupException or ContentException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"vumo: {error.Message}");
    return 1;
}

static int Invoke(string[] args, string[] helpAndVersion)
{
    var parsed = WithCommands(new Command("vumo")).Parse(args);
    if (parsed.Errors.Count > 0 || args.Any(helpAndVersion.Contains))
        parsed = WithCommands(new RootCommand("Vumo runs and packs games that are written in Lua.")).Parse(args);
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}

static Command WithCommands(Command root)
{
    root.Add(PlayCommand.Create());
    root.Add(PackCommand.Create());
    root.Add(KeygenCommand.Create());
    return root;
}

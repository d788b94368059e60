using System.CommandLine;
using Vumo.Cli;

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

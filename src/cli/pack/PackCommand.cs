using System.CommandLine;

namespace Vumo.Cli;

/// <summary>The arguments and the progress display of <c>vumo pack</c>.</summary>
internal static class PackCommand
{
    private const string RestartLine = "\r\e[K";

    public static Command Create()
    {
        var game = new Argument<string>("GAME") { Description = "The game's folder." };
        var output = new Option<string>("--out") { Description = "Pack into this folder, not GAME/Build.", HelpName = "DIR" };

        var command = new Command("pack", "Pack a game's scripts and content into bundles.") { game, output };
        command.SetAction(given => Pack(new GameFolder(given.GetRequiredValue(game), editor: true), given.GetValue(output)));
        return command;
    }

    private static void Pack(GameFolder game, string? output)
    {
        var packer = new GamePacker(game, output) { Progress = Show };
        try
        {
            packer.Pack();
        }
        finally
        {
            if (!Console.IsErrorRedirected)
                Console.Error.Write(RestartLine);
        }
        var files = new DirectoryInfo(packer.Output).GetFiles("*", SearchOption.AllDirectories);
        var kibibytes = files.Sum(file => file.Length) / 1024.0;
        Console.Error.WriteLine($"Packed {files.Length} files, {kibibytes:N0} KiB, into {packer.Output}");
    }

    /// <summary>A terminal gets one line that counts up; a log gets a line for each finished stage.</summary>
    private static void Show(string stage, int done, int total)
    {
        if (!Console.IsErrorRedirected)
            Console.Error.Write($"{RestartLine}{stage}: {done} of {total}");
        else if (done == total)
            Console.Error.WriteLine($"{stage}: {done} of {total}");
    }
}

/*
 * Declares the pack command, runs a GamePacker with the options given, and reports on standard
 * error. While packing, GamePacker calls Show after each finished item; afterwards Pack sums up
 * the output folder and says whether there is a content server and whether it is signed. The
 * summary reads the published files and the packer's properties, so it has to follow a successful
 * pack.
 */
using System.CommandLine;

namespace Vumo.Cli;

/// <summary>The arguments and the progress display of <c>vumo pack</c>.</summary>
internal static class PackCommand
{
    /// <summary>
    /// Returns to the start of the line and erases to its end, so a shorter text leaves nothing of
    /// a longer one behind.
    /// </summary>
    private const string RestartLine = "\r\e[K";

    public static Command Create()
    {
        var game = new Argument<string>("GAME") { Description = "The game's folder." };
        var output = new Option<string>("--out") { Description = "Pack into this folder, not GAME/Build.", HelpName = "DIR" };
        var app = new Option<string>("--app")
        {
            Description = "The game's name in the content server's addresses; the folder's name if not given.",
            HelpName = "CODE",
        };
        var key = new Option<string>("--key")
        {
            Description = "Sign the content server's manifests with this private key (PEM), made by 'vumo keygen'.",
            HelpName = "FILE",
        };

        var command = new Command("pack", "Pack a game's scripts and content into bundles, and lay out its content server.")
        {
            game, output, app, key,
        };
        command.SetAction(given =>
        {
            var folder = new GameFolder(given.GetRequiredValue(game), editor: true);
            // AppCode is set even without --app, and a null would overwrite GamePacker's own
            // default, hence the fallback to the folder's name.
            Pack(new GamePacker(folder, given.GetValue(output))
            {
                Progress = Show,
                AppCode = given.GetValue(app) ?? folder.Name,
                KeyFile = given.GetValue(key),
            });
        });
        return command;
    }

    private static void Pack(GamePacker packer)
    {
        try
        {
            packer.Pack();
        }
        finally
        {
            // Runs on failure too, so that the error message Program prints does not land behind a
            // half-finished counter.
            if (!Console.IsErrorRedirected)
                Console.Error.Write(RestartLine);
        }
        // The server folder holds copies of the content files, which would otherwise be counted
        // twice in the package's size.
        var server = Path.Combine(packer.Output, ServerLayout.FolderName);
        var files = new DirectoryInfo(packer.Output).GetFiles("*", SearchOption.AllDirectories)
            .Where(file => !file.FullName.StartsWith(server + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .ToArray();
        var kibibytes = files.Sum(file => file.Length) / 1024.0;
        Console.Error.WriteLine($"Packed {files.Length} files, {kibibytes:N0} KiB, into {packer.Output}");
        if (packer.Version is null)
        {
            Console.Error.WriteLine($"No content server: {ServerLayout.NoVersion}.");
            return;
        }
        // TakesOnlySigned is set during packer.Pack, so it means nothing before that. The warning
        // appears only if the game carries a public key and no key file was given; without either,
        // nothing is added.
        var signature = packer.KeyFile is not null ? ", signed"
            : packer.TakesOnlySigned ? ", NOT signed: players of this game will refuse it" : "";
        Console.Error.WriteLine($"The content server of version {packer.Version}: serve {server}{signature}");
    }

    /// <summary>A terminal gets one line that counts up; a log gets a line for each finished stage.</summary>
    private static void Show(string stage, int done, int total)
    {
        // For a stage of 3 items a terminal sees 1, 2 and 3 of 3 in one place, and a log only the
        // last. A stage without items never gets here, so it leaves no line.
        if (!Console.IsErrorRedirected)
            Console.Error.Write($"{RestartLine}{stage}: {done} of {total}");
        else if (done == total)
            Console.Error.WriteLine($"{stage}: {done} of {total}");
    }
}

/*
 * Declares the keygen command, whose action has UpdateKey.Make create the key pair for a game
 * folder and then tells the user on standard error where both halves are.
 */
using System.CommandLine;

namespace Vumo.Cli;

/// <summary>The arguments of <c>vumo keygen</c>.</summary>
internal static class KeygenCommand
{
    public static Command Create()
    {
        var game = new Argument<string>("GAME") { Description = "The game's folder, which gets the public key." };
        var key = new Option<string>("--key")
        {
            Description = "Where the private key goes: a new file outside the game's folder.",
            HelpName = "FILE",
            Required = true,
        };
        var command = new Command("keygen", "Make the key pair that signs a game's updates.") { game, key };
        command.SetAction(given =>
        {
            // The folder is opened as pack opens it, with editor set, because the public key goes
            // among the game's loose files.
            var folder = new GameFolder(given.GetRequiredValue(game), editor: true);
            var privateKey = given.GetRequiredValue(key);
            UpdateKey.Make(folder, privateKey);
            // Reached only once Make has returned; an exception from it goes up to Program
            // instead, and neither line is printed.
            Console.Error.WriteLine($"The private key is in {Path.GetFullPath(privateKey)}: keep it secret, and keep a copy.");
            Console.Error.WriteLine($"The public key is in {Path.Combine(folder.Root, UpdateKey.PackagedFile)}: packages that "
                + "carry it take only updates signed with the private key.");
        });
        return command;
    }
}

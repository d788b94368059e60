/*
 * Declares the play command for System.CommandLine, which Program falls back to when
 * PlayArguments.Read returns null or the command line asks for help or the version. Parsing ends
 * in a PlayArguments, the same record that the short reading gives, and the action hands it to the
 * run delegate. Size and frame count are checked by PlayArguments itself, so both readings accept
 * the same values.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vumo.Cli;

/// <summary>The arguments of <c>vumo play</c>.</summary>
internal static class PlayCommand
{
    /// <param name="run">What is done with the arguments read; by default, the game is played.</param>
    public static Command Create(Action<PlayArguments>? run = null)
    {
        run ??= static given => given.Play();
        var game = new Argument<string>("GAME") { Description = "The game's folder." };
        var editor = new Option<bool>("--editor") { Description = "Run the loose files as a debug build, not the packed game." };
        var headless =
            new Option<bool>("--headless") { Description = "Open no window and no sound device; frames are still drawn." };
        var data = new Option<string>("--data") { Description = "The folder for what outlasts a run.", HelpName = "DIR" };
        var size =
            new Option<(int, int)?>("--size") { Description = "The window's size.", HelpName = "WxH", CustomParser = ParseSize };
        var frames = new Option<int?>("--frames")
        {
            Description = "Quit once this many frames have been shown.",
            HelpName = "N",
            CustomParser = ParseCount,
        };
        var screenshot = new Option<string>("--screenshot") { Description = "Save the last frame as a PNG.", HelpName = "FILE" };

        var command = new Command("play", "Run a game.") { game, editor, headless, data, size, frames, screenshot };
        // An option that was not given yields false or null here, and PlayArguments.Play replaces
        // a null size with the screen's default.
        command.SetAction(given => run(new PlayArguments(given.GetRequiredValue(game))
        {
            Editor = given.GetValue(editor),
            Headless = given.GetValue(headless),
            DataFolder = given.GetValue(data),
            Size = given.GetValue(size),
            Frames = given.GetValue(frames),
            Screenshot = given.GetValue(screenshot),
        }));
        return command;
    }

    private static (int, int)? ParseSize(ArgumentResult given)
    {
        // SizeOf turns a side that is no number into 0, which its range of 1 to LargestSide
        // rejects, so 0x750 and ax750 both end in the error below.
        if (PlayArguments.SizeOf(given.Tokens[0].Value) is { } size)
            return size;
        given.AddError($"--size is a width and a height of 1 to {PlayArguments.LargestSide}, such as 1334x750.");
        return null;
    }

    private static int? ParseCount(ArgumentResult given)
    {
        if (PlayArguments.CountOf(given.Tokens[0].Value) is { } count)
            return count;
        // The recorded error makes Program parse again with the full root command and report it,
        // so the null returned here is not taken for a missing option.
        given.AddError("--frames is a number of 1 or more.");
        return null;
    }
}

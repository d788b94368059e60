using System.Text.RegularExpressions;

namespace Vumo.Cli;

/// <summary>Shows the engine's console on standard error, which leaves standard output to the scripts' print.</summary>
internal static partial class TerminalLog
{
    public static void Write(string message, string stackTrace, LogKind kind) => Console.Error.WriteLine(kind switch
    {
        LogKind.Info => ColorTags().Replace(message, ""),
        LogKind.Warning => $"warning: {message}",
        LogKind.Exception when !message.Contains("stack traceback:") => $"error: {message}\n{stackTrace}",
        _ => $"error: {message}",
    });

    [GeneratedRegex("^<color=[^>]*>|</color>$")]
    private static partial Regex ColorTags();
}

using System.Collections;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vumo.Cli;

/// <summary>
/// The answer of the search for changed sources that <c>./vumo</c> runs while the runtime starts, read from the pipe that
/// the script names. A program whose sources have changed since it was built goes no further: it hands its arguments back
/// to the script, which builds it first.
/// </summary>
internal static partial class BuildCheck
{
    /// <summary>The pipe's descriptor and the script's path, such as <c>3:/home/me/vumo/vumo</c>.</summary>
    public const string Search = "VUMO_SOURCE_SEARCH";

    /// <summary>Tells the script that the program found its sources changed, so that it builds before it starts it.</summary>
    public const string Changed = "VUMO_SOURCES_CHANGED";

    /// <summary>
    /// Waits for the search, if the script started one, and returns if it found nothing. Otherwise the script takes the
    /// process over; false if it could not, which has been told on standard error.
    /// </summary>
    public static bool Passed(string[] args)
    {
        if (Environment.GetEnvironmentVariable(Search) is not { } given)
            return true;
        Environment.SetEnvironmentVariable(Search, null); // Not for the programs that this one starts.
        var colon = given.IndexOf(':');
        if (colon > 0 && int.TryParse(given.AsSpan(0, colon), out var pipe) && FoundNothing(pipe))
            return true;
        var script = given[(colon + 1)..];
        var error = HandBack(script, args);
        Console.Error.WriteLine(
            $"vumo: The program's sources have changed since it was built, and {script} could not build it again: {error}");
        return false;
    }

    /// <summary>The search prints the first source that it finds changed, or that it failed; a program that is current hears nothing.</summary>
    private static bool FoundNothing(int pipe)
    {
        try
        {
            using var answer = new FileStream(new SafeFileHandle(pipe, ownsHandle: true), FileAccess.Read, bufferSize: 0);
            return answer.ReadByte() < 0;
        }
        catch (Exception error) when (error is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Becomes the script, with these arguments; returns only with the reason why it could not.</summary>
    private static string HandBack(string script, string[] args)
    {
        var environment = Environment.GetEnvironmentVariables().Cast<DictionaryEntry>()
            .Select(variable => $"{variable.Key}={variable.Value}")
            .Append($"{Changed}=1");
        var arguments = Terminated([script, .. args]);
        _ = execve(arguments[0], arguments, Terminated(environment));
        return Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
    }

    /// <summary>The texts as C strings in a list that ends in null, as a program's arguments and environment are given.</summary>
    private static nint[] Terminated(IEnumerable<string> texts) => [.. texts.Select(Marshal.StringToCoTaskMemUTF8), 0];

    [LibraryImport("libc.so.6", SetLastError = true)]
    private static partial int execve(nint path, nint[] arguments, nint[] environment);
}

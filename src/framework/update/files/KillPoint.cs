using System.Diagnostics;

namespace Framework.HotUpdate;

/// <summary>
/// Moments of an install at which a test can have the process killed, to show what the next start makes of it. Nothing
/// happens unless the environment variable VUMO_TEST_KILL_AT names one, as "moved" or "moved:3" (at its third time).
/// </summary>
internal static class KillPoint
{
    private static readonly (string Name, int Count)? Target = Parse(Environment.GetEnvironmentVariable("VUMO_TEST_KILL_AT"));
    public static void Reached(string name)
    {
        if (Target is { } target && target.Name == name && Interlocked.Increment(ref RunState.Of<Count>().Reached) == target.Count)
            Process.GetCurrentProcess().Kill();
    }

    private static (string, int)? Parse(string? setting) => setting?.Split(':') switch
    {
        [var name] => (name, 1),
        [var name, var count] => (name, int.Parse(count, System.Globalization.CultureInfo.InvariantCulture)),
        _ => null,
    };

    private sealed class Count
    {
        public int Reached;
    }
}

/*
 * Compares how long the game player and a minimal window program take from launch to their first
 * frame. Each round starts a new process, and SecondsUntilShown stops the clock at its first line
 * of output.
 */
using System.Diagnostics;

namespace Vumo.Benchmarks;

/// <summary>
/// Both programs are the published ones, compiled ahead of time, and say "shown" when their first frame has been.
/// </summary>
internal sealed class StartBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        // With one frame to play, the game quits right after it, and OnQuit then prints the
        // awaited line.
        using var game = new TestGame("function OnQuit() print('shown') end");
        double Game() =>
            SecondsUntilShown("vumo", "play", game.Path, "--editor", "--headless", "--frames", "1", "--data", game.DataFolder);

        yield return new(
            "Start to the first frame of an empty game, against a bare window",
            Measure.RatioOf(Game, () => SecondsUntilShown("bare-window"), rounds: 15), 2);
    }

    private static double SecondsUntilShown(string program, params string[] arguments)
    {
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(
            new ProcessStartInfo(Repository.PathOf($"artifacts/{program}/{program}"), arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        var said = process.StandardOutput.ReadLine();
        // Read before waiting for the exit, so that shutting down is not counted.
        var seconds = watch.Elapsed.TotalSeconds;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        // A program that ends without output gives null here, and fails with its error text.
        return said == "shown" ? seconds : throw new InvalidOperationException($"{program} showed no frame.\n{errors}");
    }
}

using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vumo.Tests;

/// <summary>The real program in a process of its own.</summary>
public sealed class ProgramRun : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();

    /// <param name="display">The X display to open a window on; without one the program sees no display.</param>
    /// <param name="environment">Variables to set for the program, besides those of the test.</param>
    /// <param name="program">
    /// An executable to run instead of the build beside the tests, such as the published player; without one,
    /// <c>VUMO_TEST_PROGRAM</c> names it, so that the tests that start the program can try the published one.
    /// </param>
    public ProgramRun(
        IEnumerable<string> arguments, string? display = null, Dictionary<string, string>? environment = null, string? program = null)
    {
        if (program is null && Environment.GetEnvironmentVariable("VUMO_TEST_PROGRAM") is { Length: > 0 } named)
            program = Path.IsPathRooted(named) ? named : Repository.PathOf(named);
        var start = program is null
            ? new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "vumo.dll"), .. arguments])
            : new ProcessStartInfo(program, arguments);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(_errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int ProcessId => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Output => string.Join('\n', _output);

    public string ErrorOutput => string.Join('\n', _errors);

    public static ProgramRun Play(TestGame game, params string[] options) =>
        new(["play", game.Path, "--data", game.DataFolder, .. options]);

    public int WaitForExit() => WaitForExit(Patience);

    public int WaitForExit(TimeSpan patience)
    {
        if (!_process.WaitForExit(patience))
            throw new TimeoutException($"The program did not end.\n{Output}\n{ErrorOutput}");
        _process.WaitForExit(); // This form also waits for the last output.
        return _process.ExitCode;
    }

    public void WaitForOutput(string text)
    {
        SpinWait.SpinUntil(() => Output.Contains(text) || _process.HasExited, Patience);
        if (_process.HasExited)
            _process.WaitForExit();
        if (!Output.Contains(text))
            throw new TimeoutException($"The program never printed '{text}'.\n{Output}\n{ErrorOutput}");
    }

    /// <summary>Sends a signal by its name, such as "INT".</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {_process.Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}

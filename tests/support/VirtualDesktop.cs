using System.Diagnostics;

namespace Vumo.Tests;

/// <summary>An X server of the test's own, on whichever display is free.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private const string Options = "-displayfd 1 -nolisten tcp -noreset -screen 0 1280x960x24";

    private readonly Process _server = Process.Start(new ProcessStartInfo("Xvfb", Options)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;

    public VirtualDesktop() =>
        Name = $":{_server.StandardOutput.ReadLine() ?? throw new IOException(_server.StandardError.ReadToEnd())}";

    public string Name { get; }

    public string Do(string commands)
    {
        var start = new ProcessStartInfo("timeout", $"60 xdotool {commands}") { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output.Trim() : throw new IOException($"xdotool {commands} failed.");
    }

    public void Dispose()
    {
        // Asked to end, not killed, so that it removes its socket and lock.
        using var stop = Process.Start("sh", ["-c", $"kill {_server.Id}"]);
        _server.WaitForExit();
        _server.Dispose();
    }
}

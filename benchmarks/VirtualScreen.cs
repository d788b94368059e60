using System.Diagnostics;

namespace Vumo.Benchmarks;

/// <summary>The display that windows open on: the one that this process was given, or else a virtual screen of its own.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process? _server;

    public VirtualScreen()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } given)
        {
            Display = given;
            return;
        }
        // The server picks a free number itself, and writes it once it takes connections.
        _server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1600x900x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        _server.BeginErrorReadLine();
        Display = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb gave no display."));
    }

    public string Display { get; }

    public void Dispose()
    {
        if (_server is null)
            return;
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}

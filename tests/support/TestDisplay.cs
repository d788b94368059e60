using Vumo.Desktop;

namespace Vumo.Tests;

/// <summary>
/// A screen of any size. All tests draw with one hidden context, since making one and compiling its shaders is slow.
/// </summary>
public sealed class TestDisplay : IDisplay, IDisposable
{
    private static DesktopWindow? _shared;

    private readonly DesktopWindow? _window;

    public TestDisplay((int Width, int Height) size, bool graphics)
    {
        Size = size;
        if (!graphics)
            return;
        _window = _shared ??= new DesktopWindow("Tests", 1, 1, headless: true);
        _window.SetCurrent(true);
    }

    /// <summary>Setting it is a resize of the window.</summary>
    public (int Width, int Height) Size { get; set; }

    public bool KeepsScreenAwake { get; set; }

    public IGraphicsDevice? Graphics => _window?.Graphics;

    /// <summary>How many frames have been drawn and handed over.</summary>
    public int Flushed { get; private set; }

    /// <summary>How many frames have been shown.</summary>
    public int Presented { get; private set; }

    public void PumpEvents() { }

    public void Flush()
    {
        Flushed++;
        _window?.Device.Gl.Flush();
    }

    /// <summary>
    /// Waits until the frame is drawn, as showing it would. A call that the driver refused is an error in the log.
    /// </summary>
    public void Present()
    {
        Presented++;
        _window?.Device.Gl.Finish();
        if (_window?.Device.Gl.GetError() is { } error and not Silk.NET.OpenGL.GLEnum.NoError)
            HostConsole.LogError($"OpenGL reports {error}.");
    }

    /// <summary>The time to spare that each frame shown before a sleep left.</summary>
    public List<(int Presented, TimeSpan Spare)> Idled { get; } = [];

    public void Idle(TimeSpan spare)
    {
        Idled.Add((Presented, spare));
        _window?.Idle(spare);
    }

    /// <summary>The next test may run on another thread.</summary>
    public void Vibrate() => _window?.Vibrate();

    public void Dispose() => _window?.SetCurrent(false);
}

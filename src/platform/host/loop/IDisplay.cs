namespace Host;

/// <summary>What the engine shows its frames on and takes its events from: a window, or a surface that nobody sees.</summary>
public interface IDisplay
{
    /// <summary>The size in pixels.</summary>
    (int Width, int Height) Size { get; }

    bool KeepsScreenAwake { get; set; }

    /// <summary>Hands the engine what has happened since the last frame.</summary>
    void PumpEvents();

    /// <summary>Hands what has been drawn to the driver, which may go on drawing it on threads of its own meanwhile.</summary>
    void Flush();

    /// <summary>Shows the frame that was handed over last, once the driver has drawn all of it.</summary>
    void Present();

    /// <summary>
    /// The frame has been shown and the next one is not due for this long: time for work that no frame should wait for,
    /// while the driver's threads have nothing to draw.
    /// </summary>
    void Idle(TimeSpan spare);

    /// <summary>Asks for the player's attention, as a phone does by vibrating.</summary>
    void Vibrate();
}

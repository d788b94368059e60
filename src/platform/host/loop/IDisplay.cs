namespace Host;

/// <summary>What the engine shows its frames on and takes its events from: a window, or a surface that nobody sees.</summary>
public interface IDisplay
{
    /// <summary>The size in pixels.</summary>
    (int Width, int Height) Size { get; }

    bool KeepsScreenAwake { get; set; }

    /// <summary>Hands the engine what has happened since the last frame.</summary>
    void PumpEvents();

    void Present();

    /// <summary>Asks for the player's attention, as a phone does by vibrating.</summary>
    void Vibrate();
}

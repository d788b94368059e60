namespace Host;

/// <summary>What the engine's sound is played on.</summary>
public interface IAudioOutput
{
    /// <summary>Plays what the mixer gives until the answer is disposed. Answers none when there is no device.</summary>
    IDisposable? Open(Mixer mixer);
}

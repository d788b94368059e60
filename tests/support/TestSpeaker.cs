namespace Vumo.Tests;

/// <summary>A sound device that plays only when the test listens.</summary>
public sealed class TestSpeaker : IAudioOutput, IDisposable
{
    private Mixer? _mixer;

    public IDisposable Open(Mixer mixer)
    {
        _mixer = mixer;
        return this;
    }

    /// <summary>The next stretch of sound, while the game stands still.</summary>
    public Heard Listen(double seconds)
    {
        var frames = new Vector2[(int)Math.Round(seconds * Mixer.SampleRate)];
        _mixer?.Mix(frames);
        return new Heard(frames);
    }

    public void Dispose() => _mixer = null;
}

/// <summary>Mixed frames of left and right.</summary>
public sealed record Heard(Vector2[] Frames)
{
    /// <summary>For each ear, the height of a sine wave of the same power.</summary>
    public Vector2 Level =>
        Vector2.SquareRoot(Frames.Aggregate(Vector2.Zero, (sum, frame) => sum + frame * frame) * 2 / Frames.Length);

    /// <summary>In hertz, from how often the left ear's wave rises through zero.</summary>
    public double Pitch => Steps.Count(step => step.From < 0 && step.To >= 0) * (double)Mixer.SampleRate / Frames.Length;

    /// <summary>A click shows as a step that the wave is too slow for.</summary>
    public float LargestStep => Steps.Max(step => MathF.Abs(step.To - step.From));

    private IEnumerable<(float From, float To)> Steps => Frames.Zip(Frames.Skip(1), (from, to) => (from.X, to.X));
}

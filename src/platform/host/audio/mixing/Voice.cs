namespace Host;

/// <summary>One playing sound in the mixer: it brings the sound to the mixer's rate and to the loudness of each ear.</summary>
internal sealed class Voice(ISoundReader reader)
{
    public const int HighestSampleRate = 384_000;
    public const int LargestBlock = 256;

    /// <summary>The most frames of a sound that go into one block.</summary>
    public const int LargestInput = Taps + LargestBlock * HighestSampleRate / Mixer.SampleRate;

    private const int Taps = 4;

    /// <summary>The last frames read, which carry the curve from one block into the next and over a loop's seam.</summary>
    private readonly Vector2[] _history = new Vector2[Taps];
    private double _fraction;
    private Vector2 _lastGain;
    private volatile bool _hasEnded;

    public ISoundReader Reader => reader;

    /// <summary>Left and right. A change is spread over a block, since a jump would click.</summary>
    public Vector2 Gain { get; set; }

    public bool HasEnded => _hasEnded;

    /// <summary>What the voice added to the last frame that it was mixed into.</summary>
    public Vector2 LastOutput { get; private set; }

    /// <summary>The mixer's round in which the voice was last heard; 0 for never.</summary>
    public int Round { get; set; }

    /// <summary>Starts the next block from silence: a voice that comes back in the middle of its sound would click.</summary>
    public void FadeIn() => _lastGain = Vector2.Zero;

    /// <summary>Adds the next block of the sound to the output.</summary>
    public void MixInto(Span<Vector2> output, Span<Vector2> scratch)
    {
        var step = (double)reader.SampleRate / Mixer.SampleRate;
        var end = _fraction + output.Length * step;
        var input = scratch[..(Taps + (int)end)];
        _history.CopyTo(input);
        var filled = Taps + reader.Read(input[Taps..]);
        input[filled..].Clear();

        var gain = _lastGain;
        LastOutput = gain != Vector2.Zero || Gain != Vector2.Zero ? Resample(input, output, (float)step, gain) : Vector2.Zero;

        input[^Taps..].CopyTo(_history);
        (_fraction, _lastGain, _hasEnded) = (end % 1, Gain, reader.HasEnded);
    }

    /// <summary>Answers what it added to the last frame.</summary>
    private Vector2 Resample(ReadOnlySpan<Vector2> input, Span<Vector2> output, float step, Vector2 gain)
    {
        var (gainStep, start, added) = ((Gain - gain) / output.Length, (float)_fraction, Vector2.Zero);
        for (var i = 0; i < output.Length; i++, gain += gainStep)
        {
            var place = start + i * step;
            var first = Math.Min((int)place, input.Length - Taps);
            var (a, b, c, d, t) = (input[first], input[first + 1], input[first + 2], input[first + 3], place - first);
            // The Catmull-Rom curve from b to c.
            added = gain * (b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))));
            output[i] += added;
        }
        return added;
    }
}

namespace Host;

/// <summary>
/// Turns a sound file into 16-bit frames of one or two channels, a piece at a time. More than two channels are mixed into
/// one, since formats order them differently.
/// </summary>
internal sealed class FrameDecoder(SoundFile file)
{
    private const int FramesPerRead = 4096;

    private readonly float[] _decoded = new float[FramesPerRead * file.Channels];
    private int _next, _end;

    /// <summary>1 or 2.</summary>
    public int Channels { get; } = file.Channels == 2 ? 2 : 1;

    public bool HasEnded { get; private set; }

    /// <summary>Fills whole frames of interleaved values, and answers how many; fewer only at the end.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public int Decode(Span<short> values)
    {
        var (frames, most) = (0, values.Length / Channels);
        while (frames < most && !HasEnded)
        {
            if (_end - _next < file.Channels)
            {
                (_next, _end) = (0, SoundFile.Decoding(() => file.Read(_decoded)));
                HasEnded = _end == 0;
                continue;
            }
            for (; frames < most && _end - _next >= file.Channels; frames++, _next += file.Channels)
                Quantise(_decoded.AsSpan(_next, file.Channels), values.Slice(frames * Channels, Channels));
        }
        return frames;
    }

    private static void Quantise(ReadOnlySpan<float> frame, Span<short> values)
    {
        if (frame is [var left, var right])
        {
            (values[0], values[1]) = (Quantise(left), Quantise(right));
            return;
        }
        var sum = 0f;
        foreach (var value in frame)
            sum += value;
        values[0] = Quantise(sum / MathF.Sqrt(frame.Length));
    }

    private static short Quantise(float value) =>
        (short)Math.Clamp(MathF.Round(value * Samples.FullScale), short.MinValue, short.MaxValue);
}

namespace Host;

/// <summary>Decoded sound: interleaved 16-bit values of one or two channels.</summary>
internal sealed record Samples(short[] Values, int Channels, int SampleRate)
{
    public const float FullScale = 32768;

    public int FrameCount => Values.Length / Channels;

    /// <summary>Fills the frames with left and right, from a frame of this sound on.</summary>
    public void CopyTo(Span<Vector2> frames, int first)
    {
        var values = Values.AsSpan(first * Channels, frames.Length * Channels);
        for (int i = 0, at = 0, right = Channels - 1; i < frames.Length; i++, at += right + 1)
            frames[i] = new Vector2(values[at], values[at + right]) * (1 / FullScale);
    }
}

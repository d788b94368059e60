/*
 * Copies frames out of the clip's samples; while these are still being decoded it gives 0 frames
 * without having ended, so the voice stays in the mix.
 */
namespace Host;

/// <summary>Reads a clip that is decoded whole from its start, as soon as it has been decoded.</summary>
internal sealed class ClipReader(AudioClip clip) : IClipReader
{
    private int _position;

    public bool Loop { get; set; }

    public int SampleRate => clip.SampleRate;

    public bool HasEnded => clip.Samples is { } samples
        ? !Loop && _position == samples.FrameCount
        : clip.LoadState is ClipLoadState.Failed or ClipLoadState.Unloaded;

    public int Read(Span<Vector2> frames)
    {
        if (clip.Samples is not { } samples)
            return 0;
        var filled = 0;
        while (filled < frames.Length && (Loop || _position < samples.FrameCount))
        {
            // Wraps only when more is wanted, so that HasEnded can see the position at the end.
            // Looping over 100 frames, a read of 30 from 90 copies 10, then 20.
            _position %= samples.FrameCount;
            var count = Math.Min(frames.Length - filled, samples.FrameCount - _position);
            samples.CopyTo(frames.Slice(filled, count), _position);
            (filled, _position) = (filled + count, _position + count);
        }
        return filled;
    }
}

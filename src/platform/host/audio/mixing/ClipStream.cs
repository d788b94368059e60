namespace Host;

/// <summary>
/// Plays a long clip as it decodes, a little ahead of the mixer, so that it starts at once and holds only a fraction of a
/// second of decoded sound. The device's thread reads; the thread pool decodes whenever half the buffer is free.
/// </summary>
internal sealed class ClipStream : IClipReader
{
    /// <summary>About 0.7 s at 44.1 kHz: 256 KiB of stereo.</summary>
    public const int BufferFrames = 32 * 1024;

    /// <summary>The first piece is decoded by the caller, so that the next mix already hears it.</summary>
    private const int FirstFrames = 4096;

    private readonly AudioClip _clip;
    private readonly short[] _buffer;
    private readonly int _channels;
    private FrameDecoder _decoder;
    private long _written, _read;
    private int _refilling;
    private volatile bool _decoderDone, _hasNoFrames;

    public ClipStream(AudioClip clip, bool loop)
    {
        (_clip, Loop) = (clip, loop);
        _decoder = clip.OpenDecoder();
        _channels = _decoder.Channels;
        _buffer = new short[BufferFrames * _channels];
        Fill(FirstFrames);
        RefillSoon();
    }

    public bool Loop { get; set; }

    public int SampleRate => _clip.SampleRate;

    public bool HasEnded => _decoderDone && (!Loop || _hasNoFrames) && Volatile.Read(ref _written) == _read;

    public int Read(Span<Vector2> frames)
    {
        var (read, written) = (_read, Volatile.Read(ref _written));
        var count = (int)Math.Min(frames.Length, written - read);
        for (var i = 0; i < count; i++)
        {
            var at = (int)((read + i) % BufferFrames) * _channels;
            frames[i] = new Vector2(_buffer[at], _buffer[at + _channels - 1]) * (1 / Samples.FullScale);
        }
        Volatile.Write(ref _read, read + count);
        RefillSoon();
        return count;
    }

    private void RefillSoon()
    {
        var free = BufferFrames - (Volatile.Read(ref _written) - Volatile.Read(ref _read));
        if (free >= BufferFrames / 2 && !IsOver && Interlocked.CompareExchange(ref _refilling, 1, 0) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static stream => stream.Refill(), this, preferLocal: false);
    }

    private void Refill()
    {
        Fill(BufferFrames);
        Volatile.Write(ref _refilling, 0);
        RefillSoon(); // The reader may have asked while this was still busy.
    }

    /// <summary>Decodes until the buffer is full, the sound has ended, or the frames are there.</summary>
    private void Fill(int mostFrames)
    {
        while (mostFrames > 0 && !IsOver)
        {
            if (_decoderDone)
                Restart();
            var written = _written;
            var free = (int)(BufferFrames - (written - Volatile.Read(ref _read)));
            var start = (int)(written % BufferFrames);
            var room = Math.Min(Math.Min(free, BufferFrames - start), mostFrames);
            if (room == 0)
                return;
            var frames = Decode(_buffer.AsSpan(start * _channels, room * _channels));
            Volatile.Write(ref _written, written + frames);
            mostFrames -= frames;
            _hasNoFrames = frames == 0 && written == 0;
            _decoderDone = frames < room;
        }
    }

    /// <summary>Nothing more will be decoded.</summary>
    private bool IsOver => _decoderDone && (!Loop || _hasNoFrames || !_clip.IsAlive);

    private int Decode(Span<short> values)
    {
        try
        {
            return _decoder.Decode(values);
        }
        catch (InvalidDataException)
        {
            return 0; // A damaged stretch ends the sound, as the end of the file would.
        }
    }

    /// <summary>A loop goes on with the sound from its start.</summary>
    private void Restart() => (_decoder, _decoderDone) = (_clip.OpenDecoder(), false);
}

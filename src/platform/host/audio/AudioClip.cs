namespace Host;

/// <summary>How far the decoding of a clip has got.</summary>
public enum ClipLoadState
{
    Unloaded,
    Loading,
    Loaded,
    Failed,
}

/// <summary>
/// A sound: an Ogg Vorbis, MP3 or WAV file. A short one is decoded whole in the background when it is first needed; a long
/// one, music above all, is decoded as it plays.
/// </summary>
[ScriptVisible]
public sealed class AudioClip : HostObject
{
    /// <summary>The most decoded bytes that a clip holds whole: about six seconds of stereo.</summary>
    internal const int LargestWhole = 1 << 20;

    /// <summary>The file, kept only for a streamed clip.</summary>
    private readonly byte[]? _bytes;
    private SoundFile? _file;
    private Decoding? _decoding;

    /// <summary>Reads only the file's header. It may run on any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are no sound file.</exception>
    internal AudioClip(byte[] file)
    {
        _file = SoundFile.Open(file);
        (SampleRate, Channels, Length) = (_file.SampleRate, _file.Channels, (float)_file.Seconds);
        IsStreamed = _file.Seconds * SampleRate * Math.Min(Channels, 2) * sizeof(short) > LargestWhole;
        if (IsStreamed)
            (_bytes, _file) = (file, null); // Each play opens a decoder of its own, and one holds most of a megabyte.
    }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Whether the clip is decoded as it plays. Such a clip is ready to play at once.</summary>
    public bool IsStreamed { get; }

    public ClipLoadState LoadState =>
        Samples is not null || (IsStreamed && IsAlive) ? ClipLoadState.Loaded
        : _decoding is not { } decoding ? ClipLoadState.Unloaded
        : decoding.Error is null ? ClipLoadState.Loading
        : ClipLoadState.Failed;

    internal Samples? Samples { get; private set; }

    /// <summary>Starts the decoding, unless that has been done.</summary>
    public void LoadSamples()
    {
        if (_file is { } file)
            (_decoding, _file) = (new Decoding(file, this), null);
    }

    /// <summary>A decoder of the sound from its start. It may be used on any thread.</summary>
    internal FrameDecoder OpenDecoder() => new(SoundFile.Open(_bytes!));

    /// <summary>Reads the clip from its start, as it is decoded.</summary>
    internal IClipReader Play(bool loop) => IsStreamed ? new ClipStream(this, loop) : new ClipReader(this) { Loop = loop };

    /// <summary>A clip that is ready to play. It may be made on any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are no whole sound.</exception>
    internal static AudioClip Decode(byte[] file, string name)
    {
        var clip = new AudioClip(file) { Name = name };
        if (!clip.IsStreamed)
            (clip.Samples, clip._file) = (clip._file!.Decode(), null);
        return clip;
    }

    protected override void OnDestroy()
    {
        _decoding?.Dispose();
        (_file, _decoding, Samples) = (null, null, null);
    }

    private sealed class Decoding : BackgroundOperation
    {
        public Decoding(SoundFile file, AudioClip clip) => Start(cancellation =>
        {
            var samples = file.Decode(cancellation);
            return Task.FromResult<Action>(() => clip.Samples = samples);
        });
    }
}

namespace Host;

/// <summary>How far the decoding of a clip has got.</summary>
public enum ClipLoadState
{
    Unloaded,
    Loading,
    Loaded,
    Failed,
}

/// <summary>A sound: an Ogg Vorbis, MP3 or WAV file. It is decoded in the background when it is first needed.</summary>
[ScriptVisible]
public sealed class AudioClip : HostObject
{
    private SoundFile? _file;
    private Decoding? _decoding;

    /// <summary>Reads only the file's header. It may run on any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are no sound file.</exception>
    internal AudioClip(byte[] file)
    {
        _file = SoundFile.Open(file);
        (SampleRate, Channels, Length) = (_file.SampleRate, _file.Channels, (float)_file.Seconds);
    }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public ClipLoadState LoadState =>
        Samples is not null ? ClipLoadState.Loaded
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

    /// <summary>A clip that is ready to play. It may be made on any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are no whole sound.</exception>
    internal static AudioClip Decode(byte[] file, string name)
    {
        var clip = new AudioClip(file) { Name = name };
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

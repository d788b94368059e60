namespace Host;

/// <summary>
/// Plays a video file in real time, into a texture and over all that a camera draws. It stops when it is deactivated.
/// </summary>
[ScriptVisible]
public sealed class VideoPlayer : SceneScript, IDisposable
{
    /// <summary>The device takes sound in gulps, so the pictures keep their own time until they are this far off.</summary>
    private const double LargestDrift = 0.08;

    private readonly NearPlane _nearPlane;
    private FfmpegOutput? _probe;
    private VideoInfo? _info;
    private VideoDecoder? _decoder;
    private double _time;
    private bool _playWanted;
    private bool _isRunning;

    public VideoPlayer() => _nearPlane = new NearPlane(this);

    /// <summary>An http or file address, or a path. Another one stops the player.</summary>
    [Stored]
    public string? Url
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    [Stored]
    public bool Loop { get; set; }

    /// <summary>The picture lies on this camera's near plane, as wide as its view.</summary>
    [Stored]
    public Camera? TargetCamera { get; set; }

    /// <summary>Plays the first sound track. Set it before the video is prepared.</summary>
    [Stored]
    public AudioSource? SoundOutput { get; set; }

    /// <summary>The current picture, from the first frame until a stop.</summary>
    public Texture2D? Texture { get; private set; }

    public bool IsPreparing => !IsPrepared && (_probe is not null || _decoder is not null);

    public bool IsPrepared { get; private set; }

    public bool IsPlaying => IsPrepared && _playWanted;

    /// <summary>Why the player has stopped by itself, until it is prepared again.</summary>
    public string? Error { get; private set; }

    /// <summary>The picture that is shown; -1 before the first.</summary>
    public long Frame { get; private set; } = -1;

    /// <summary>Like the frame rate and the length, 0 until the video is prepared.</summary>
    public long FrameCount => _info?.FrameCount ?? 0;

    public double FrameRate => _info?.FrameRate ?? 0;

    /// <summary>In seconds.</summary>
    public double Length => _info is null ? 0 : _info.FrameCount / _info.FrameRate;

    /// <summary>In seconds. Setting it seeks to the frame that is shown then.</summary>
    public double Time
    {
        get => _time;
        set
        {
            if (value == _time)
                return;
            _time = value > 0 ? value : 0;
            if (_info is not null)
                StartDecoding(_info);
        }
    }

    /// <summary>Opens the video in the background and decodes its beginning, so that it can start at once.</summary>
    /// <exception cref="IOException">ffmpeg is not installed.</exception>
    public void Prepare()
    {
        if (IsPrepared || IsPreparing)
            return;
        if (Url is null || !IsActiveAndEnabled)
            throw new InvalidOperationException($"{this} needs an address, and must be active.");
        (Error, _probe) = (null, VideoInfo.Probe(Url));
    }

    /// <summary>Plays as soon as the video is prepared; after its end, from the start again.</summary>
    public void Play()
    {
        Prepare();
        if (IsPrepared && _time >= Length)
            Time = 0;
        _playWanted = true;
    }

    public void Pause()
    {
        _playWanted = _isRunning = false;
        if (IsSounding)
            SoundOutput!.Pause();
    }

    /// <summary>Closes the video and takes its picture away.</summary>
    public void Stop()
    {
        StopDecoding();
        _probe?.Dispose();
        Texture?.Destroy();
        (_probe, _info, Texture, _time, Frame) = (null, null, null, 0, -1);
        IsPrepared = _playWanted = false;
    }

    /// <summary>Destroys the player, which ends its decoder.</summary>
    [ScriptHidden]
    public void Dispose() => DestroyNow();

    protected override void OnActivate() => Graphics.Add(_nearPlane);

    /// <summary>A player that was prepared but never active still has a decoder to end.</summary>
    protected override void OnTeardown() => StopDecoding();

    protected override void OnDeactivate()
    {
        Stop();
        Graphics.Remove(_nearPlane);
    }

    protected override void OnLateFrame()
    {
        try
        {
            if (_probe is { IsReady: true })
                ReadProbe(_probe);
            if (_decoder?.Error is { } complaint)
                throw new IOException(complaint);
            if (_decoder is not null && _info is not null && (_isRunning || _decoder.IsReady))
                Advance(_decoder, _info);
        }
        catch (IOException error)
        {
            Stop();
            Error = error.Message;
        }
    }

    private bool IsSounding => _decoder?.Sound is { HasEnded: false } sound && SoundOutput?.Voice?.Reader == sound;

    private void ReadProbe(FfmpegOutput probe)
    {
        var info = VideoInfo.Parse(probe.Block);
        _probe = null;
        probe.Dispose();
        StartDecoding(_info = info ?? throw new IOException(probe.Complaint ?? "The file holds no video that can be played."));
    }

    private void StartDecoding(VideoInfo info)
    {
        StopDecoding();
        var firstFrame = Math.Min(FrameAt(_time), info.FrameCount - 1);
        _decoder = new VideoDecoder(Url!, info, firstFrame, withSound: SoundOutput is not null);
        _time = _decoder.StartTime;
    }

    private void StopDecoding()
    {
        if (IsSounding)
            SoundOutput!.Stop();
        _decoder?.Dispose();
        (_decoder, _isRunning) = (null, false);
    }

    private void Advance(VideoDecoder decoder, VideoInfo info)
    {
        IsPrepared = true;
        if (_playWanted && Frame == info.FrameCount - 1 && decoder.HasEnded && _time >= Length)
        {
            Finish();
            return;
        }
        if (_playWanted)
            RunClock(decoder);
        else if (Texture is null)
            return;

        Texture ??= new Texture2D(info.Width, info.Height, TextureFormat.Rgb24);
        if (decoder.ShowUpTo(FrameAt(_time), Texture))
            Frame = decoder.NextFrame - 1;
        else if (decoder.HasEnded)
            Frame = info.FrameCount - 1;
    }

    private void RunClock(VideoDecoder decoder)
    {
        if (!_isRunning)
        {
            _isRunning = true;
            if (IsSounding)
                SoundOutput!.Resume();
            else if (decoder.Sound is { HasEnded: false } sound)
                SoundOutput?.Play(sound);
            return;
        }
        _time += Host.Time.UnscaledDeltaTime;
        if (IsSounding && decoder.StartTime + decoder.Sound!.SecondsPlayed is var heard && Math.Abs(heard - _time) > LargestDrift)
            _time = heard;
        _time = Math.Min(_time, Length);
    }

    private void Finish()
    {
        if (Loop)
            Time = 0;
        else
            Pause();
    }

    private long FrameAt(double time) => (long)(time * FrameRate + 1e-4);
}

namespace Host;

/// <summary>Plays a clip, the same everywhere or from the place of its node. It stops when it is deactivated.</summary>
[ScriptVisible]
public sealed class AudioSource : SceneScript
{
    /// <summary>How much of a sound straight to one side is taken from the other ear.</summary>
    private const float HeadShadow = 0.75f;

    private bool _paused;

    /// <summary>Another clip stops the one that is playing.</summary>
    [Stored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>What lies outside 0 to 1 sounds as the nearer of the two.</summary>
    [Stored]
    public float Volume { get; set; } = 1;

    /// <summary>A muted source plays on in silence.</summary>
    [Stored]
    public bool Mute { get; set; }

    [Stored]
    public bool Loop
    {
        get;
        set
        {
            field = value;
            (Voice?.Reader as IClipReader)?.Loop = value;
        }
    }

    [Stored]
    public bool PlayOnActivate { get; set; } = true;

    /// <summary>From 0, the same everywhere, to 1, heard from the node's place.</summary>
    [Stored]
    public float SpatialBlend { get; set; }

    /// <summary>A positional sound is at full volume this near, and half as loud at each doubling of the distance.</summary>
    [Stored]
    public float MinDistance { get; set; } = 1;

    /// <summary>False while the source is paused.</summary>
    public bool IsPlaying => Voice is { HasEnded: false } && !_paused;

    public bool IsPaused => Voice is { HasEnded: false } && _paused;

    internal Voice? Voice { get; private set; }

    /// <summary>Goes on after a pause; otherwise plays the clip from its start.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            Resume();
        }
        else if (Clip is { IsAlive: true })
        {
            Clip.LoadSamples();
            Play(Clip.Play(Loop));
        }
    }

    public void Pause() => _paused = true;

    public void Stop() => Voice = null;

    internal void Resume() => _paused = false;

    internal void Play(ISoundReader sound) => (Voice, _paused) = (IsActiveAndEnabled ? new Voice(sound) : null, false);

    /// <summary>How loud the source is in the left and the right ear.</summary>
    internal Vector2 GainAt(Transform? ears)
    {
        var offset = Transform.Position - (ears?.Position ?? Vector3.Zero);
        var (distance, near) = (offset.Length(), MathF.Max(MinDistance, 1e-4f));
        var reach = MathF.Max(distance, near);
        var side = Vector3.Dot(offset, ears?.Right ?? Vector3.UnitX) / reach;
        var placed = near / reach * (Vector2.One - HeadShadow * Vector2.Max(new Vector2(side, -side), Vector2.Zero));
        var gain = Vector2.Lerp(Vector2.One, placed, Maths.Clamp01(SpatialBlend)) * Maths.Clamp01(Volume);
        return Mute || !float.IsFinite(gain.X + gain.Y) ? Vector2.Zero : gain;
    }

    protected override void OnActivate()
    {
        Mixer.Current.Sources.Add(this);
        if (PlayOnActivate)
            Play();
    }

    protected override void OnDeactivate()
    {
        Stop();
        Mixer.Current.Sources.Remove(this);
    }
}

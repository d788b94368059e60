namespace Host;

/// <summary>One playing of an animation on a track.</summary>
[ScriptVisible]
public sealed class TrackEntry
{
    private Playhead _playhead = new();

    internal TrackEntry(SkeletonClip animation, bool loops, float mixDuration) =>
        (Animation, Loops, MixDuration) = (animation, loops, mixDuration);

    public SkeletonClip Animation { get; }

    public bool Loops { get; }

    /// <summary>The seconds that it has played, through all rounds. Setting it skips the events in between.</summary>
    public float TrackTime
    {
        get => (float)_playhead.Time;
        set => _playhead.Time = value;
    }

    /// <summary>The seconds that it takes to replace the entry before it.</summary>
    public float MixDuration { get; set; }

    /// <summary>How many of those have passed.</summary>
    public float MixTime { get; set; }

    /// <summary>The entry that is queued after this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>While it is queued: the track time of the entry before it at which it takes over.</summary>
    internal float StartsAt { get; set; }

    /// <summary>The entry that this one is still replacing.</summary>
    internal TrackEntry? Fading { get; set; }

    /// <summary>Whether it does not loop and has reported its end.</summary>
    internal bool HasEnded { get; private set; }

    internal float AnimationTime => _playhead.TimeWithin(Animation.Duration, Loops);

    /// <summary>The track time at which the present round ends.</summary>
    internal float RoundEnd => (float)((Round + 1) * Animation.Duration);

    private double Round => Loops && Animation.Duration > 0 ? Math.Floor(_playhead.Time / Animation.Duration) : 0;

    /// <summary>Answers whether the animation, or a round of it, has come to its end.</summary>
    internal bool Advance(float seconds, List<SkeletonEvent>? passed)
    {
        var (round, hadEnded) = (Round, HasEnded);
        _playhead.Move(seconds, Animation.Duration, Loops, Animation.Events, passed);
        HasEnded = !Loops && TrackTime >= Animation.Duration;

        MixTime += MathF.Abs(seconds);
        if (MixTime >= MixDuration)
            Fading = null;
        Fading?.Advance(seconds, passed: null);
        return Round != round || (HasEnded && !hadEnded);
    }
}

namespace Host;

/// <summary>A clip as one node plays it.</summary>
[ScriptVisible]
public sealed class ClipState
{
    private readonly SceneNode _node;
    private Component?[] _targets = [];
    private Playhead _playhead = new();

    internal ClipState(AnimationClip clip, SceneNode node) => (Clip, _node) = (clip, node);

    public AnimationClip Clip { get; }

    /// <summary>Below 0 the clip plays backward.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Seconds from the clip's start.</summary>
    public float Time
    {
        get => _playhead.TimeWithin(Clip.Length, Clip.Loops);
        set => _playhead.Time = Clip.Loops ? value : Maths.Clamp(value, 0, Clip.Length);
    }

    public bool IsPlaying { get; private set; }

    /// <summary>The nodes are looked up at each start, since scripts may have changed the tree.</summary>
    internal void Start()
    {
        _targets = Array.ConvertAll(Clip.Tracks, track => track.FindTarget(_node.Transform));
        IsPlaying = true;
    }

    internal void Stop() => (IsPlaying, Time) = (false, 0);

    /// <summary>A clip that ends is stopped before its last events are sent, so that they can start it again.</summary>
    internal void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        using var passed = ScratchList.Rent<AnimationEvent>();
        var step = seconds * Speed;
        _playhead.Move(step, Clip.Length, Clip.Loops, Clip.Events, passed.Items);
        var time = Time;
        if (!Clip.Loops && ((step > 0 && time == Clip.Length) || (step < 0 && time == 0)))
            Stop();

        for (var i = 0; i < _targets.Length; i++)
        {
            if (_targets[i] is { IsAlive: true } target)
                Clip.Tracks[i].Property.Set(target, Clip.Tracks[i].Keys.Sample(time));
        }
        foreach (var each in passed.Items)
            each.SendTo(_node);
    }
}

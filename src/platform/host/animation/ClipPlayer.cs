namespace Host;

/// <summary>Plays one of its clips at a time, chosen by name. A clip that ends leaves its last pose and rewinds.</summary>
[ScriptVisible]
public sealed class ClipPlayer : AnimatedComponent
{
    private readonly Dictionary<AnimationClip, ClipState> _states = [];
    private ClipState? _current;

    [Stored]
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>
    /// What plays when no name is given. It need not be among the clips; without it, the first of them is taken.
    /// </summary>
    [Stored]
    public AnimationClip? DefaultClip { get; set; }

    /// <summary>Whether the default clip starts whenever the component is activated.</summary>
    [Stored]
    public bool PlaysAutomatically { get; set; }

    /// <exception cref="ArgumentException">The player has no clip of that name.</exception>
    public ClipState GetState(string clipName) =>
        StateOf(Clips.Prepend(DefaultClip).FirstOrDefault(clip => clip?.Name == clipName)
            ?? throw new ArgumentException($"'{Name}' has no animation clip '{clipName}'."));

    /// <summary>Whether the named clip is playing, or without a name, any.</summary>
    public bool IsPlaying(string? clipName = null) =>
        _current is { IsPlaying: true } && (clipName is null || _current.Clip.Name == clipName);

    /// <summary>Plays a clip from its state's time at its state's speed, and stops any other.</summary>
    public void Play(string? clipName = null)
    {
        var clip = clipName is null ? DefaultClip ?? Clips.FirstOrDefault() : GetState(clipName).Clip;
        if (clip is null)
            return;
        if (_current?.Clip != clip)
            Stop();
        (_current = StateOf(clip)).Start();
    }

    /// <summary>Stops and rewinds the clip; the pose stays.</summary>
    public void Stop()
    {
        if (_current is { IsPlaying: true })
            _current.Stop();
    }

    public override void Advance(float seconds) => _current?.Advance(seconds);

    protected override void OnActivate()
    {
        base.OnActivate();
        if (PlaysAutomatically && !IsPlaying())
            Play();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Stop();
    }

    private ClipState StateOf(AnimationClip clip) =>
        _states.TryGetValue(clip, out var state) ? state : _states[clip] = new ClipState(clip, Node);
}

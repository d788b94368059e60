namespace Host;

/// <summary>Keyed changes to the nodes and components at and below a node, with events.</summary>
[ScriptVisible]
public sealed class AnimationClip : HostObject
{
    private readonly List<AnimationEvent> _events = [];

    internal AnimationClip(ClipTrack[] tracks, float? length = null) =>
        (Tracks, Length) = (tracks, length ?? tracks.Select(track => track.Keys.EndTime).DefaultIfEmpty().Max());

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; set; }

    /// <summary>In the order of their times.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal ClipTrack[] Tracks { get; }

    /// <summary>Adds an event for every node that plays the clip.</summary>
    public void AddEvent(AnimationEvent added)
    {
        if (!(added.Time >= 0 && added.Time <= Length))
            throw new ArgumentException($"An event at {added.Time} s lies outside a clip of {Length} s.");
        _events.Insert(_events.FindLastIndex(other => other.Time <= added.Time) + 1, added);
    }
}

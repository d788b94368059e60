namespace Host;

/// <summary>Something that happens at a moment of an animation.</summary>
internal interface ITimed
{
    float Time { get; }
}

/// <summary>A place in an animation, which moves forward or backward and tells the events that it passes.</summary>
internal struct Playhead()
{
    /// <summary>A step over more rounds than this reports the events of the last ones only.</summary>
    private const int MostRounds = 16;

    private bool _hasMoved;

    /// <summary>Seconds from the start, counting on through all rounds of a loop. Setting it passes no events.</summary>
    public double Time
    {
        readonly get;
        set => (field, _hasMoved) = (double.IsFinite(value) ? value : 0, false);
    }

    public readonly float TimeWithin(float length, bool loops) =>
        (float)(loops && length > 0 ? Time - Math.Floor(Time / length) * length : Math.Clamp(Time, 0, length));

    /// <summary>
    /// Adds the events passed, which must be in the order of their times. One at the very place where the head was put down
    /// counts when the head leaves forward, not backward.
    /// </summary>
    public void Move<T>(double seconds, float length, bool loops, IReadOnlyList<T> events, List<T>? passed) where T : ITimed
    {
        if (seconds == 0 || !double.IsFinite(seconds))
            return;
        var (from, to, step) = (Time, Time + seconds, Math.Sign(seconds));
        var countsStart = !_hasMoved && step > 0;
        (Time, _hasMoved) = (to, true);
        if (passed is null || events.Count == 0)
            return;

        var (round, lastRound) = loops && length > 0 ? (Math.Floor(from / length), Math.Floor(to / length)) : (0, 0);
        if (loops && length > 0 && step < 0)
            lastRound--; // The head may stop exactly on an event at the end of the round before.
        var rounds = (int)Math.Min(Math.Abs(lastRound - round), MostRounds);
        for (; rounds >= 0; rounds--)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var each = events[step > 0 ? i : events.Count - 1 - i];
                var at = (lastRound - rounds * step) * length + each.Time;
                if (((at - from) * step > 0 && (to - at) * step >= 0) || (countsStart && at == from))
                    passed.Add(each);
            }
        }
    }
}

namespace Host;

/// <summary>Turns the readings of a clock into frame times and fixed steps.</summary>
internal sealed class FrameClock(IClock clock)
{
    /// <summary>After a stall the game moves on by this much at most.</summary>
    private const double LongestFrame = 1.0 / 3;

    /// <summary>Keeps sums of rounded frame times from putting off what is due exactly now.</summary>
    public const double Tolerance = 1e-6;

    private readonly TimeSpan _start = clock.Now;
    private double _unstepped;

    public double RealTime => (clock.Now - _start).TotalSeconds;

    public double UnscaledTime { get; private set; }

    public double GameTime { get; private set; }

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public float Scale { get; set; } = 1;

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    public void BeginFrame()
    {
        var now = RealTime;
        var elapsed = now - UnscaledTime;
        var scaled = Math.Min(elapsed, LongestFrame) * Scale;
        (UnscaledTime, UnscaledDelta, Delta) = (now, (float)elapsed, (float)scaled);
        GameTime += scaled;
        _unstepped += scaled;
        FrameCount++;
    }

    public bool BeginFixedStep()
    {
        const double step = 0.02;
        InFixedStep = _unstepped + Tolerance >= step;
        if (InFixedStep)
            _unstepped -= step;
        return InFixedStep;
    }
}

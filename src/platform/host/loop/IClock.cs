using System.Diagnostics;

namespace Host;

/// <summary>Where the engine gets real time from.</summary>
public interface IClock
{
    TimeSpan Now { get; }

    void SleepUntil(TimeSpan moment);
}

/// <summary>The machine's monotonic clock, the one place of the host that reads it.</summary>
#pragma warning disable RS0030
public sealed class SystemClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public TimeSpan Now => Stopwatch.GetElapsedTime(_start);

    public void SleepUntil(TimeSpan moment)
    {
        var remaining = moment - Now;
        if (remaining > TimeSpan.Zero)
            Thread.Sleep(remaining);
    }
}
#pragma warning restore RS0030

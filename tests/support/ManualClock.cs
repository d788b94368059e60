namespace Vumo.Tests;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class ManualClock : IClock
{
    public TimeSpan Now { get; private set; }

    public void Advance(double seconds) => Now += TimeSpan.FromTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));

    public void SleepUntil(TimeSpan moment) => Now = moment > Now ? moment : Now;
}

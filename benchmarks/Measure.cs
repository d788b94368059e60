using System.Diagnostics;

namespace Vumo.Benchmarks;

/// <summary>Every class that implements this is found and run.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Run();
}

/// <summary>A benchmark that takes minutes runs only when its name is asked for.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class OnlyByNameAttribute : Attribute;

/// <summary>A ratio or a count of bytes, with its target.</summary>
internal sealed record Figure(string What, double Measured, double AtMost);

/// <summary>Measures two things by turns, so that whatever else the machine is doing weighs on both alike.</summary>
internal static class Measure
{
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(0.5);

    /// <summary>The median of how many times longer the subject takes than the baseline.</summary>
    public static double Ratio(Action subject, Action baseline, int rounds = 15)
    {
        WarmUp(subject + baseline);
        return RatioOf(() => Seconds(subject), () => Seconds(baseline), rounds);
    }

    /// <summary>The same for measurements that need a set-up of their own, and answer the seconds that count.</summary>
    public static double RatioOf(Func<double> subject, Func<double> baseline, int rounds = 7) =>
        Enumerable.Range(0, rounds).Select(_ => subject() / baseline()).Order().ElementAt(rounds / 2);

    public static double Seconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>Repeats the work until the runtime has had time to optimise it.</summary>
    public static void WarmUp(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        do
            work();
        while (Stopwatch.GetElapsedTime(start) < WarmUpTime);
    }

    /// <summary>The bytes that the work allocates on this thread once it is warm.</summary>
    public static long Allocated(Action work)
    {
        WarmUp(work);
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

/*
 * Samples heap, collection and frame-time figures and formats them as text. SampleFrame refreshes
 * the readings; SampleDraw adds the latest ones to running sums, so it belongs after SampleFrame.
 * CloseAveragesIfDue turns those sums into cached text and starts a new period. The two Describe
 * methods append to the caller's builder and take no samples.
 */
using System.Globalization;
using System.Text;

namespace PjVumo;

/// <summary>
/// What the performance overlay measures. "TotalAllocated" is the process's resident memory, "Reserved" what the collector
/// holds of it, and "Managed" the part of that in use.
/// </summary>
internal sealed class PerformanceFigures
{
    private const int fpsDropCounterSize = 200;
    private const double RateSampleSeconds = 0.3;
    private const double AveragingSeconds = 5;
    private const string AveragesRule = "----------平均值----------------------";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// A ring of recent frame rates, filled with the current rate at construction so that the
    /// minimum never meets an empty slot.
    /// </summary>
    private readonly float[] fpsDrops = [.. Enumerable.Repeat(1 / Time.UnscaledDeltaTime, fpsDropCounterSize)];

    private long allocMem, peakAlloc, collectAlloc, lastAllocMemory, allocRate;
    // Collections before the recording count as seen: their heap and their frame were never sampled.
    private int lastCollectNum = GC.CollectionCount(0);
    /// <summary>
    /// Negative infinity makes the first SampleFrame take the throttled readings at once.
    /// </summary>
    private double lastCollect = Time.RealTime, delta, lastAllocSet = double.NegativeInfinity;
    private float lastDeltaTime, delayedDeltaTime = 1;

    /// <summary>Megabytes: allocated, reserved, managed, and the heap as the frame saw it.</summary>
    private Vector4 _sizes, _sizeSums;

    private int avgFrameCount;
    private double lastAvgUpdate = Time.RealTime;
    private string cachedAvgText = "";

    public void SampleFrame()
    {
        var (now, step) = (Time.RealTime, Time.UnscaledDeltaTime);
        // Must run before allocMem is refreshed: collectAlloc then gets the heap as the previous
        // sample saw it, before the collection. Several collections between two samples count as
        // one.
        if (GC.CollectionCount(0) is var collections && collections != lastCollectNum)
            (lastCollectNum, delta, lastCollect, lastDeltaTime, collectAlloc) =
                (collections, now - lastCollect, now, step, allocMem);
        allocMem = GC.GetTotalMemory(forceFullCollection: false);
        peakAlloc = Math.Max(peakAlloc, allocMem);
        if (now - lastAllocSet > RateSampleSeconds)
        {
            // Growth since the previous reading, not scaled to a second: 100 MB to 112 MB gives 12
            // MB. If the heap shrank, say to 60 MB, the earlier 12 MB stays.
            allocRate = allocMem >= lastAllocMemory ? allocMem - lastAllocMemory : allocRate;
            (lastAllocMemory, lastAllocSet, delayedDeltaTime) = (allocMem, now, step);
            // Asking the system costs too much for every frame.
            _sizes = new Vector4(Environment.WorkingSet >> 20,
                Math.Max(GC.GetGCMemoryInfo().TotalCommittedBytes, allocMem) >> 20, allocMem >> 20, 0);
        }
        fpsDrops[Time.FrameCount % fpsDropCounterSize] = 1 / step;
    }

    public void SampleDraw()
    {
        avgFrameCount++;
        // The first three sizes repeat the last throttled reading, while W follows the heap at
        // each draw. The shift drops fractions, so 1.9 MB adds 1.
        _sizeSums += _sizes with { W = allocMem >> 20 };
    }

    public void DescribeMemory(StringBuilder text) => text.Append('\n').Append(Sizes(_sizes))
        .Append(Invariant, $"{"Currently allocated",-25}{allocMem >> 20:0.0} MB\n")
        .Append(Invariant, $"{"Peak allocated",-27}{peakAlloc >> 20:0.0} MB\n")
        .Append(Invariant, $"{"Last collect peak",-27}{collectAlloc >> 20:0.0} MB\n")
        .Append(Invariant, $"{"Allocation rate",-29}{allocRate >> 20:0.0} MB\n")
        .Append(Invariant, $"{"Collection frequency",-23}{delta:0.00}s\n")
        .Append(Invariant, $"{"Last collect fps",-30}{(lastDeltaTime > 0 ? 1 / lastDeltaTime : 0):0.0} fps")
        .Append(Invariant, $"({lastDeltaTime:0.000} s)");

    /// <summary>
    /// The current rate comes from the throttled step, so it holds still between readings; the
    /// lowest is taken over the whole ring.
    /// </summary>
    public void DescribeFrameRate(StringBuilder text) => text
        .Append(Invariant, $"\n\n{"FPS",-35}{1 / delayedDeltaTime:0.0} fps\n")
        .Append(cachedAvgText).Append('\n')
        .Append(Invariant, $"\n{$"Lowest fps (last {fpsDropCounterSize})",-25}{fpsDrops.Min():0.0}\n");

    public void CloseAveragesIfDue()
    {
        var period = Time.RealTime - lastAvgUpdate;
        if (period <= AveragingSeconds)
            return;
        // Averages are per draw, so the period needs at least one SampleDraw.
        var mean = _sizeSums / avgFrameCount;
        // Divides by the time really elapsed, not the nominal five seconds: 300 draws in 5.02 s
        // give 59.8 fps.
        cachedAvgText = string.Create(Invariant, $"{AveragesRule}\n{Sizes(mean)}alloc:\t{mean.W:0.0} MB\n")
            + string.Create(Invariant, $"{"avg FPS",-35}{avgFrameCount / period:0.0} fps\n{AveragesRule}");
        (lastAvgUpdate, _sizeSums, avgFrameCount) = (Time.RealTime, Vector4.Zero, 0);
    }

    private static string Sizes(Vector4 sizes) =>
        string.Create(Invariant, $"TotalAllocated:\t{sizes.X:0.0} MB\nReserved:\t{sizes.Y:0.0} MB\nManaged:\t{sizes.Z:0.0} MB\n");
}

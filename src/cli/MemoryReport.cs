using Framework;

namespace Vumo.Cli;

/// <summary>
/// With <c>VUMO_MEMORY_REPORT</c> set to a number of seconds, prints where the process's memory is at that interval, for
/// whoever looks for what grows, with the longest frame since the last line and how many took more than 50 ms.
/// </summary>
internal static class MemoryReport
{
    public static void Schedule(Engine engine)
    {
        if (!double.TryParse(Environment.GetEnvironmentVariable("VUMO_MEMORY_REPORT"), out var interval) || interval <= 0)
            return;
        var (next, last, longest, slow) = (0.0, Time.RealTime, 0.0, 0);
        engine.Schedule(FramePhase.Present, () =>
        {
            var frame = Time.RealTime - last;
            (last, longest, slow) = (Time.RealTime, Math.Max(longest, frame), slow + (frame > 0.05 ? 1 : 0));
            if (Time.RealTime < next)
                return;
            next = Time.RealTime + interval;
            var heap = GC.GetGCMemoryInfo();
            var nodes = Scenes.FindAll<Transform>().Count;
            Console.Error.WriteLine(
                $"memory: {Time.RealTime:0} s, resident {Environment.WorkingSet >> 20} MB, managed {GC.GetTotalMemory(false) >> 20} MB "
                + $"(heap {heap.HeapSizeBytes >> 20}, large objects {heap.GenerationInfo[3].SizeAfterBytes >> 20}, committed {heap.TotalCommittedBytes >> 20}, fragmented {heap.FragmentedBytes >> 20}, "
                + $"collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, paused {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms), "
                + $"compiled {System.Runtime.JitInfo.GetCompiledMethodCount()} methods, {System.Runtime.JitInfo.GetCompiledILBytes() >> 10} KB of IL, "
                + $"Lua {(ScriptClient.Instance?.State?.MemoryBytes ?? 0) >> 20} MB, GPU objects {Graphics.LiveObjects} ({Graphics.LiveBytes >> 20} MB, {Texture2D.DecodedAgain} pictures decoded again), programs {Graphics.Programs}, nodes {nodes}, "
                + $"longest frame {longest * 1000:0} ms, {slow} over 50 ms");
            (longest, slow) = (0, 0);
        });
    }
}

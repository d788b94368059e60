namespace Vumo.Tests;

public static class Heap
{
    /// <summary>The heap after a full collection, with the gaps that buffers pinned by a waiting read leave in it.</summary>
    public static long Held()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetGCMemoryInfo().HeapSizeBytes;
    }
}

namespace Host;

/// <summary>
/// Gives back at once what a burst of large objects left committed in the managed heap. After a load that decodes much,
/// such as a visit's bundles and pictures, the collector keeps the space that they freed for some seconds and gives it
/// back a little at each collection after; a collection that compacts the heap and gives back every free part does that
/// work at one time, which the caller chooses.
/// </summary>
public static class ManagedHeap
{
    /// <summary>How much committed space beyond what the heap holds is left to the collector to give back in its time.</summary>
    internal const long MostFree = 24 << 20;

    /// <summary>Collects and gives back every free part if the heap has more than <see cref="MostFree"/> committed to spare.</summary>
    public static bool GiveBackIfMuchFree()
    {
        var heap = GC.GetGCMemoryInfo(GCKind.Any);
        if (heap.TotalCommittedBytes - heap.HeapSizeBytes < MostFree)
            return false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return true;
    }
}

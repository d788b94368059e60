namespace Host;

/// <summary>
/// Gives back at once what a burst of large objects left in the managed heap. After a load that decodes much, such as a
/// visit's bundles and pictures, the pixels that the device has taken lie in the heap as garbage until a full collection,
/// which the collector may not need for many seconds; and once they are collected, it keeps the space that they held
/// for some seconds more and gives it back a little at each collection after. A collection that compacts the heap and
/// gives back every free part does all that work at one time, which the caller chooses.
/// </summary>
public static class ManagedHeap
{
    /// <summary>
    /// How much committed space beyond what the heap holds, or how many bytes of large objects let go since the last full
    /// collection, are left to the collector to give back in its time.
    /// </summary>
    internal const long MostFree = 24 << 20;

    private static readonly Lock Counting = new();
    private static long _letGo;
    private static int _fullCollectionsSeen;

    /// <summary>
    /// Counts an array that nothing holds from now on, such as a picture's pixels once the device has its copy: only a full
    /// collection finds it, and until then it is resident.
    /// </summary>
    internal static void LetGo(long bytes)
    {
        lock (Counting)
            _letGo = LetGoSinceFullCollection() + bytes;
    }

    /// <summary>
    /// Collects and gives back every free part if the heap has more than <see cref="MostFree"/> committed to spare, or holds
    /// that much that was let go.
    /// </summary>
    public static bool GiveBackIfMuchFree()
    {
        var heap = GC.GetGCMemoryInfo(GCKind.Any);
        lock (Counting)
        {
            if (heap.TotalCommittedBytes - heap.HeapSizeBytes < MostFree && LetGoSinceFullCollection() < MostFree)
                return false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            _letGo = LetGoSinceFullCollection();
        }
        return true;
    }

    /// <summary>A full collection has found what was let go before it.</summary>
    private static long LetGoSinceFullCollection()
    {
        if (GC.CollectionCount(GC.MaxGeneration) != _fullCollectionsSeen)
            (_fullCollectionsSeen, _letGo) = (GC.CollectionCount(GC.MaxGeneration), 0);
        return _letGo;
    }
}

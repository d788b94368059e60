namespace Vumo.Tests.Platform.Loop;

[Collection(nameof(FullCollections))]
public sealed class ManagedHeapTests
{
    [Fact]
    public void What_a_burst_of_large_objects_left_committed_goes_back_at_once()
    {
        Burst();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        var before = GC.GetGCMemoryInfo(GCKind.Any).TotalCommittedBytes;

        Assert.True(ManagedHeap.GiveBackIfMuchFree());
        Assert.True(before - GC.GetGCMemoryInfo(GCKind.Any).TotalCommittedBytes > 32 << 20);
    }

    /// <summary>64 MB of pictures' pixels that a load decoded and the device took.</summary>
    private static void Burst()
    {
        var held = new List<byte[]>();
        for (var i = 0; i < 16; i++)
            held.Add(new byte[4 << 20]);
        GC.KeepAlive(held);
    }
}

/// <summary>
/// Tests that count full collections, or the heap's committed space, which other tests running beside them would change:
/// a window's spare time may collect too.
/// </summary>
[CollectionDefinition(nameof(FullCollections), DisableParallelization = true)]
public sealed class FullCollections;

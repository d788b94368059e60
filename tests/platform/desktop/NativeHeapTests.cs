/*
 * Checks when free native memory is handed back and whether that lowers the resident size. The
 * schedule is driven with invented times and amounts of spare time, so it needs no waiting. The
 * memory test returns at once except on Linux, since it reads /proc, and it compares the resident
 * size on either side of one call.
 */
using System.Runtime.InteropServices;
using Vumo.Desktop;

namespace Vumo.Tests.Desktop;

public sealed class NativeHeapTests
{
    [Fact]
    public void Free_pages_are_given_back_every_few_seconds_and_only_in_time_enough_to_spare()
    {
        const double every = SpareTimeGiveBack.Every;
        var (given, now) = (new List<double>(), 0.0);
        var giveBack = new SpareTimeGiveBack(() => given.Add(now));
        var (enough, tooLittle) = (SpareTimeGiveBack.LeastSpare, SpareTimeGiveBack.LeastSpare - TimeSpan.FromTicks(1));
        // Nothing is given at 0. After the giving at every + 0.1, the offer at 2 * every comes 0.1
        // too early, and the long gap before 10 * every earns one giving, not several.
        foreach (var (seconds, spare) in new[]
        {
            (0, enough), (every - 0.1, enough), (every, tooLittle), (every + 0.1, enough), (every + 0.2, enough),
            (2 * every, enough), (2 * every + 0.2, enough), (10 * every, tooLittle), (10 * every + 0.1, enough),
        })
        {
            now = seconds;
            giveBack.Offer(now, spare);
        }
        Assert.Equal([every + 0.1, 2 * every + 0.2, 10 * every + 0.1], given);
    }

    /// <summary>
    /// Blocks smaller than those that the C library maps on their own, freed but for every eighth, so that the free space
    /// lies in holes that the top of the heap cannot give back.
    /// </summary>
    [Fact]
    public unsafe void Giving_back_takes_the_free_space_between_blocks_in_use_out_of_the_resident_memory()
    {
        if (!OperatingSystem.IsLinux())
            return;
        const int count = 1024, size = 64 << 10;
        var blocks = new byte*[count];
        var thread = new Thread(() =>
        {
            for (var i = 0; i < count; i++)
            {
                blocks[i] = (byte*)NativeMemory.Alloc(size);
                // Writing to the pages makes them resident; memory that is merely allocated would
                // not count.
                new Span<byte>(blocks[i], size).Fill(1);
            }
            for (var i = 0; i < count; i++)
            {
                if (i % 8 != 7)
                    NativeMemory.Free(blocks[i]);
            }
        });
        thread.Start();
        thread.Join();
        try
        {
            var before = Resident();
            NativeHeap.GiveBack();
            // 896 of the 1024 blocks are free, which is 56 MiB, and at least half of that, 28 MiB,
            // must go.
            Assert.InRange(before - Resident(), count * 7L / 8 * size / 2, long.MaxValue);
        }
        finally
        {
            for (var i = 7; i < count; i += 8)
                NativeMemory.Free(blocks[i]);
        }
    }

    /// <summary>
    /// The second field of statm counts resident pages, hence the factor.
    /// </summary>
    private static long Resident() => long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}

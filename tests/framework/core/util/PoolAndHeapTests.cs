/*
 * Tests the object and list pools, the two heaps and the blocking queue. The pool tests open a
 * bare host first and dispose it at the end; the heap and queue tests run without one. The heaps
 * are checked against a plain sort of the same random keys.
 */
using CsCheck;

namespace Vumo.Tests.Core.Util;

public sealed class PoolAndHeapTests
{
    [Fact]
    public void An_object_pool_resets_all_and_keeps_the_oldest_thirty()
    {
        using var host = TestHost.Bare();
        var pool = ObjectPool<SchedulerEntry>.Instance;
        // One entry more than the pool keeps: the last one returned is dropped, yet its Interval
        // must be reset to 0 as well.
        var entries = Enumerable.Range(0, 31).Select(_ => new SchedulerEntry { Interval = 1 }).ToList();
        entries.ForEach(pool.DisposeObject);

        Assert.Equal(30, pool.GetObjectCount());
        Assert.All(entries, entry => Assert.Equal(0, entry.Interval));
        Assert.Same(entries[0], pool.GetObject());
        Assert.Equal(8, ObjectPool<List<int>>.Instance.GetObject(8).Capacity);
    }

    [Fact]
    public void Pooled_lists_come_back_empty_and_a_double_return_is_caught()
    {
        using var host = TestHost.Bare();
        List<int> first = [1], second = [2];
        ListPool<int>.Instance.Dispose(first);
        Framework.Collections.ListPool<int>.Recycle(second);

        Assert.Throws<InvalidOperationException>(() => Framework.Collections.ListPool<int>.Recycle(second));
        Assert.Same(first, ListPool<int>.Instance.Get());
        Assert.Same(second, Framework.Collections.ListPool<int>.Get());
        Assert.Empty(first.Concat(second));
    }

    [Fact]
    public void The_heaps_give_out_in_order_even_after_a_key_has_changed() => Gen.Int[0, 20].Array[1, 60].Sample(keys =>
    {
        var places = new int[keys.Length];
        var heap = new UHeap<int>((a, b) => keys[a] < keys[b], (element, place) => places[element] = place);
        for (var i = 0; i < keys.Length; i++)
            heap.push(i);
        // The drawn key may lie above or below 10, so update must be able to move element 0 either
        // way, from the index that the callback last stored in places.
        keys[0] = 10;
        heap.update(places[0]);
        var queue = new PriorityQueue<int>();
        Array.ForEach(keys, queue.Enqueue);

        foreach (var expected in keys.Order())
        {
            // Keys from 0 to 20 often tie, so keys are compared and not elements.
            Assert.Equal((expected, true, expected), (keys[heap.top()], queue.IsConsistent(), queue.Dequeue()));
            heap.pop();
        }
    });

    [Fact]
    public async Task A_blocking_queue_wakes_its_consumer()
    {
        var queue = new BlockingQueue<int>();
        var consumer = Task.Run(() => Enumerable.Range(0, 100).Sum(_ => queue.DequeueUtilAvailable()));
        // The numbers 0 to 99 add up to 4950 in whatever order they are enqueued.
        Parallel.For(0, 100, queue.Enqueue);
        Assert.Equal(4950, await consumer);
    }
}

/*
 * Keeps a binary heap in a list, where the children of index i are at 2i + 1 and 2i + 2 and no
 * item is smaller than its parent. Enqueue lets a new item rise from the end, and Dequeue lets the
 * last item sink from the front. Equal items may leave in any order.
 */
namespace Framework;

/// <summary>A queue that gives out its smallest item first.</summary>
public sealed class PriorityQueue<T> where T : IComparable<T>
{
    private readonly List<T> data = [];

    public void Enqueue(T item)
    {
        data.Add(item);
        for (var child = data.Count - 1; child > 0 && item.CompareTo(data[ParentOf(child)]) < 0; child = ParentOf(child))
            Swap(child, ParentOf(child));
    }

    /// <summary>
    /// Throws on an empty queue, whereas Peek gives the default value.
    /// </summary>
    public T Dequeue()
    {
        var smallest = data[0];
        data[0] = data[^1];
        data.RemoveAt(data.Count - 1);
        for (var child = 1; child < data.Count; child = 2 * child + 1)
        {
            // The smaller child has to rise, or it would end up below its larger sibling.
            if (child + 1 < data.Count && data[child + 1].CompareTo(data[child]) < 0)
                child++;
            if (data[ParentOf(child)].CompareTo(data[child]) <= 0)
                break;
            Swap(child, ParentOf(child));
        }
        return smallest;
    }

    public T? Peek() => data.FirstOrDefault();

    public int Count() => data.Count;

    public bool Contains(T item) => data.Contains(item);

    /// <summary>Whether no item stands above a smaller one.</summary>
    public bool IsConsistent() =>
        Enumerable.Range(0, data.Count).Skip(1).All(child => data[ParentOf(child)].CompareTo(data[child]) <= 0);

    public override string ToString() => $"{string.Concat(data.Select(item => $"{item} "))}count = {data.Count}";

    private static int ParentOf(int child) => (child - 1) / 2;

    private void Swap(int a, int b) => (data[a], data[b]) = (data[b], data[a]);
}

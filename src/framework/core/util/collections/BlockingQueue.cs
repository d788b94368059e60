namespace Framework;

/// <summary>Hands items from any thread to one that waits for them.</summary>
public sealed class BlockingQueue<T>
{
    private readonly Queue<T> data = new();

    public void Enqueue(T item)
    {
        lock (data)
        {
            data.Enqueue(item);
            Monitor.Pulse(data);
        }
    }

    public T DequeueUtilAvailable()
    {
        lock (data)
        {
            while (data.Count == 0)
                Monitor.Wait(data);
            return data.Dequeue();
        }
    }
}

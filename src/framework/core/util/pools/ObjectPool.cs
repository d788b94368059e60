namespace Framework;

/// <summary>What the two object pools share: idle objects, handed out oldest first, up to a capacity.</summary>
public abstract class BoundedPool<TPool, T> : Singleton<TPool> where TPool : class, new() where T : class
{
    private readonly Queue<T> _objects = new();
    private int _capactiy = 30;

    public int GetObjectCount() => _objects.Count;

    public void SetCapacity(int capacity) => _capactiy = capacity;

    /// <summary>An idle object as it is, or else a new one made with these constructor arguments.</summary>
    public T GetObject(params ReadOnlySpan<object?> list)
    {
        if (_objects.TryDequeue(out var idle))
            return idle;
        return list.IsEmpty ? Activator.CreateInstance<T>() : (T)Activator.CreateInstance(typeof(T), list.ToArray())!;
    }

    /// <summary>Resets the object, and keeps it if there is room. No object may be returned twice.</summary>
    public void DisposeObject(T? obj)
    {
        if (obj is null)
            return;
        Reset(obj);
        if (_objects.Count < _capactiy)
            _objects.Enqueue(obj);
    }

    public void ClearObjects() => _objects.Clear();

    protected abstract void Reset(T obj);
}

/// <summary>
/// The main thread's pool of <typeparamref name="T"/>; an <see cref="IPoolableObject"/> is reset on its return.
/// </summary>
public sealed class ObjectPool<T> : BoundedPool<ObjectPool<T>, T> where T : class
{
    protected override void Reset(T obj) => (obj as IPoolableObject)?.Reset();
}

/// <summary>The main thread's pool of a type that cannot reset itself.</summary>
public sealed class ObjectPoolEx<T> : BoundedPool<ObjectPoolEx<T>, T> where T : class
{
    private Action<T>? _onReset;

    public void SetResetAction(Action<T>? onReset) => _onReset = onReset;

    protected override void Reset(T obj) => _onReset?.Invoke(obj);
}

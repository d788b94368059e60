/*
 * Reuses elements through a stack, making a new one only when the stack is empty. The static
 * ListPool keeps a Pool of lists for each element type in a State obtained from RunState, and
 * clears lists as they are recycled.
 */
namespace Framework.Collections;

/// <summary>A pool without a limit that hands out the most recently recycled element first.</summary>
public sealed class Pool<T>(Action<T>? actionOnGet, Action<T>? actionOnRecycle) where T : class, new()
{
    private readonly Stack<T> _stack = new();

    /// <summary>How many elements the pool has made.</summary>
    public int count { get; private set; }

    /// <summary>
    /// Derived, not tracked: with 3 made and 1 on the stack, 2 are in use.
    /// </summary>
    public int activeCount => count - inactiveCount;

    public int inactiveCount => _stack.Count;

    public T Get()
    {
        if (!_stack.TryPop(out var element))
        {
            element = new T();
            count++;
        }
        // Runs for new and reused elements alike.
        actionOnGet?.Invoke(element);
        return element;
    }

    public void Recycle(T element)
    {
        // Compares only with the top of the stack, so the caller must still see to it that each
        // element is returned once per Get.
        if (_stack.TryPeek(out var top) && ReferenceEquals(top, element))
            throw new InvalidOperationException("Internal error. Trying to destroy object that is already released to pool.");
        // Runs before the push, so an element whose callback throws does not enter the pool.
        actionOnRecycle?.Invoke(element);
        _stack.Push(element);
    }

    public void Clear()
    {
        _stack.Clear();
        count = 0;
    }
}

/// <summary>A <see cref="Pool{T}"/> of empty lists.</summary>
public static class ListPool<T>
{
    public static List<T> Get() => RunState.Of<State>().ListPool.Get();

    public static void Recycle(List<T> element) => RunState.Of<State>().ListPool.Recycle(element);

    private sealed class State
    {
        /// <summary>
        /// Clearing on recycle lets idle lists hold no references to their old items, and Get needs
        /// no callback.
        /// </summary>
        public readonly Pool<List<T>> ListPool = new(actionOnGet: null, list => list.Clear());
    }
}

namespace Framework;

/// <summary>A binary heap that tells its owner every element's place, so that a changed element can be found again.</summary>
/// <param name="pred">Whether the first element belongs above the second; always, when none is given.</param>
/// <param name="move">Called with an element and its new index whenever one is placed.</param>
public sealed class UHeap<T>(Func<T, T, bool>? pred = null, Action<T, int>? move = null)
{
    private readonly List<T> m_arr = [];
    private readonly Func<T, T, bool> m_pred = pred ?? ((_, _) => true);

    public void push(T elem)
    {
        m_arr.Add(elem);
        move?.Invoke(elem, m_arr.Count - 1);
        rise(m_arr.Count - 1);
    }

    public void pop()
    {
        if (empty())
            return;
        m_arr[0] = m_arr[^1];
        move?.Invoke(m_arr[0], 0);
        m_arr.RemoveAt(m_arr.Count - 1);
        sink(0);
    }

    public T? top() => empty() ? default : m_arr[0];

    public bool empty() => m_arr.Count == 0;

    public bool contains(T t) => m_arr.Contains(t);

    public int size() => m_arr.Count;

    public void clear() => m_arr.Clear();

    /// <summary>Restores the order after the key of the element at this index has changed.</summary>
    public void update(int p)
    {
        rise(p);
        sink(p);
    }

    /// <summary>
    /// Goes on to the top even past a level that does not swap: the order of equal elements, and so of paths, rests on it.
    /// </summary>
    private void rise(int p)
    {
        for (; p > 0; p = (p - 1) / 2)
        {
            if (m_pred(m_arr[p], m_arr[(p - 1) / 2]))
                swap(p, (p - 1) / 2);
        }
    }

    private void sink(int p)
    {
        for (var left = 2 * p + 1; left < m_arr.Count; left = 2 * p + 1)
        {
            var right = left + 1;
            var hasRight = right < m_arr.Count;
            var child = (!hasRight || m_pred(m_arr[left], m_arr[right])) && m_pred(m_arr[left], m_arr[p]) ? left
                : hasRight && m_pred(m_arr[right], m_arr[p]) ? right
                : p;
            if (child == p)
                return;
            swap(p, child);
            p = child;
        }
    }

    private void swap(int idx1, int idx2)
    {
        (m_arr[idx1], m_arr[idx2]) = (m_arr[idx2], m_arr[idx1]);
        move?.Invoke(m_arr[idx2], idx2);
        move?.Invoke(m_arr[idx1], idx1);
    }
}

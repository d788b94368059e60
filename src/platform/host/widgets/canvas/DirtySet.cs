namespace Host;

/// <summary>Components that wait for some work, each once, in the order they were marked.</summary>
internal sealed class DirtySet<T> where T : Component
{
    private readonly List<T> _waiting = [];
    private readonly HashSet<T> _members = [];

    public bool IsEmpty => _waiting.Count == 0;

    public void Add(T component)
    {
        if (_members.Add(component))
            _waiting.Add(component);
    }

    /// <summary>Does the work for those that wait now. What it marks anew waits for the next round.</summary>
    public void RunRound(Action<T> work)
    {
        using var round = ScratchList.Rent<T>();
        round.Items.AddRange(_waiting);
        _waiting.Clear();
        foreach (var component in round.Items)
        {
            _members.Remove(component);
            if (component.IsAlive)
                HostConsole.Guard(component, work);
        }
    }
}

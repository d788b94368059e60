namespace Host;

/// <summary>Lends the lists of <see cref="ScratchList{T}"/>.</summary>
public static class ScratchList
{
    public static ScratchList<T> Rent<T>() => ScratchList<T>.Rent();
}

/// <summary>A list borrowed for the length of a <c>using</c> block, so that a steady frame allocates none.</summary>
public readonly ref struct ScratchList<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? _idle;

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    internal static ScratchList<T> Rent() => new((_idle ??= []).TryPop(out var items) ? items : []);

    public void Dispose()
    {
        Items.Clear();
        _idle!.Push(Items);
    }
}

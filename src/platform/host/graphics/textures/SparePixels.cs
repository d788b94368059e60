namespace Host;

/// <summary>
/// Arrays for copies of pixels that come one after another, such as a photo's rows as they are read and then the
/// turned-over copy that is encoded: one that is given back is lent again until the collector finds it. So such a burst
/// takes one array, and nothing is kept after it, as a pool would keep an array of every size of photo for good.
/// </summary>
internal static class SparePixels
{
    [ThreadStatic]
    private static WeakReference<Color32[]>? _spare;

    /// <summary>An array of at least that length, of any content.</summary>
    public static Color32[] Rent(int length)
    {
        if (_spare is { } held && held.TryGetTarget(out var spare) && spare.Length >= length)
        {
            _spare = null;
            return spare;
        }
        return GC.AllocateUninitializedArray<Color32>(length);
    }

    /// <summary>Gives back an array that nothing uses any more; it replaces a smaller spare.</summary>
    public static void Return(Color32[] array)
    {
        if (_spare is not { } held || !held.TryGetTarget(out var spare) || spare.Length <= array.Length)
            _spare = new WeakReference<Color32[]>(array);
    }
}

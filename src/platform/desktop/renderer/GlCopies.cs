namespace Vumo.Desktop;

/// <summary>
/// The device's copies of assets. Each ends when its asset is destroyed, or has been collected as garbage. A copy that its
/// asset's owner destroys needs no collection; one whose asset was dropped waits for the collector, and such copies show as
/// growth in what the device holds, so a full collection is asked for once that growth is large.
/// </summary>
internal sealed class GlCopies(GlState state)
{
    /// <summary>
    /// How far the copies may grow past the least that they held since the last full collection. Photos and render
    /// targets that come and go stay well below it.
    /// </summary>
    internal const long GrowthBeforeCollection = 48L << 20;

    private readonly HashSet<Copy> _copies = [];
    private int _collectionsSeen;
    private int _fullCollectionsSeen;
    private long _bytes;
    private long _fewestBytes;

    public int Count => _copies.Count;

    public T Of<TAsset, T>(TAsset asset, Func<GlState, TAsset, T> create) where TAsset : GraphicsAsset where T : GlObject
    {
        if (asset.DeviceCopy is not Copy copy)
        {
            asset.DeviceCopy = copy = new Copy(this, asset, create(state, asset));
            _copies.Add(copy);
            _bytes += copy.Bytes;
            if (_bytes - _fewestBytes > GrowthBeforeCollection)
                CollectAbandoned();
        }
        return (T)copy.Object;
    }

    public void ReleaseAbandoned()
    {
        if (_collectionsSeen == GC.CollectionCount(0))
            return;
        _collectionsSeen = GC.CollectionCount(0);
        foreach (var copy in _copies) // A set may lose members while it is walked.
        {
            if (!copy.Asset.TryGetTarget(out _))
                copy.Dispose();
        }
        if (_fullCollectionsSeen != GC.CollectionCount(GC.MaxGeneration))
            (_fullCollectionsSeen, _fewestBytes) = (GC.CollectionCount(GC.MaxGeneration), _bytes);
    }

    public void ReleaseAll()
    {
        foreach (var copy in _copies)
        {
            if (copy.Asset.TryGetTarget(out var asset))
                asset.DeviceCopy = null;
            copy.Dispose();
        }
    }

    /// <summary>Only a full collection finds an asset that was dropped after it had lived a while.</summary>
    private void CollectAbandoned()
    {
        GC.Collect();
        ReleaseAbandoned();
    }

    private sealed class Copy(GlCopies all, GraphicsAsset asset, GlObject held) : IDisposable
    {
        public WeakReference<GraphicsAsset> Asset { get; } = new(asset);

        public GlObject Object => held;

        public long Bytes { get; } = asset.DeviceBytes;

        public void Dispose()
        {
            if (!all._copies.Remove(this))
                return;
            held.Free();
            all._bytes -= Bytes;
            all._fewestBytes = Math.Min(all._fewestBytes, all._bytes);
        }
    }
}

namespace Vumo.Desktop;

/// <summary>
/// The device's copies of assets. Each ends when its asset is destroyed, or has been collected as garbage; so that the
/// collector comes in time for those that nobody destroys, it is told what the copies take.
/// </summary>
internal sealed class GlCopies(GlState state)
{
    private readonly HashSet<Copy> _copies = [];
    private int _collectionsSeen;

    public int Count => _copies.Count;

    public T Of<TAsset, T>(TAsset asset, Func<GlState, TAsset, T> create) where TAsset : GraphicsAsset where T : GlObject
    {
        if (asset.DeviceCopy is not Copy copy)
        {
            asset.DeviceCopy = copy = new Copy(this, asset, create(state, asset));
            _copies.Add(copy);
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

    private sealed class Copy : IDisposable
    {
        private readonly GlCopies _all;
        private readonly GlObject _held;
        private readonly long _bytes;

        public Copy(GlCopies all, GraphicsAsset asset, GlObject held)
        {
            (_all, _held, _bytes, Asset) = (all, held, asset.DeviceBytes, new(asset));
            if (_bytes > 0)
                GC.AddMemoryPressure(_bytes);
        }

        public WeakReference<GraphicsAsset> Asset { get; }

        public GlObject Object => _held;

        public void Dispose()
        {
            if (!_all._copies.Remove(this))
                return;
            _held.Free();
            if (_bytes > 0)
                GC.RemoveMemoryPressure(_bytes);
        }
    }
}

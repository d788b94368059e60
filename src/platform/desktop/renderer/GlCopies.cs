namespace Vumo.Desktop;

/// <summary>
/// The device's copies of assets. Each ends when its asset is destroyed, or has been collected as garbage; so that the
/// collector comes in time for those that nobody destroys, it is told what the copies take. A picture that can be decoded
/// again from its file also leaves the device once nothing has drawn it for a while, and comes back when it is drawn.
/// </summary>
internal sealed class GlCopies(GlState state)
{
    /// <summary>A screen or a scene that is left for longer than this is likely to stay away a while.</summary>
    public const double IdleSeconds = 30;

    private readonly HashSet<Copy> _copies = [];
    private int _collectionsSeen;
    private double _now, _nextSweep;

    public int Count => _copies.Count;

    public T Of<TAsset, T>(TAsset asset, Func<GlState, TAsset, T> create) where TAsset : GraphicsAsset where T : GlObject
    {
        if (asset.DeviceCopy is not Copy copy)
        {
            asset.DeviceCopy = copy = new Copy(this, asset, create(state, asset));
            _copies.Add(copy);
        }
        copy.LastUsed = _now;
        return (T)copy.Object;
    }

    /// <summary>
    /// Starts a frame at this moment of real time, and lets the pictures go that can come back and have not been drawn for
    /// a while.
    /// </summary>
    public void ReleaseIdle(double now)
    {
        _now = now;
        if (now < _nextSweep)
            return;
        _nextSweep = now + 1;
        foreach (var copy in _copies)
        {
            if (now - copy.LastUsed >= IdleSeconds && copy.Asset.TryGetTarget(out var asset) && asset is Texture2D { IsOnDeviceOnly: true })
            {
                asset.DeviceCopy = null;
                copy.Dispose();
            }
        }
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

        /// <summary>The real time of the frame in which it was last used, in seconds.</summary>
        public double LastUsed { get; set; }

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

namespace Vumo.Desktop;

/// <summary>
/// The device's copies of assets. Each ends when its asset is destroyed, or has been collected as garbage. A copy that its
/// asset's owner destroys needs no collection; one whose asset was dropped waits for the collector, and such copies show as
/// growth in what the device holds, so a full collection is asked for once that growth is large. A picture that only the
/// device holds, and that can be decoded again from its file, also leaves once nothing has drawn it for long, or for a
/// shorter while where nothing in the scene leads to it any more: the pictures of a screen that is gone.
/// </summary>
internal sealed class GlCopies(GlState state)
{
    /// <summary>
    /// How far the copies may grow past the least that they held since the last full collection. Photos and render
    /// targets that come and go stay well below it.
    /// </summary>
    internal const long GrowthBeforeCollection = 48L << 20;

    /// <summary>
    /// How long a picture that can be made again stays on the device undrawn, in seconds and in frames: a game that is
    /// paused draws no frames, and must not find all of its pictures gone when it comes back. A picture that comes back
    /// after that is decoded again in the frame that draws it, so this is longer than a player usually stays in a window or
    /// a room: in ten minutes of the sample's rounds, three pictures come back.
    /// </summary>
    internal const double IdleSecondsBeforeRelease = 30;

    internal const int IdleFramesBeforeRelease = 300;

    /// <summary>
    /// The same for a picture that nothing in the scene leads to, such as one of a screen that has been destroyed while its
    /// bundle stays open. Only a script could show it again, and a window that it opens anew within this time finds its
    /// pictures still there.
    /// </summary>
    internal const double UnreferencedSecondsBeforeRelease = 20;

    internal const int UnreferencedFramesBeforeRelease = 200;

    private readonly HashSet<Copy> _copies = [];
    private int _collectionsSeen;
    private int _fullCollectionsSeen;
    private long _bytes;
    private long _fewestBytes;
    private double _now;
    private int _frame;
    private double _nextIdleCheck;

    public int Count => _copies.Count;

    public long Bytes => _bytes;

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
        copy.LastUsed = (_now, _frame);
        return (T)copy.Object;
    }

    /// <summary>The asset's copy, where the device has made one.</summary>
    public static T? Existing<T>(GraphicsAsset asset) where T : GlObject => asset.DeviceCopy is Copy copy ? copy.Object as T : null;

    /// <summary>Once a frame, before it is drawn: lets pictures go that can be made again and have been undrawn for long.</summary>
    public void ReleaseIdle(double now)
    {
        (_now, _frame) = (now, _frame + 1);
        if (now < _nextIdleCheck)
            return;
        _nextIdleCheck = now + 1;
        HashSet<Texture2D>? inScene = null; // Found only when a picture has been undrawn for long enough to ask.
        foreach (var copy in _copies)
        {
            var (seconds, frame) = copy.LastUsed;
            var (idleSeconds, idleFrames) = (now - seconds, _frame - frame);
            if (idleSeconds >= UnreferencedSecondsBeforeRelease && idleFrames >= UnreferencedFramesBeforeRelease
                && copy.Asset.TryGetTarget(out var asset)
                && asset is Texture2D { IsOnDeviceOnly: true, IsAwaitingDevice: false } picture
                && ((idleSeconds >= IdleSecondsBeforeRelease && idleFrames >= IdleFramesBeforeRelease)
                    || !(inScene ??= SceneReferences.Pictures()).Contains(picture)))
            {
                picture.DeviceCopy = null;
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
        if (_fullCollectionsSeen != GC.CollectionCount(GC.MaxGeneration))
            (_fullCollectionsSeen, _fewestBytes) = (GC.CollectionCount(GC.MaxGeneration), _bytes);
    }

    /// <summary>At the end of a run; the next one may start its clock anew.</summary>
    public void ReleaseAll()
    {
        foreach (var copy in _copies)
        {
            if (copy.Asset.TryGetTarget(out var asset))
                asset.DeviceCopy = null;
            copy.Dispose();
        }
        _nextIdleCheck = 0;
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

        /// <summary>When the device last drew with it or sent it, in seconds and frames.</summary>
        public (double Seconds, int Frame) LastUsed { get; set; }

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

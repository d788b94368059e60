using System.Runtime.InteropServices;

namespace Host;

/// <summary>
/// The batches of one camera. Opaque queues come first; within either half the order is by sorting order, then queue, then
/// distance. Batches that are equal in all three stay together in the order they were added, as those of a canvas must.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawBatch> _batches = [];
    private readonly List<Place> _order = [];
    private Vector3 _eye;
    private Vector3 _forward;
    private Frustum _frustum;

    public Camera Camera { get; private set; } = null!;

    public bool Sees(int layer) => Layers.MaskHolds(Camera.CullingMask, layer);

    public bool Sees(Bounds worldBounds) => _frustum.Intersects(worldBounds);

    /// <param name="worldPoint">What the distance from the camera is measured to.</param>
    public void Add(in DrawBatch batch, int sortingOrder, int renderQueue, Vector3 worldPoint)
    {
        var isTransparent = renderQueue > RenderQueues.LastOpaque;
        var distance = Camera.Orthographic ? Vector3.Dot(worldPoint - _eye, _forward) : Vector3.Distance(worldPoint, _eye);
        _order.Add(new Place(isTransparent, sortingOrder, renderQueue, isTransparent ? -distance : distance, _batches.Count));
        _batches.Add(batch);
    }

    internal void Collect(Camera camera, List<ICameraContent> contents)
    {
        (Camera, _eye, _forward, _frustum) = (camera, camera.Transform.Position, camera.Transform.Forward, camera.Frustum);
        for (var i = 0; i < contents.Count; i++)
            HostConsole.Guard((Content: contents[i], List: this), static work => work.Content.Submit(work.List));
        _order.Sort();
    }

    internal void Draw(RenderTexture? target, View view)
    {
        var batches = CollectionsMarshal.AsSpan(_batches);
        foreach (var place in _order)
            Graphics.Draw(batches[place.Index], target, view);
    }

    internal void Clear()
    {
        _batches.Clear();
        _order.Clear();
        Camera = null!;
    }

    private readonly record struct Place(bool IsTransparent, int SortingOrder, int Queue, float Distance, int Index)
        : IComparable<Place>
    {
        public int CompareTo(Place other) =>
            IsTransparent != other.IsTransparent ? IsTransparent.CompareTo(other.IsTransparent)
            : SortingOrder != other.SortingOrder ? SortingOrder.CompareTo(other.SortingOrder)
            : Queue != other.Queue ? Queue.CompareTo(other.Queue)
            : !Distance.Equals(other.Distance) ? Distance.CompareTo(other.Distance)
            : Index.CompareTo(other.Index);
    }
}

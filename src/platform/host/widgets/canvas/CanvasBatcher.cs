using System.Runtime.InteropServices;

namespace Host;

/// <summary>
/// Joins the renderers of a canvas into one mesh in world space. Neighbours with one material and texture share a batch, and
/// only as much is redone as has changed: the order, the contents, or the positions alone.
/// </summary>
internal sealed class CanvasBatcher(Canvas canvas)
{
    private readonly List<(CanvasRenderer Renderer, bool IsPop)> _order = [];
    /// <summary>
    /// The renderers that are drawn, with what placing their vertices reads of them: placing after a move touches neither a
    /// renderer nor its node.
    /// </summary>
    private readonly List<Drawn> _drawn = [];

    /// <summary>
    /// The box around each drawn renderer's pane in the world, by its place in the order, as it stood at
    /// <see cref="_boxesStamp"/>. Testing a point against these reads nothing of the graphics that it misses.
    /// </summary>
    private readonly List<(Vector2 Min, Vector2 Max)?> _boxes = [];
    private int? _boxesStamp;

    /// <summary>The drawn vertices in their renderers' own spaces, side by side: moving them reads nothing else of the mesh.</summary>
    private readonly List<Vector3> _localPositions = [];
    private readonly List<DrawBatch> _batches = [];
    private int? _treeVersion;
    private bool _hasChanged;
    private bool _hasMoved;

    public Mesh Mesh { get; } = new() { Name = "Canvas" };

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Every renderer as it is reached, and again after its subtree.</summary>
    public ReadOnlySpan<(CanvasRenderer Renderer, bool IsPop)> Order
    {
        get
        {
            if (Widget.Change(ref _treeVersion, canvas.Transform.TreeVersion))
            {
                _order.Clear();
                Collect(canvas.Transform);
                (_hasChanged, _boxesStamp) = (true, null);
            }
            return CollectionsMarshal.AsSpan(_order);
        }
    }

    public void MarkChanged() => _hasChanged = true;

    /// <summary>
    /// Whether the pane of the renderer at that place in the order is known to lie away from the point. That is known
    /// where it was drawn and nothing has moved or changed shape since.
    /// </summary>
    public bool SurelyMisses(int place, Vector2 point) =>
        _boxesStamp == Transform.Changes && place < _boxes.Count && _boxes[place] is { } box
        && !CanvasRaycaster.MayCover(box, point);

    public void MarkMoved() => _hasMoved = true;

    public void Update()
    {
        var order = Order;
        if (_hasChanged)
            Join(order);
        if (_hasChanged || _hasMoved)
            PlaceVertices();
        (_hasChanged, _hasMoved) = (false, false);
    }

    private void Collect(Transform transform)
    {
        if (transform.GetComponent<Canvas>() is { } nested && nested != canvas && (!nested.Enabled || nested.OverrideSorting))
            return;
        var renderer = transform.GetComponent<CanvasRenderer>() is { IsActiveAndEnabled: true } found ? found : null;
        if (renderer is not null)
        {
            renderer.Batcher = this;
            _order.Add((renderer, false));
        }
        foreach (var child in transform.ChildList)
        {
            if (child.Node.ActiveSelf)
                Collect(child);
        }
        if (renderer is not null)
            _order.Add((renderer, true));
    }

    private void Join(ReadOnlySpan<(CanvasRenderer Renderer, bool IsPop)> order)
    {
        var (vertexCount, indexCount) = ChooseDrawn(order);
        CollectionsMarshal.SetCount(_boxes, order.Length);
        CollectionsMarshal.AsSpan(_boxes).Clear();
        var vertices = Mesh.EditVertices(vertexCount);
        var indices = Mesh.EditIndices(indexCount);
        CollectionsMarshal.SetCount(_localPositions, vertexCount);
        var localPositions = CollectionsMarshal.AsSpan(_localPositions);
        var (nextVertex, nextIndex) = (0, 0);
        _batches.Clear();
        foreach (var (renderer, material, count, _, _, _) in _drawn)
        {
            var own = vertices.Slice(nextVertex, count);
            renderer.Mesh.Vertices.CopyTo(own);
            for (var i = 0; i < own.Length; i++)
                localPositions[nextVertex + i] = own[i].Position;
            Multiply(own, renderer.Color * renderer.Tint);
            AddToBatches(material, renderer.Texture, nextIndex, renderer.Mesh.Indices.Length, AreWhite(own));
            foreach (var index in renderer.Mesh.Indices)
                indices[nextIndex++] = nextVertex + index;
            nextVertex += own.Length;
        }
    }

    /// <summary>
    /// What is fully transparent is left out: an invisible screen-sized target would cost as much as a background.
    /// </summary>
    private (int Vertices, int Indices) ChooseDrawn(ReadOnlySpan<(CanvasRenderer Renderer, bool IsPop)> order)
    {
        var (vertices, indices, plainShader) = (0, 0, Graphic.DefaultMaterial.Shader);
        _drawn.Clear();
        for (var place = 0; place < order.Length; place++)
        {
            var (renderer, isPop) = order[place];
            if ((isPop ? renderer.PopMaterial : renderer.Material) is not { } material || renderer.Mesh.Indices.IsEmpty)
                continue;
            if (material.Shader == plainShader && (renderer.IsClear || renderer.Alpha * renderer.Tint.A <= 0))
                continue;
            _drawn.Add(new(renderer, material, renderer.Mesh.VertexCount, place, renderer.Transform, renderer.SnapsToPixels));
            (vertices, indices) = (vertices + renderer.Mesh.VertexCount, indices + renderer.Mesh.Indices.Length);
        }
        return (vertices, indices);
    }

    private void AddToBatches(Material material, Texture? texture, int firstIndex, int count, bool white)
    {
        if (_batches is [.., var last] && last.Material == material && last.Texture == texture)
        {
            _batches[^1] = last with { IndexCount = last.IndexCount + count, VerticesAreWhite = last.VerticesAreWhite && white };
            return;
        }
        _batches.Add(new DrawBatch(Mesh, firstIndex, count, material, Matrix4x4.Identity)
        {
            Texture = texture,
            VerticesAreWhite = white,
        });
    }

    private static bool AreWhite(ReadOnlySpan<Vertex> vertices)
    {
        foreach (ref readonly var vertex in vertices)
        {
            if (vertex.Color != new Color32(255, 255, 255, 255))
                return false;
        }
        return true;
    }

    private static void Multiply(Span<Vertex> vertices, Color factor)
    {
        if (factor == Color.White)
            return;
        foreach (ref var vertex in vertices)
            vertex.Color = vertex.Color * factor;
    }

    private void PlaceVertices()
    {
        var vertices = Mesh.EditVertices(Mesh.VertexCount);
        var localPositions = CollectionsMarshal.AsSpan(_localPositions);
        var (root, next) = (canvas.Root, 0);
        var boxes = CollectionsMarshal.AsSpan(_boxes);
        foreach (var (_, _, count, place, transform, snapsToPixels) in CollectionsMarshal.AsSpan(_drawn))
        {
            var toWorld = transform.LocalToWorld;
            if (transform is Pane pane)
                boxes[place] = CanvasRaycaster.BoxOf(pane.Rect, toWorld);
            if (snapsToPixels)
                toWorld.Translation = root.SnapToPixel(toWorld.Translation);
            for (var end = next + count; next < end; next++)
                vertices[next].Position = Vector3.Transform(localPositions[next], toWorld);
        }
        _boxesStamp = Transform.Changes;
    }

    private readonly record struct Drawn(
        CanvasRenderer Renderer, Material Material, int VertexCount, int Place, Transform Transform, bool SnapsToPixels);
}

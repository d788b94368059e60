namespace Host;

/// <summary>What a canvas draws for one node. As a rule the node's graphic fills it.</summary>
[ScriptVisible]
public sealed class CanvasRenderer : SceneScript
{
    /// <summary>Multiplies the mesh's colours, leaving the graphic's own colour as it is.</summary>
    public Color Color { get; set => Set(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Without one the mesh is not drawn before the node's children.</summary>
    public Material? Material { get; set => Set(ref field, value); }

    public Texture? Texture { get; set => Set(ref field, value); }

    /// <summary>With one the mesh is drawn once more, after the node's whole subtree.</summary>
    public Material? PopMaterial { get; set => Set(ref field, value); }

    /// <summary>The factor by which a control shows its state, apart from the colour that scripts fade.</summary>
    internal Color Tint { get; set => Set(ref field, value); } = Color.White;

    internal UIMesh Mesh { get; } = new();

    /// <summary>Whether every vertex is fully transparent.</summary>
    internal bool IsClear { get; private set; }

    /// <summary>Whether the node's origin is drawn on the nearest pixel corner, which keeps glyphs sharp.</summary>
    internal bool SnapsToPixels
    {
        get;
        set
        {
            if (value == field)
                return;
            if (value)
                Transform.Moved += OnMoved;
            else
                Transform.Moved -= OnMoved;
            field = value;
            Batcher?.MarkChanged();
        }
    }

    /// <summary>The enabled graphic that fills this renderer.</summary>
    internal Graphic? Graphic { get; set; }

    internal CanvasBatcher? Batcher
    {
        get;
        set => field = Transform.Batcher = value;
    }

    /// <summary>Takes a copy of the mesh.</summary>
    public void SetMesh(UIMesh mesh) => SetMesh(mesh.Vertices, mesh.Indices);

    /// <summary>Takes a copy of the mesh.</summary>
    public void SetMesh(Mesh mesh) => SetMesh(mesh.VertexData, mesh.IndexData);

    /// <summary>Drops the mesh.</summary>
    public void Clear() => SetMesh([], []);

    protected override void OnActivate() => Transform.MarkTreeChanged();

    protected override void OnDeactivate() => Transform.MarkTreeChanged();

    protected override void OnDestroy()
    {
        SnapsToPixels = false;
        if (Transform.Batcher == Batcher)
            Transform.Batcher = null;
    }

    /// <summary>A glyph's origin is snapped at its scale, so a text hears of its moves.</summary>
    private void OnMoved() => (Graphic as Text)?.WatchScale();

    private void SetMesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        Mesh.Clear();
        Mesh.Add(vertices, indices);
        IsClear = true;
        foreach (ref readonly var vertex in vertices)
            IsClear &= vertex.Color.A == 0;
        Batcher?.MarkChanged();
    }

    private void Set<T>(ref T property, T value)
    {
        if (Widget.Change(ref property, value))
            Batcher?.MarkChanged();
    }
}

namespace Host;

public enum CanvasMode
{
    /// <summary>Over everything that cameras draw; world positions are screen pixels.</summary>
    Overlay,

    /// <summary>Fills the view of its camera, at a distance in front of it.</summary>
    Camera,

    /// <summary>A rectangle in the scene.</summary>
    World,
}

/// <summary>The root of a UI tree: it draws the graphics below it, parents first, and lets pointers hit them.</summary>
[ScriptVisible]
public sealed class Canvas : Widget
{
    /// <summary>A canvas within another follows that one's mode, camera and scale.</summary>
    [Stored]
    public CanvasMode Mode { get => Outer?.Mode ?? field; set => Set(ref field, value); }

    /// <summary>
    /// Draws a camera canvas, which without one is an overlay. A world canvas is pointed at through it, or the main one.
    /// </summary>
    [Stored]
    public Camera? WorldCamera { get => Outer?.WorldCamera ?? field; set => Set(ref field, value); }

    [Stored]
    public float PlaneDistance { get; set => Set(ref field, value); } = 100;

    /// <summary>Higher orders are drawn later and hit first.</summary>
    [Stored]
    public int SortingOrder { get; set; }

    /// <summary>Whether a canvas within another is drawn by its own sorting order, free of the masks above it.</summary>
    [Stored]
    public bool OverrideSorting
    {
        get;
        set
        {
            if (Change(ref field, value) && IsActiveAndEnabled)
                Restructure();
        }
    }

    /// <summary>Pixels per unit, as the root's scaler has it.</summary>
    public float ScaleFactor { get => Outer?.ScaleFactor ?? field; private set; } = 1;

    /// <summary>The outermost canvas at or above this one.</summary>
    public Canvas Root => Outer?.Root ?? this;

    /// <summary>The camera for converting screen points; none for an overlay.</summary>
    public Camera? EventCamera => Mode == CanvasMode.Overlay ? null
        : WorldCamera is { IsAlive: true } camera ? camera
        : Mode == CanvasMode.World ? Camera.Main : null;

    public bool IsOverlay => Mode != CanvasMode.World && EventCamera is null;

    /// <summary>The pixels that the canvas is drawn onto.</summary>
    public Rect PixelRect => new(0, 0, EventCamera?.PixelWidth ?? Screen.Width, EventCamera?.PixelHeight ?? Screen.Height);

    internal CanvasBatcher Batcher => field ??= new CanvasBatcher(this);

    /// <summary>False for a canvas that is drawn as a part of the one around it, or hidden with it.</summary>
    internal bool DrawsItself => IsActiveAndEnabled && (Outer is not { } outer || (OverrideSorting && outer.IsShown));

    private bool IsShown => IsActiveAndEnabled && (Outer?.IsShown ?? true);

    private Canvas? Outer => Transform.Parent?.Node.GetComponentInParent<Canvas>();

    /// <summary>Rebuilds the layouts and meshes that are dirty before the call returns.</summary>
    public static void UpdateNow()
    {
        RunState.Of<Canvases>().RebuildLayouts();
        RunState.Of<Canvases>().RebuildMeshes();
    }

    /// <summary>Sets a root canvas's scale and, unless it is in the world, makes its pane cover its pixels.</summary>
    internal void Fit()
    {
        if (Outer is not null || !IsActiveAndEnabled)
            return;
        var (pixels, before) = (Vector2.Max(PixelRect.Size, Vector2.One), ScaleFactor);
        ScaleFactor = GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(pixels, Mode) : 1;
        if (ScaleFactor != before)
            MarkTextsDirty();
        if (Mode == CanvasMode.World)
            return;

        Pane.Pivot = new Vector2(0.5f);
        Pane.Size = pixels / ScaleFactor;
        if (EventCamera is not { } camera)
        {
            Pane.Position = new Vector3(pixels / 2, 0);
            (Pane.Rotation, Pane.LocalScale) = (Quaternion.Identity, new Vector3(ScaleFactor));
            return;
        }
        var halfHeight = camera.Orthographic
            ? camera.OrthographicSize
            : PlaneDistance * MathF.Tan(camera.FieldOfView / 2 * Maths.Deg2Rad);
        Pane.Position = camera.Transform.Position + camera.Transform.Forward * PlaneDistance;
        (Pane.Rotation, Pane.LocalScale) = (camera.Transform.Rotation, new Vector3(2 * halfHeight / Pane.Size.Y));
    }

    /// <summary>The nearest point of a root canvas that falls on a pixel's corner.</summary>
    internal Vector3 SnapToPixel(Vector3 world)
    {
        if (Mode == CanvasMode.World)
            return world;
        var pixel = (Pane.InverseTransformPoint(world).AsVector2() - Pane.Rect.Min) * ScaleFactor;
        // The nudge keeps a point half way between two pixels from falling either way by rounding errors.
        var shift = Vector2.Round(pixel + new Vector2(0.01f)) - pixel;
        return world + Pane.TransformVector(new Vector3(shift / ScaleFactor, 0));
    }

    protected override void OnActivate()
    {
        RunState.Of<Canvases>().Active.Add(this);
        Restructure();
    }

    protected override void OnDeactivate()
    {
        RunState.Of<Canvases>().Active.Remove(this);
        Transform.MarkTreeChanged();
    }

    protected override void OnParentChanged() => Restructure();

    protected override void OnTeardown() => Batcher.Mesh.DestroyNow();

    private void Restructure()
    {
        Fit();
        Transform.MarkTreeChanged();
        MarkTextsDirty();
        Mask.AnnounceStencilChange(Node);
    }

    private void MarkTextsDirty()
    {
        using var texts = ScratchList.Rent<Text>();
        Node.GetComponentsInChildren(texts.Items);
        foreach (var text in texts.Items)
            text.SetVerticesDirty();
    }

    private void Set<T>(ref T property, T value)
    {
        property = value;
        Fit();
    }
}

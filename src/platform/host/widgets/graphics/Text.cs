namespace Host;

/// <summary>
/// Shows a text, with the tags b, i, color, size and quad. Its glyphs are drawn at the size they have on the screen.
/// </summary>
[ScriptVisible]
public class Text : Graphic, ILayoutSource
{
    private const float LeastMagnification = 0.25f;
    private const float MostMagnification = 8;

    private float _magnification = 1;
    private float _lastSeenScale;

    [Stored]
    public string Content { get; set => SetContent(ref field, value); } = "";

    /// <summary>Without one the default font is used.</summary>
    [Stored]
    public Font? Font { get; set => SetContent(ref field, value); }

    [Stored]
    public int FontSize { get; set => SetContent(ref field, Math.Max(value, 1)); } = 24;

    [Stored]
    public FontStyle FontStyle { get; set => SetContent(ref field, value); }

    [Stored]
    public Alignment Alignment { get; set => SetShape(ref field, value); }

    /// <summary>Aligns what the glyphs cover instead of the room that the font gives them.</summary>
    [Stored]
    public bool AlignByGeometry { get; set => SetShape(ref field, value); }

    /// <summary>Whether tags are followed; otherwise they are shown.</summary>
    [Stored]
    public bool RichText { get; set => SetContent(ref field, value); } = true;

    /// <summary>The distance between lines, as a multiple of the font's own.</summary>
    [Stored]
    public float LineSpacing { get; set => SetContent(ref field, value); } = 1;

    /// <summary>Whether lines break at the pane's width; otherwise they overflow it.</summary>
    [Stored]
    public bool Wraps { get; set => SetContent(ref field, value); } = true;

    /// <summary>Whether lines below the pane are left out; otherwise they overflow it. The first line always stays.</summary>
    [Stored]
    public bool Truncates { get; set => SetShape(ref field, value); } = true;

    public float PreferredWidth =>
        LayoutGenerator.GetPreferredWidth(DisplayedText, GetSettings(default) with { ScaleFactor = 1 });

    /// <summary>The height that the text needs at the pane's width.</summary>
    public float PreferredHeight =>
        LayoutGenerator.GetPreferredHeight(DisplayedText, GetSettings(Pane.Size) with { ScaleFactor = 1 });

    /// <summary>The generator's pixels for each unit of the pane.</summary>
    public float PixelsPerUnit => (Canvas?.ScaleFactor ?? 1) * _magnification;

    /// <summary>For measuring; what it is given does not show.</summary>
    [ScriptHidden]
    public TextGenerator LayoutGenerator => field ??= new TextGenerator();

    public override Texture MainTexture => RunState.Of<GlyphAtlas>().Texture;

    /// <summary>What is measured and drawn; a subclass with markup of its own answers the text that this becomes.</summary>
    protected virtual string DisplayedText => Content;

    private TextGenerator Generator { get; } = new();

    [ScriptHidden]
    public TextSettings GetSettings(Vector2 extents) => new(Font is { IsAlive: true } ? Font : Font.Default, FontSize)
    {
        FontStyle = FontStyle,
        Color = Color,
        RichText = RichText,
        LineSpacing = LineSpacing,
        Alignment = Alignment,
        AlignByGeometry = AlignByGeometry,
        Wraps = Wraps,
        Truncates = Truncates,
        Extents = extents,
        Pivot = Pane.Pivot,
        ScaleFactor = PixelsPerUnit,
    };

    /// <summary>The generator with the displayed text laid out in the pane.</summary>
    [ScriptHidden]
    public TextGenerator LayOut()
    {
        Generator.Populate(DisplayedText, GetSettings(Pane.Size));
        return Generator;
    }

    LayoutSizes ILayoutSource.Measure(int axis) => new(0, axis == 0 ? PreferredWidth : PreferredHeight, -1);

    internal void MarkGlyphsStale() => QueueVertices();

    internal void DrawMoreGlyphs()
    {
        Generator.ForgetQuads();
        QueueVertices();
    }

    internal void WatchScale() => RunState.Of<Canvases>().MovedTexts.Add(this);

    /// <summary>Glyphs are drawn anew only once a scale has held for a frame: not at every step of a tween.</summary>
    internal void FollowScale()
    {
        if (!IsActiveAndEnabled || Canvas?.Root is not { } root)
            return;
        var scale = MathF.Round(Transform.LocalToWorld.Y.Length() / root.Transform.LocalToWorld.Y.Length(), 3);
        if (scale == _magnification || !(scale >= LeastMagnification))
            return;
        if (Change(ref _lastSeenScale, scale))
            WatchScale();
        else if (Change(ref _magnification, Math.Min(scale, MostMagnification)))
            QueueVertices();
    }

    /// <summary>
    /// Adds one quad for each character that is shown, markup included, so that character c has vertices 4c to 4c + 3.
    /// </summary>
    protected override void FillMesh(UIMesh mesh)
    {
        var vertices = LayOut().Vertices[..^4];
        for (var i = 0; i < vertices.Length; i += 4)
            mesh.AddQuad(vertices.Slice(i, 4));
        var unitsPerPixel = 1 / PixelsPerUnit;
        foreach (ref var vertex in mesh.Vertices)
            vertex.Position *= unitsPerPixel;
        if (Generator.IsUnfinished)
            RunState.Of<Canvases>().UnfinishedTexts.Add(this);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        WatchScale();
    }

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        QueueVertices(); // The new canvas may have another scale.
        WatchScale();
    }
}

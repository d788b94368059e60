using Framework;

/// <summary>
/// A text with links and inline sprites that can be clicked. A <see cref="UIGraphicTextSprites"/> below it draws those.
/// </summary>
[ScriptVisible]
public sealed class UIGraphicText : Text, IPointerClick
{
    private static readonly Color32 UnderlineColor = new(0, 255, 0);

    private readonly RichTextMarkup _markup = new();
    private TextGenerator? _underscore;
    private LuaHandlerEntry? _clickHandler;
    private bool _isParsed;
    private int _animationStep;
    private float _secondsSinceStep;

    [Stored]
    private UIGraphicTextSprites? m_spriteGraphic;

    /// <summary>The colour of links, as a colour tag takes it.</summary>
    [Stored]
    public string HyperLinkTextColor { get; set => SetShape(ref field, value); } = "#FF0000";

    /// <summary>The seconds for which an animated sprite shows each frame.</summary>
    [Stored]
    public float DynamicTagSwitchInterval { get; set; } = 0.2f;

    /// <summary>Parsed when it is first needed after a change, however many changes there were.</summary>
    internal RichTextMarkup Markup
    {
        get
        {
            if (Change(ref _isParsed, true))
                _markup.Parse(Content, RichText, HyperLinkTextColor, SpriteLayer?.m_spriteAsset);
            return _markup;
        }
    }

    protected override string DisplayedText => Markup.OutputText;

    private UIGraphicTextSprites? SpriteLayer => m_spriteGraphic is { IsAlive: true }
        ? m_spriteGraphic
        : m_spriteGraphic = Node.GetComponentInChildren<UIGraphicTextSprites>();

    /// <summary>Sets the function that gets the table, or nil, and the href of a link or the des of a sprite.</summary>
    public void AddClickListener(LuaFunction? luaHandler, LuaTable? luaTarget) =>
        LuaHandlerEntry.Replace(ref _clickHandler, luaHandler, luaTarget);

    public void RemoveClickListener() => LuaHandlerEntry.Replace(ref _clickHandler);

    /// <summary>Reports the link under the pointer, or else the sprite.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (!PaneSpace.ScreenToLocal(Pane, pointer.Position, pointer.PressCamera, out var point))
            return;
        var clicked = _markup.Links.Find(link => link.boxes.Exists(box => box.Contains(point)))?.name
            ?? _markup.Sprites.Find(tag => tag.des is not null && tag.boxe?.Contains(point) == true)?.des;
        if (clicked is not null)
            _clickHandler?.BeginWithTableSlot().Push(clicked).Invoke();
    }

    public override void SetVerticesDirty()
    {
        _isParsed = false;
        base.SetVerticesDirty();
    }

    protected override void UpdateMesh()
    {
        foreach (var tag in Markup.Sprites)
            tag.boxe = null;
        base.UpdateMesh();
        _animationStep = 0;
        DrawSprite();
    }

    protected override void FillMesh(UIMesh mesh)
    {
        base.FillMesh(mesh);
        CalcQuadTag(mesh.Vertices);
        foreach (var link in Markup.Links)
            FindBoxes(link, mesh.Vertices, LayOut().Lines);
        foreach (var link in Markup.Links)
        {
            foreach (var box in link.boxes)
                Underline(mesh, box);
        }
    }

    protected override void OnActivate()
    {
        AlignByGeometry = true;
        base.OnActivate();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        m_spriteGraphic?.Show([], 0);
    }

    protected override void OnFrame()
    {
        if (!_isParsed || _markup.Sprites.Count == 0)
            return;
        _secondsSinceStep += Time.DeltaTime;
        if (_secondsSinceStep < DynamicTagSwitchInterval)
            return;
        (_animationStep, _secondsSinceStep) = (_animationStep + 1, 0);
        DrawSprite();
    }

    protected override void OnDestroy() => RemoveClickListener();

    /// <summary>The rectangle around the quads of some characters.</summary>
    private static Rect BoundsOf(ReadOnlySpan<Vertex> vertices, int from, int to)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in vertices[(4 * from)..(4 * to)])
            (min, max) = (Vector2.Min(min, vertex.Position.AsVector2()), Vector2.Max(max, vertex.Position.AsVector2()));
        return Rect.FromCorners(min, max);
    }

    private static void FindBoxes(HrefInfo link, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<TextLine> lines)
    {
        link.boxes.Clear();
        for (var line = 0; line < lines.Length && lines[line].StartIndex < link.End; line++)
        {
            var lineEnd = line + 1 < lines.Length ? lines[line + 1].StartIndex : vertices.Length / 4;
            var (from, to) = (Math.Max(link.Start, lines[line].StartIndex), Math.Min(link.End, lineEnd));
            if (from < to && BoundsOf(vertices, from, to) is { Width: > 0 } box)
                link.boxes.Add(box);
        }
    }

    private void CalcQuadTag(ReadOnlySpan<Vertex> vertices)
    {
        foreach (var tag in Markup.Sprites)
            tag.boxe = 4 * tag.index < vertices.Length ? BoundsOf(vertices, tag.index, tag.index + 1) : null;
    }

    private void DrawSprite() => SpriteLayer?.Show(_markup.Sprites, _animationStep);

    /// <summary>
    /// The middle of the font's underscore, stretched under the box; its ends would fade out over the words beside it.
    /// </summary>
    private void Underline(UIMesh mesh, Rect box)
    {
        (_underscore ??= new TextGenerator()).Populate("_", GetSettings(Pane.Size));
        var glyph = _underscore.Vertices;
        var uv = Rect.FromCorners(glyph[3].Uv0, glyph[1].Uv0);
        var area = new Rect(box.X, box.Y - FontSize / 6f, box.Width, FontSize / 4f);
        mesh.AddRect(area, UnderlineColor, uv with { X = uv.Center.X, Width = 0 });
    }
}

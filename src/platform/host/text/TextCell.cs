namespace Host;

internal enum CellKind : byte
{
    /// <summary>Markup, a control character or the second half of a surrogate pair: it takes no room.</summary>
    Hidden,
    Glyph,

    /// <summary>A glyph that a line may break before and after, as in Chinese.</summary>
    WideGlyph,
    Space,
    LineFeed,

    /// <summary>The room that a quad tag reserves.</summary>
    Box,
}

/// <summary>One UTF-16 unit of a text with its style and, once the lines are broken, its place. Lengths are in units.</summary>
internal struct TextCell
{
    public CellKind Kind;
    public Glyph? Glyph;
    public FontStyle Style;
    public Color32 Color;
    public float Size;
    public float Advance;
    public float Ascent;
    public float Descent;

    /// <summary>The pen's distance from the start of the line.</summary>
    public float X;

    /// <summary>What the cell covers, from the pen on the baseline.</summary>
    public readonly Rect Ink => Kind == CellKind.Box
        ? new Rect(0, -Descent, Advance, Ascent + Descent)
        : Glyph is null ? default : new Rect(Glyph.Ink.Min * Size, Glyph.Ink.Size * Size);

    /// <summary>The same in pixels, with the pen at that point.</summary>
    public readonly Rect InkAt(Vector2 pen, float scale) => new(pen + Ink.Min * scale, Ink.Size * scale);
}

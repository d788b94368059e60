namespace Host;

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}

/// <summary>Everything but the text that decides how a text is laid out.</summary>
public readonly record struct TextSettings(Font Font, int FontSize)
{
    public FontStyle FontStyle { get; init; }

    public Color Color { get; init; } = Color.White;

    public bool RichText { get; init; } = true;

    public float LineSpacing { get; init; } = 1;

    public Alignment Alignment { get; init; }

    /// <summary>Aligns what the glyphs cover instead of the room that the font gives them.</summary>
    public bool AlignByGeometry { get; init; }

    public bool Wraps { get; init; } = true;

    /// <summary>Whether lines that do not fit the height are left out. The first line always stays.</summary>
    public bool Truncates { get; init; }

    /// <summary>The size of the rectangle, in the graphic's units.</summary>
    public Vector2 Extents { get; init; }

    /// <summary>Where the origin is in that rectangle, as a fraction.</summary>
    public Vector2 Pivot { get; init; }

    /// <summary>Pixels per unit. All that the generator answers is in pixels.</summary>
    public float ScaleFactor { get; init; } = 1;
}

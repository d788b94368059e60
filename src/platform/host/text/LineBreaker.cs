namespace Host;

/// <summary>A run of cells on one baseline. Its width leaves out the spaces at which it was broken.</summary>
internal readonly record struct CellLine(int Start, int End, float Width, float Ascent, float Descent)
{
    public float Height => Ascent + Descent;
}

/// <summary>
/// Breaks cells into lines: at line feeds, after spaces, around wide glyphs, and inside a word that fits no line.
/// </summary>
internal static class LineBreaker
{
    /// <summary>A rectangle that was given a text's preferred width must hold it despite rounding.</summary>
    public const float Tolerance = 0.01f;

    public static void Break(Span<TextCell> cells, in TextSettings settings, List<CellLine> lines)
    {
        var room = settings.Wraps ? settings.Extents.X + Tolerance : float.PositiveInfinity;
        var start = 0;
        do
        {
            var end = EndOfLine(cells, start, room);
            lines.Add(Place(cells, start, end, settings));
            start = end;
        }
        while (start < cells.Length);
        if (cells is [.., { Kind: CellKind.LineFeed }])
            lines.Add(Place(cells, start, start, settings));
    }

    private static int EndOfLine(ReadOnlySpan<TextCell> cells, int start, float room)
    {
        var (pen, lastChance, previous) = (0f, -1, CellKind.Hidden);
        for (var i = start; i < cells.Length; i++)
        {
            var kind = cells[i].Kind;
            if (kind == CellKind.LineFeed)
                return i + 1;
            if (kind == CellKind.Hidden)
                continue;
            if (kind != CellKind.Space && previous != CellKind.Hidden)
            {
                if (kind != CellKind.Glyph || previous != CellKind.Glyph)
                    lastChance = i;
                if (pen + cells[i].Advance > room)
                    return lastChance < 0 ? i : lastChance;
            }
            (pen, previous) = (pen + cells[i].Advance, kind);
        }
        return cells.Length;
    }

    private static CellLine Place(Span<TextCell> cells, int start, int end, in TextSettings settings)
    {
        float pen = 0, inked = 0, ascent = 0, descent = 0;
        foreach (ref var cell in cells[start..end])
        {
            cell.X = pen;
            pen += cell.Advance;
            if (cell.Kind is not (CellKind.Space or CellKind.Hidden or CellKind.LineFeed))
                inked = pen;
            (ascent, descent) = (Math.Max(ascent, cell.Ascent), Math.Max(descent, cell.Descent));
        }
        if (ascent == 0)
            (ascent, descent) = (settings.Font.Ascent * settings.FontSize, settings.Font.Descent * settings.FontSize);
        var wasWrapped = end < cells.Length && cells[end - 1].Kind != CellKind.LineFeed;
        return new CellLine(start, end, wasWrapped ? inked : pen, ascent, descent);
    }
}

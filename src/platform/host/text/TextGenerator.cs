using System.Runtime.InteropServices;

namespace Host;

/// <summary>One line of a laid-out text, in pixels.</summary>
/// <param name="StartIndex">Its first character's index; the text's length for an empty last line.</param>
public readonly record struct TextLine(int StartIndex, float Left, float Top, float Baseline, float Width, float Height);

/// <summary>
/// Lays a text out and makes its quads. It remembers the last text and settings, so asking again costs nothing.
/// </summary>
public sealed class TextGenerator
{
    private readonly List<TextCell> _cells = [];
    private readonly List<CellLine> _runs = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<Vertex> _vertices = [];
    private string? _text;
    private TextSettings _settings;
    private int? _atlasVersion;

    /// <summary>The lines that are shown.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The characters on those lines, markup included.</summary>
    public int CharacterCount => _lines.Count == 0 ? 0 : _runs[_lines.Count - 1].End;

    /// <summary>
    /// Four vertices for each of those characters (top left, top right, bottom right, bottom left) and four more that belong to
    /// none. Markup and spaces have empty quads, but the first character of a quad tag has the box that the tag reserves.
    /// </summary>
    public ReadOnlySpan<Vertex> Vertices
    {
        get
        {
            var atlas = RunState.Of<GlyphAtlas>();
            // The atlas may grow or start afresh half way through, which spoils the texture coordinates taken before.
            for (var attempt = 0; attempt < GlyphAtlas.MostRebuilds && _atlasVersion != atlas.Version; attempt++)
            {
                _atlasVersion = atlas.Version;
                MakeQuads(atlas);
            }
            return CollectionsMarshal.AsSpan(_vertices);
        }
    }

    /// <summary>
    /// Whether the text has more new glyphs than are drawn at one go, so that some of its quads are still blank.
    /// </summary>
    internal bool IsUnfinished { get; private set; }

    /// <summary>Has the next request for the vertices make them again.</summary>
    internal void ForgetQuads() => _atlasVersion = null;

    public void Populate(string text, in TextSettings settings)
    {
        if (text == _text && settings == _settings)
            return;
        (_text, _settings, _atlasVersion) = (text, settings, null);
        _runs.Clear();
        CollectionsMarshal.SetCount(_cells, text.Length);
        var cells = CollectionsMarshal.AsSpan(_cells);
        cells.Clear();
        RunState.Of<MarkupReader>().Read(text, settings, cells);
        LineBreaker.Break(cells, settings, _runs);
        AlignLines();
    }

    /// <summary>The width of the longest line when nothing wraps, rounded up to a whole unit.</summary>
    public float GetPreferredWidth(string text, in TextSettings settings)
    {
        Populate(text, settings with { Wraps = false, Truncates = false, Extents = default });
        var widest = 0f;
        foreach (var run in _runs)
            widest = Math.Max(widest, run.Width);
        return RoundUp(widest) * settings.ScaleFactor;
    }

    /// <summary>The height of all the lines at the settings' width, rounded up to a whole unit.</summary>
    public float GetPreferredHeight(string text, in TextSettings settings)
    {
        Populate(text, settings with { Truncates = false, Extents = settings.Extents with { Y = 0 } });
        return RoundUp(Stack().Height) * settings.ScaleFactor;
    }

    /// <summary>The line that a caret before this character is on.</summary>
    public int LineOf(int index)
    {
        var line = _lines.Count - 1;
        while (line > 0 && _lines[line].StartIndex > index)
            line--;
        return line;
    }

    /// <summary>The x of a caret before this character.</summary>
    public float CaretX(int index)
    {
        var line = LineOf(index);
        return _lines[line].Left + (index < _runs[line].End ? _cells[index].X : _runs[line].Width) * _settings.ScaleFactor;
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = 0;
        while (line < _lines.Count - 1 && point.Y < _lines[line + 1].Top)
            line++;
        var x = (point.X - _lines[line].Left) / _settings.ScaleFactor;
        var last = line == _runs.Count - 1 ? _runs[line].End : _runs[line].End - 1;
        var index = _runs[line].Start;
        while (index < last && x > _cells[index].X + _cells[index].Advance / 2)
            index++;
        return index;
    }

    private static float RoundUp(float length) => Math.Max(0, MathF.Ceiling(length - LineBreaker.Tolerance / 2));

    /// <summary>How many lines are shown, and how high they are together.</summary>
    private (int Count, float Height) Stack()
    {
        var (count, top, height) = (0, 0f, 0f);
        foreach (var run in _runs)
        {
            if (count > 0 && _settings.Truncates && top + run.Height > _settings.Extents.Y + LineBreaker.Tolerance)
                break;
            (count, height, top) = (count + 1, top + run.Height, top + run.Height * _settings.LineSpacing);
        }
        return (count, height);
    }

    private void AlignLines()
    {
        var (count, height) = Stack();
        var (anchor, scale) = (_settings.Alignment.Pivot(), _settings.ScaleFactor);
        var target = _settings.Extents * (anchor - _settings.Pivot);
        var (above, below) = (_runs[0].Ascent - BoxOf(_runs[0]).YMax, _runs[count - 1].Descent + BoxOf(_runs[count - 1]).YMin);
        var top = target.Y + above + (height - above - below) * (1 - anchor.Y);

        _lines.Clear();
        foreach (var run in CollectionsMarshal.AsSpan(_runs)[..count])
        {
            var box = BoxOf(run);
            var left = MathF.Round((target.X - box.X - box.Width * anchor.X) * scale);
            var baseline = MathF.Round((top - run.Ascent) * scale);
            _lines.Add(new TextLine(run.Start, left, top * scale, baseline, run.Width * scale, run.Height * scale));
            top -= run.Height * _settings.LineSpacing;
        }
    }

    /// <summary>The part of a line that is aligned, from the start of its baseline.</summary>
    private Rect BoxOf(CellLine run)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = run.Start; _settings.AlignByGeometry && i < run.End; i++)
        {
            var pen = new Vector2(_cells[i].X, 0);
            if (_cells[i].Ink is { Width: > 0 } ink)
                (min, max) = (Vector2.Min(min, pen + ink.Min), Vector2.Max(max, pen + ink.Max));
        }
        return min.X <= max.X ? Rect.FromCorners(min, max) : new Rect(0, -run.Descent, run.Width, run.Height);
    }

    private void MakeQuads(GlyphAtlas atlas)
    {
        _vertices.Clear();
        atlas.BeginText();
        var scale = _settings.ScaleFactor;
        for (var line = 0; line < _lines.Count; line++)
        {
            for (var i = _runs[line].Start; i < _runs[line].End; i++)
            {
                var cell = _cells[i];
                var pen = new Vector2(_lines[line].Left + cell.X * scale, _lines[line].Baseline);
                var (area, uv) = cell.Glyph is { Ink.Width: > 0 }
                    ? atlas.Place(cell, scale, pen)
                    : (cell.InkAt(pen, scale), default);
                AddQuad(area, uv, cell.Color);
            }
        }
        AddQuad(default, default, default);
        IsUnfinished = atlas.TextIsUnfinished;
    }

    private void AddQuad(Rect area, Rect uv, Color32 color)
    {
        _vertices.Add(new Vertex(new Vector3(area.XMin, area.YMax, 0), color, new Vector2(uv.XMin, uv.YMax)));
        _vertices.Add(new Vertex(new Vector3(area.XMax, area.YMax, 0), color, uv.Max));
        _vertices.Add(new Vertex(new Vector3(area.XMax, area.YMin, 0), color, new Vector2(uv.XMax, uv.YMin)));
        _vertices.Add(new Vertex(new Vector3(area.XMin, area.YMin, 0), color, uv.Min));
    }
}

/*
 * Turns each character of a text into a cell with its kind, glyph, size, colour and advance, which
 * LineBreaker then breaks into lines. Read walks the text once: at a '<' it tries ReadTag, and
 * whatever that refuses goes through CellOf as an ordinary character. Accepted style tags only
 * change the depths and stacks that CellOf consults for later characters, while a quad tag yields
 * a box cell of its own. This state lasts for one Read, which resets it first, so one reader must
 * not serve two texts at once.
 */
using System.Globalization;
using System.Text;

namespace Host;

/// <summary>Reads a text and its tags into cells. What is not a well-formed tag is shown as it stands.</summary>
internal sealed class MarkupReader
{
    private const int SpacesPerTab = 4;
    private const float BoldWidening = 1 / 32f;
    /// <summary>
    /// Caps the result of each number in a tag, percentages included: size=300% inside size 200
    /// gives 500, not 600. The font size from the settings is not capped.
    /// </summary>
    private const float LargestSize = 500;
    private const int FontSearchesPerText = 32;

    private readonly Stack<Color32> _colors = new();
    private readonly Stack<float> _sizes = new();
    private TextSettings _settings;
    private int _boldDepth;
    private int _italicDepth;
    private int _fontSearchesLeft;

    private float Size => _sizes.TryPeek(out var size) ? size : _settings.FontSize;

    /// <param name="cells">One for each UTF-16 unit of the text, all hidden.</param>
    public void Read(ReadOnlySpan<char> text, in TextSettings settings, Span<TextCell> cells)
    {
        (_settings, _boldDepth, _italicDepth, _fontSearchesLeft) = (settings, 0, 0, FontSearchesPerText);
        // Tags may be left open at the end of a text, and their entries would otherwise style the
        // next one.
        _colors.Clear();
        _sizes.Clear();
        var lastQuadEnd = text.LastIndexOf("/>");
        for (int at = 0, length; at < text.Length; at += length)
        {
            // Cells that a tag covers stay hidden, except the first of a quad.
            length = settings.RichText && text[at] == '<' ? ReadTag(text[at..], at < lastQuadEnd, ref cells[at]) : 0;
            if (length > 0)
                continue;
            Rune.DecodeFromUtf16(text[at..], out var rune, out length);
            cells[at] = CellOf(rune);
            // After a tag or a surrogate pair the cell before is a hidden one, so no kerning
            // reaches across it.
            if (at > 0)
                Kern(ref cells[at - 1], cells[at]);
        }
    }

    private static void Kern(ref TextCell left, in TextCell right)
    {
        if (left.Kind == CellKind.Glyph && right.Kind == CellKind.Glyph && left.Glyph!.Font == right.Glyph!.Font)
            left.Advance += left.Glyph.Font.Kerning(left.Glyph.Id, right.Glyph.Id) * left.Size;
    }

    /// <summary>
    /// The order of the cases matters: line feeds and tabs are control characters too, and U+FE00
    /// to U+FE0F lie within a range of wide glyphs.
    /// </summary>
    private static CellKind KindOf(Rune rune) => rune.Value switch
    {
        '\n' => CellKind.LineFeed,
        ' ' or '\t' => CellKind.Space,
        (>= 0xFE00 and <= 0xFE0F) => CellKind.Hidden,
        _ when Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format => CellKind.Hidden,
        (>= 0x2E80 and <= 0xD7FF) or (>= 0xF900 and <= 0xFFEF) or >= 0x1F000 => CellKind.WideGlyph,
        _ => CellKind.Glyph,
    };

    private TextCell CellOf(Rune rune)
    {
        var font = _settings.Font;
        var cell = new TextCell
        {
            Kind = KindOf(rune),
            Style = _settings.FontStyle | (_boldDepth > 0 ? FontStyle.Bold : 0) | (_italicDepth > 0 ? FontStyle.Italic : 0),
            Color = _colors.TryPeek(out var color) ? color : _settings.Color,
            Size = Size,
            Ascent = font.Ascent * Size,
            Descent = font.Descent * Size,
        };
        // A line feed keeps its ascent and descent, which give an otherwise empty line its height.
        if (cell.Kind is CellKind.Hidden or CellKind.LineFeed)
            return cell;
        // A no-break space borrows the space's glyph but keeps the kind Glyph, so no line breaks
        // at it.
        cell.Glyph = font.GlyphOf(rune.Value is '\t' or '\u00A0' ? ' ' : rune.Value, ref _fontSearchesLeft);
        var widening = (cell.Style & FontStyle.Bold) != 0 ? BoldWidening : 0;
        cell.Advance = (cell.Glyph.Advance + widening) * Size * (rune.Value == '\t' ? SpacesPerTab : 1);
        return cell;
    }

    /// <summary>
    /// The length of the tag that the text starts with, or 0. No search for an end is repeated: that would be quadratic.
    /// </summary>
    private int ReadTag(ReadOnlySpan<char> text, bool quadCanEnd, ref TextCell first)
    {
        if (quadCanEnd && text.StartsWith("<quad ") && text.IndexOf("/>") is var close and > 0)
        {
            first = BoxOf(text[..close]);
            return close + 2;
        }
        // When neither bracket is found, end is 0 and text[0] is '<', so the tag is refused. For
        // "<b>" end is 2 and the length 3.
        var end = text[1..].IndexOfAny('<', '>') + 1;
        return text[end] == '>' && Apply(text[1..end]) ? end + 1 : 0;
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b" or "/b":
                return Nest(ref _boldDepth, opens: tag is "b");
            case "i" or "/i":
                return Nest(ref _italicDepth, opens: tag is "i");
            case "/color":
                return _colors.TryPop(out _);
            case "/size":
                return _sizes.TryPop(out _);
            case var _ when tag.StartsWith("color=") && Color.TryParse(tag["color=".Length..].Trim('"'), out var color):
                // Multiplies by the alpha of the settings, not of the enclosing tag: 0.5 within a
                // text of 0.5 gives 0.25 at any depth.
                _colors.Push(color with { A = color.A * _settings.Color.A });
                return true;
            // A percentage refers to the size in force: size=50% inside size=40 pushes 20, and its
            // closing tag brings back 40.
            case var _ when tag.StartsWith("size=") && NumberOf(tag["size=".Length..], Size) is { } size:
                _sizes.Push(size);
                return true;
            default:
                return false;
        }
    }

    private static bool Nest(ref int depth, bool opens)
    {
        // A closing tag without an opening one is refused, and so stays visible.
        if (!opens && depth == 0)
            return false;
        depth += opens ? 1 : -1;
        return true;
    }

    private TextCell BoxOf(ReadOnlySpan<char> tag)
    {
        // A missing or unreadable size falls back to the current one. Width is a factor of the
        // height: size=40 width=1.5 reserves 60 by 40, of which at most 8 lie below the baseline.
        var height = NumberOf(Attribute(tag, " size="), Size) ?? Size;
        var descent = Math.Min(_settings.Font.Descent * Size, height / 5);
        var width = height * (NumberOf(Attribute(tag, " width="), 1) ?? 1);
        return new TextCell { Kind = CellKind.Box, Advance = width, Ascent = height - descent, Descent = descent };
    }

    private static ReadOnlySpan<char> Attribute(ReadOnlySpan<char> tag, string name)
    {
        var rest = tag.IndexOf(name) is var at and >= 0 ? tag[(at + name.Length)..] : [];
        return rest.IndexOf(' ') is var end and >= 0 ? rest[..end] : rest;
    }

    /// <summary>A plain number, or a percentage of the whole.</summary>
    private static float? NumberOf(ReadOnlySpan<char> text, float whole) =>
        float.TryParse(text.Trim('"').TrimEnd('%'), NumberStyles.AllowDecimalPoint, null, out var number)
            && float.IsFinite(number)
            ? Math.Min(text.EndsWith('%') ? number / 100 * whole : number, LargestSize)
            : null;
}

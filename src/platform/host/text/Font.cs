using SkiaSharp;

namespace Host;

/// <summary>A typeface. Characters that it lacks are taken from the default font, then from any font of the system.</summary>
[ScriptVisible]
public sealed class Font : HostObject, IDisposable
{
    private const string DefaultFamily = "WenQuanYi Micro Hei";

    /// <summary>Measures are taken once, large and unhinted, so that a text breaks into the same lines at every scale.</summary>
    private const float MeasuringSize = 1024;

    private readonly SKFont _measurer;
    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly Dictionary<(ushort, ushort), float> _kerning = [];

    private Font(string name, SKTypeface typeface)
    {
        (Name, Typeface) = (name, typeface);
        _measurer = MeasurerOf(typeface);
        (Ascent, Descent) = (-_measurer.Metrics.Ascent / MeasuringSize, _measurer.Metrics.Descent / MeasuringSize);
    }

    /// <summary>The font with Latin and Chinese that every text starts with.</summary>
    public static Font Default => RunState.Of<SystemFonts>().Of(SystemFonts.DefaultTypeface);

    internal SKTypeface Typeface { get; }

    /// <summary>The room above the baseline, as a fraction of the font size.</summary>
    internal float Ascent { get; }

    internal float Descent { get; }

    private Glyph MissingGlyph => field ??= Measure(0);

    /// <summary>
    /// From any thread: opens the default typeface, and measures and draws a glyph of it as a text does. All of that is slow
    /// the first time.
    /// </summary>
    internal static void OpenDefault()
    {
        using var measurer = MeasurerOf(SystemFonts.DefaultTypeface);
        var id = measurer.GetGlyph('A');
        measurer.GetGlyphWidths([id], stackalloc float[1], stackalloc SKRect[1]);
        using var coverage = GlyphAtlas.Draw(SystemFonts.DefaultTypeface, id, size: 20, FontStyle.Normal, phase: 0, out _);
    }

    /// <summary>Reads a TrueType or OpenType file.</summary>
    public static Font FromBytes(string name, byte[] content)
    {
        using var data = SKData.CreateCopy(content);
        return new Font(name, SKTypeface.FromData(data) ?? throw new InvalidDataException($"'{name}' is not a font file."));
    }

    /// <param name="searchesLeft">
    /// How often the system may still be asked for another font, which is slow. After that a new character counts as missing.
    /// </param>
    internal Glyph GlyphOf(int codePoint, ref int searchesLeft)
    {
        if (_glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;
        return Find(codePoint, ref searchesLeft) is { } found ? _glyphs[codePoint] = found : Default.MissingGlyph;
    }

    /// <summary>Destroys the font: a text that still holds it keeps the glyphs it has and takes new ones from others.</summary>
    [ScriptHidden]
    public void Dispose() => DestroyNow();

    internal Glyph? OwnGlyph(int codePoint) =>
        IsAlive && _measurer.GetGlyph(codePoint) is var id and not 0 ? Measure(id) : null;

    /// <summary>What is added to the advance between two of this font's glyphs, as a fraction of the font size.</summary>
    internal float Kerning(ushort left, ushort right)
    {
        if (!_kerning.TryGetValue((left, right), out var kerning))
        {
            var units = Typeface.GetKerningPairAdjustments([left, right]) is [var adjustment] ? adjustment : 0f;
            _kerning[(left, right)] = kerning = units / Typeface.UnitsPerEm;
        }
        return kerning;
    }

    protected override void OnDestroy() => _measurer.Dispose();

    private Glyph? Find(int codePoint, ref int searchesLeft)
    {
        var fonts = RunState.Of<SystemFonts>();
        if ((OwnGlyph(codePoint) ?? Default.OwnGlyph(codePoint) ?? fonts.KnownGlyph(codePoint)) is { } glyph)
            return glyph;
        if (searchesLeft-- <= 0)
            return null;
        var other = SKFontManager.Default.MatchCharacter(codePoint) is { } typeface ? fonts.Of(typeface) : null;
        return other?.OwnGlyph(codePoint) ?? Default.MissingGlyph;
    }

    private static SKFont MeasurerOf(SKTypeface typeface) =>
        new(typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private Glyph Measure(ushort id)
    {
        Span<float> advance = stackalloc float[1];
        Span<SKRect> ink = stackalloc SKRect[1];
        _measurer.GetGlyphWidths([id], advance, ink);
        var corner = new Vector2(ink[0].Left, -ink[0].Bottom);
        var size = new Vector2(ink[0].Width, ink[0].Height);
        return new Glyph(this, id, advance[0] / MeasuringSize, new Rect(corner / MeasuringSize, size / MeasuringSize));
    }

    private sealed class SystemFonts
    {
        public static readonly SKTypeface DefaultTypeface = SKTypeface.FromFamilyName(DefaultFamily);

        private readonly Dictionary<SKTypeface, Font> _fonts = [];

        /// <summary>The character's glyph in one of the fonts that are in use already.</summary>
        public Glyph? KnownGlyph(int codePoint) =>
            _fonts.Values.Select(font => font.OwnGlyph(codePoint)).FirstOrDefault(glyph => glyph is not null);

        public Font Of(SKTypeface typeface)
        {
            if (!_fonts.TryGetValue(typeface, out var font) || !font.IsAlive)
                _fonts[typeface] = font = new Font(typeface.FamilyName, typeface);
            return font;
        }
    }
}

/// <summary>A glyph's measures as fractions of the font size, from the pen on the baseline.</summary>
internal sealed record Glyph(Font Font, ushort Id, float Advance, Rect Ink);

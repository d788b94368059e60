using SkiaSharp;

namespace Host;

/// <summary>
/// The one texture that holds the glyphs of all fonts, each drawn at the size it has on the screen. It doubles when it is full
/// and, at its largest, starts afresh. Its first pixel stays clear, so texture coordinates of zero show nothing.
/// </summary>
internal sealed class GlyphAtlas
{
    /// <summary>How often the atlas can change on the way from its smallest to a fresh start, and once more.</summary>
    public const int MostRebuilds = 6;

    private const int SmallestSide = 512;
    private const int LargestSide = 4096;
    private const float LargestGlyph = 512;

    /// <summary>Small letters are drawn at this many offsets within a pixel, which keeps their spacing even.</summary>
    private const int Phases = 4;
    private const float LargestPhasedGlyph = 48;
    private const float SizeSteps = 4;

    /// <summary>
    /// One text may fill this much of the atlas; its further glyphs are drawn coarsely and stretched. A text that did not fit
    /// would start the atlas afresh again and again, in every frame.
    /// </summary>
    private const float PixelsPerText = LargestSide * LargestSide / 4f;
    private const float LeastPixelsPerGlyph = 1024; // Drawing a tiny glyph takes its time too.
    private const float CoarseGlyph = 16;

    /// <summary>Drawing more for one text would hold up the frame; the rest stay blank until the text is placed again.</summary>
    private const int MostNewGlyphs = 192;

    private readonly Dictionary<Key, Slot> _slots = [];
    private readonly HashSet<Key> _glyphsOfText = [];
    private readonly List<(int Y, int Height, int Used)> _shelves = [];
    private float _pixelsOfText;
    private int _newGlyphsOfText;

    public Texture2D Texture { get; } = new(SmallestSide, SmallestSide, TextureFormat.Alpha8) { Name = "Glyphs" };

    /// <summary>Changes whenever texture coordinates that were handed out stop being valid.</summary>
    public int Version { get; private set; }

    /// <summary>Whether some glyphs of the current text have been left blank.</summary>
    public bool TextIsUnfinished => _newGlyphsOfText > MostNewGlyphs;

    /// <summary>The glyphs that are placed from now on belong to another text.</summary>
    public void BeginText()
    {
        _glyphsOfText.Clear();
        (_pixelsOfText, _newGlyphsOfText) = (0, 0);
    }

    /// <summary>The quad of a cell's glyph, on whole pixels, and its texture coordinates.</summary>
    public (Rect Area, Rect Uv) Place(in TextCell cell, float scale, Vector2 pen)
    {
        var size = cell.Size * scale;
        var x = cell.Kind == CellKind.WideGlyph || size > LargestPhasedGlyph
            ? MathF.Round(pen.X)
            : MathF.Round(pen.X * Phases) / Phases;
        var largest = LargestSizeOf(cell.Glyph!);
        var drawnSize = Math.Min(MathF.Round(size * SizeSteps) / SizeSteps, largest);
        var key = new Key(cell.Glyph!.Font, cell.Glyph.Id, cell.Style, drawnSize, x - MathF.Floor(x));
        var stretch = Math.Max(size / largest, 1);
        if (_pixelsOfText > PixelsPerText && !_glyphsOfText.Contains(key))
            (key, stretch) = (key with { Size = CoarseGlyph, Style = default, Phase = 0 }, size / CoarseGlyph);
        if (!_slots.TryGetValue(key, out var slot))
        {
            if (++_newGlyphsOfText > MostNewGlyphs)
                return (cell.InkAt(pen, scale), default);
            _slots[key] = slot = Draw(key);
        }
        if (_glyphsOfText.Add(key))
            _pixelsOfText += Math.Max(slot.Area.Width * ShelfFor((int)slot.Area.Height), LeastPixelsPerGlyph);

        var area = new Rect(pen with { X = MathF.Floor(x) } + slot.Area.Min * stretch, slot.Area.Size * stretch);
        return (area, new Rect(slot.Corner / Texture.Width, slot.Area.Size / Texture.Width));
    }

    /// <summary>Some ligatures and dashes are many times as wide as their font size, and would fit no atlas.</summary>
    private static float LargestSizeOf(Glyph glyph) =>
        LargestGlyph / Math.Max(Math.Max(glyph.Ink.Width, glyph.Ink.Height) / 2, 1);

    /// <summary>
    /// Tall shelves come in few heights, or a handful of large glyphs would take a shelf each and fill the atlas.
    /// </summary>
    private static int ShelfFor(int height) => height <= 64 ? (height + 7) / 8 * 8 : (height + 127) / 128 * 128;

    /// <summary>From any thread: a glyph's coverage, and its box about the pen.</summary>
    internal static SKBitmap Draw(SKTypeface typeface, ushort id, float size, FontStyle style, float phase, out SKRectI box)
    {
        using var font = new SKFont(typeface, size, skewX: (style & FontStyle.Italic) != 0 ? -0.22f : 0)
        {
            Embolden = (style & FontStyle.Bold) != 0,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
            EmbeddedBitmaps = false,
        };
        Span<SKRect> ink = stackalloc SKRect[1];
        font.GetGlyphWidths([id], stackalloc float[1], ink);
        ink[0].Offset(phase, 0);
        box = SKRectI.Ceiling(ink[0], outwards: true);
        box.Inflate(1, 1); // A clear rim keeps the neighbours out when the quad is filtered.

        var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.Gray };
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([id], font);
        using var blob = builder.Build();
        canvas.Clear();
        canvas.DrawText(blob, phase - box.Left, -box.Top, paint);
        return bitmap;
    }

    private Slot Draw(Key key)
    {
        using var bitmap = Draw(key.Font.Typeface, key.Id, key.Size, key.Style, key.Phase, out var box);
        var (x, y) = Reserve(box.Width, box.Height);
        for (var row = 0; row < box.Height; row++)
            bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, box.Width).CopyTo(Row(y + box.Height - 1 - row)[x..]);
        Texture.ApplyRows(y, box.Height);
        return new Slot(new Vector2(x, y), new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    private Span<byte> Row(int y) => Texture.Bytes.Slice(y * Texture.Width, Texture.Width);

    private (int X, int Y) Reserve(int width, int height)
    {
        var shelfHeight = ShelfFor(height);
        while (true)
        {
            var index = _shelves.FindIndex(shelf => shelf.Height == shelfHeight && shelf.Used + width <= Texture.Width);
            if (index >= 0)
            {
                var (y, _, used) = _shelves[index];
                _shelves[index] = (y, shelfHeight, used + width);
                return (used, y);
            }
            var top = _shelves is [.., var last] ? last.Y + last.Height : 0;
            if (top + shelfHeight <= Texture.Height && width <= Texture.Width)
                _shelves.Add((top, shelfHeight, 0));
            else
                MakeRoom();
        }
    }

    private void MakeRoom()
    {
        Version++;
        var side = Texture.Width;
        if (side == LargestSide)
        {
            _slots.Clear();
            _shelves.Clear();
            Texture.Resize(side, side);
            return;
        }
        var old = Texture.Bytes;
        Texture.Resize(side * 2, side * 2);
        for (var y = 0; y < side; y++)
            old.Slice(y * side, side).CopyTo(Row(y));
    }

    private readonly record struct Key(Font Font, ushort Id, FontStyle Style, float Size, float Phase);

    /// <summary>Where a glyph is in the texture, and what it covers from the pen, in pixels.</summary>
    private readonly record struct Slot(Vector2 Corner, Rect Area);
}

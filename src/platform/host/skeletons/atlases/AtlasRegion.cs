namespace Host;

/// <summary>A named picture on an atlas page, which may be stored turned, and with its clear margins cut off.</summary>
[ScriptVisible]
public sealed class AtlasRegion(string name, AtlasPage page, Rect rect, bool rotated = false)
{
    public string Name => name;

    public AtlasPage Page => page;

    /// <summary>The pixels that it takes up on the page, from the page's bottom left.</summary>
    public Rect Rect => rect;

    /// <summary>Whether it is stored turned a quarter counter-clockwise.</summary>
    public bool Rotated => rotated;

    /// <summary>The size of what is stored, once it is turned upright.</summary>
    public Vector2 Size => rotated ? new Vector2(rect.Height, rect.Width) : rect.Size;

    /// <summary>The margins that were cut off at the left and at the bottom.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Interlocked.Increment(ref RunState.Of<Edits>().Count); // Atlases may be imported on other threads.
        }
    }

    /// <summary>
    /// Counts the changes of any region's offset, so that an attachment can keep what it has worked out from its region
    /// without looking at the region again in every frame.
    /// </summary>
    internal static int OffsetEdits => RunState.Of<Edits>().Count;

    /// <summary>The size before the margins were cut off.</summary>
    public Vector2 FullSize { get; init; } = rotated ? new Vector2(rect.Height, rect.Width) : rect.Size;

    /// <summary>For a region that was made by repacking, the one that the artist made; otherwise this one.</summary>
    public AtlasRegion Original { get => field ?? this; private init; }

    /// <summary>The same picture on another page, onto which its own was copied at a scale, with its corner at a place.</summary>
    public AtlasRegion MovedTo(AtlasPage newPage, Vector2 pageCorner, float scale) =>
        new(name, newPage, new Rect(pageCorner + rect.Min * scale, rect.Size * scale), rotated)
        {
            Offset = Offset * scale,
            FullSize = FullSize * scale,
            Original = Original,
        };

    /// <summary>
    /// The texture coordinates of a point of the stored picture, whose bottom left is (0, 0) and top right (1, 1).
    /// </summary>
    public Vector2 UvAt(Vector2 point) =>
        (rect.Min + rect.Size * (rotated ? new Vector2(1 - point.Y, point.X) : point)) / page.Size;

    private sealed class Edits
    {
        public int Count;
    }
}

namespace Host;

/// <summary>A rectangle of a texture, with a pivot and the borders that slicing keeps. It does not own the texture.</summary>
[ScriptVisible]
public sealed class Sprite : HostObject
{
    private Mesh? _quad;

    /// <summary>A sprite of the whole texture, with its pivot in the middle.</summary>
    public Sprite(Texture2D texture) : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f)) { }

    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100, Vector4? border = null)
    {
        if (!(pixelsPerUnit > 0))
            throw new ArgumentException($"Pixels per unit must be above 0, not {pixelsPerUnit}.");
        var (width, height) = (texture.Width, texture.Height);
        if (rect is not { X: >= 0, Y: >= 0, Width: >= 0, Height: >= 0 } || rect.XMax > width || rect.YMax > height)
            throw new ArgumentException(
                $"{rect.Width} x {rect.Height} pixels at ({rect.X}, {rect.Y}) do not lie within {width} x {height}.");
        (Texture, Rect, Pivot, PixelsPerUnit, Border) = (texture, rect, pivot, pixelsPerUnit, border ?? default);
        Name = texture.Name;
    }

    public Texture2D Texture { get; private set; }

    /// <summary>In pixels of the texture, from its bottom left corner.</summary>
    public Rect Rect { get; private set; }

    /// <summary>As a fraction of the rectangle.</summary>
    public Vector2 Pivot { get; private set; }

    public float PixelsPerUnit { get; private set; }

    /// <summary>Left, bottom, right and top, in pixels.</summary>
    public Vector4 Border { get; private set; }

    /// <summary>The rectangle in texture coordinates.</summary>
    public Rect OuterUv => ToUv(Rect.Min, Rect.Max);

    /// <summary>The part inside the borders, in texture coordinates.</summary>
    public Rect InnerUv => ToUv(Rect.Min + new Vector2(Border.X, Border.Y), Rect.Max - new Vector2(Border.Z, Border.W));

    /// <summary>In world units, around the pivot.</summary>
    public Bounds Bounds => new(new Vector3((new Vector2(0.5f) - Pivot) * Size, 0), new Vector3(Size, 0));

    internal Mesh Quad => _quad ??= Mesh.Quad(new Rect(-Pivot * Size, Size), OuterUv);

    private Vector2 Size => Rect.Size / PixelsPerUnit;

    /// <summary>Turns a stand-in into the sprite that it stood for.</summary>
    internal void Become(Sprite real)
    {
        (Texture, Rect, Pivot, PixelsPerUnit, Border) = (real.Texture, real.Rect, real.Pivot, real.PixelsPerUnit, real.Border);
        _quad?.DestroyNow();
        _quad = null;
    }

    protected override void OnDestroy() => _quad?.DestroyNow();

    private Rect ToUv(Vector2 min, Vector2 max)
    {
        var size = new Vector2(Texture.Width, Texture.Height);
        return Rect.FromCorners(min / size, max / size);
    }
}

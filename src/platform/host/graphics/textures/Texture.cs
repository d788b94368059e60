namespace Host;

public enum TextureFormat
{
    Rgba32,

    /// <summary>Always opaque.</summary>
    Rgb24,

    /// <summary>One byte to a pixel, which reads as white with that alpha.</summary>
    Alpha8,
}

public enum TextureWrap
{
    Repeat,
    Clamp,
    Mirror,

    /// <summary>Mirrored about 0, then clamped. OpenGL ES 3.0 cannot clamp it, so beyond -1 and 1 it draws as Mirror.</summary>
    MirrorOnce,
}

public enum TextureFilter
{
    Point,
    Bilinear,

    /// <summary>Blends between mipmaps too.</summary>
    Trilinear,
}

/// <summary>A picture that shaders can sample. Its origin is the bottom left corner.</summary>
[ScriptVisible]
public abstract class Texture : GraphicsAsset
{
    public const int LargestSide = 8192;

    private protected Texture() { }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFormat Format { get; private protected set; }

    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    internal static bool IsValidSize(int width, int height) =>
        width is > 0 and <= LargestSide && height is > 0 and <= LargestSide;

    private protected void SetSize(int width, int height) => (Width, Height) = IsValidSize(width, height)
        ? (width, height)
        : throw new ArgumentException($"A texture's sides are 1 to {LargestSide} pixels, not {width} x {height}.");
}

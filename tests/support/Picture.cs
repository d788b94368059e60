namespace Vumo.Tests;

/// <summary>Pixels that were really drawn, with the origin at the bottom left. The host needs <c>Graphics = true</c>.</summary>
public sealed class Picture(Texture2D texture)
{
    public int Width => texture.Width;

    public int Height => texture.Height;

    public Color32 this[int x, int y] => texture.GetPixels(x, y, 1, 1)[0];

    /// <summary>The screen as the last frame left it.</summary>
    public static Picture OfScreen() => Of(null);

    public static Picture Of(RenderTexture? target)
    {
        if (Graphics.Device is null)
            throw new InvalidOperationException("Nothing is drawn: the host was made without Graphics = true.");
        var (width, height) = Graphics.SizeOf(target);
        var texture = new Texture2D(width, height);
        texture.ReadPixels(target, new Rect(0, 0, width, height), 0, 0);
        return new Picture(texture);
    }

    /// <summary>Whether no channel differs by more than the tolerance, out of 255.</summary>
    public static bool Matches(Color32 actual, Color32 expected, int tolerance = 3) =>
        Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance
        && Math.Abs(actual.B - expected.B) <= tolerance && Math.Abs(actual.A - expected.A) <= tolerance;

    /// <summary>Fails the test unless the pixel has this colour.</summary>
    public Picture Expect(int x, int y, Color32 color, int tolerance = 3) => Matches(this[x, y], color, tolerance)
        ? this
        : throw new InvalidOperationException($"The pixel at ({x}, {y}) is {this[x, y]}, not {color}.");

    /// <summary>How many pixels of an area, or of the whole picture, meet a condition.</summary>
    public int Count(Func<Color32, bool> condition, Rect? area = null) =>
        (area is { } part ? texture.GetPixels((int)part.X, (int)part.Y, (int)part.Width, (int)part.Height) : texture.GetPixels())
        .Count(condition);

    public int Count(Color32 color, Rect? area = null) => Count(pixel => Matches(pixel, color), area);

    /// <summary>How many pixels plainly differ from those of another picture of the same size.</summary>
    public int Differences(Picture other, int tolerance = 60) =>
        Enumerable.Range(0, Width * Height)
            .Count(i => !Matches(this[i % Width, i / Width], other[i % Width, i / Width], tolerance));

    /// <summary>Writes a PNG file, for a person to look at.</summary>
    public void Save(string path) => File.WriteAllBytes(path, texture.EncodeToPng());
}

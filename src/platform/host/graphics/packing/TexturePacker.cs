using System.Drawing;

namespace Host;

/// <summary>Copies the pixels of several textures into one.</summary>
public static class TexturePacker
{
    /// <summary>
    /// Answers where each texture is, in texture coordinates. The target's sides double while there is no room, up to the
    /// largest; after that the textures shrink. A missing texture gets a white patch, which is how it would have been drawn.
    /// </summary>
    public static Rect[] Pack(
        Texture2D target, IReadOnlyList<Texture2D?> textures, int padding, int largestSide, PackingRule rule)
    {
        var sources = textures.Select(texture => texture is { IsAlive: true } ? texture : Texture2D.White).ToArray();
        var distinct = sources.Distinct().ToArray();
        var sizes = Array.ConvertAll(distinct, texture => new Vector2(texture.Width, texture.Height));
        var padded = Array.ConvertAll(distinct, texture => new Size(texture.Width + padding, texture.Height + padding));

        var packer = new RectPacker();
        var side = Math.Min(Math.Max(target.Width, target.Height), largestSide);
        for (packer.Reset(side, side); side < largestSide && packer.Insert(padded, rule) is null; packer.Reset(side, side))
            side = Math.Min(side * 2, largestSide);
        var (places, _) = packer.ShrinkToFit(sizes, side, padding, scale: 1, rule);

        target.Resize(side, side);
        var areas = new Dictionary<Texture2D, Rect>();
        foreach (var (source, place) in distinct.Zip(places))
            areas[source] = Copy(source, target, place with { Size = place.Size - new Size(padding, padding) });
        target.Apply();
        return Array.ConvertAll(sources, source => areas[source]);
    }

    private static Rect Copy(Texture2D source, Texture2D target, Rectangle place)
    {
        for (var y = 0; y < place.Height; y++)
        {
            for (var x = 0; x < place.Width; x++)
            {
                var u = (x + 0.5f) / place.Width - 0.5f / source.Width;
                var v = (y + 0.5f) / place.Height - 0.5f / source.Height;
                target.SetPixel(place.X + x, place.Y + y, source.GetPixelBilinear(u, v));
            }
        }
        // A single pixel is sampled at its centre, or its neighbours would colour everything that is drawn with it.
        var (corner, size) = (new Vector2(place.X, place.Y), new Vector2(place.Width, place.Height));
        return size == Vector2.One
            ? new Rect((corner + size / 2) / target.Width, Vector2.Zero)
            : new Rect(corner / target.Width, size / target.Width);
    }
}

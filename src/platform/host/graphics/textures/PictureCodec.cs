/*
 * Converts between picture files and the pixel layout of textures, with SkiaSharp doing the
 * compression. Decode checks the type and size, unpacks to four bytes a pixel, turns the rows over
 * and lets the caller's step change the result. Encode goes the other way on a rented copy, so the
 * texture's own pixels keep their order. Both directions share FlipRows, which works in place.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Host;

/// <summary>PNG and JPEG, both ways. Files hold the top row first, textures the bottom row.</summary>
internal static unsafe class PictureCodec
{
    public readonly record struct Picture(int Width, int Height, TextureFormat Format, byte[] Pixels);

    /// <param name="finish">Changes the pixels once they are decoded.</param>
    public static Picture Decode(byte[] file, string fileName, Action<Span<Color32>>? finish)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg, Info: var info })
            throw new InvalidDataException($"{fileName}: this is not a PNG or JPEG picture.");
        // Checked before the buffer is allocated: at the largest size, 8192 x 8192 x 4 is
        // 268,435,456 bytes, which still fits an int.
        if (!Texture.IsValidSize(info.Width, info.Height))
            throw new InvalidDataException($"{fileName}: {info.Width} x {info.Height} pixels are more than a texture holds.");

        // Chosen by file type alone, so a PNG without transparency still becomes Rgba32. Rgb24
        // takes four bytes a pixel as well.
        var format = codec.EncodedFormat == SKEncodedImageFormat.Jpeg ? TextureFormat.Rgb24 : TextureFormat.Rgba32;
        var bytes = new byte[info.Width * info.Height * 4];
        fixed (byte* pixels = bytes)
        {
            var result = codec.GetPixels(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), (nint)pixels);
            // A file that is cut short fails here too, as only full success passes.
            if (result != SKCodecResult.Success)
                throw new InvalidDataException($"{fileName}: the picture is damaged ({result}).");
        }
        var colors = MemoryMarshal.Cast<byte, Color32>(bytes.AsSpan());
        FlipRows(colors, info.Width);
        // Runs after the flip, so it sees the bottom row first.
        finish?.Invoke(colors);
        return new Picture(info.Width, info.Height, format, bytes);
    }

    public static byte[] EncodePng(Texture2D texture) => Encode(texture, SKEncodedImageFormat.Png, quality: 100);

    public static byte[] EncodeJpeg(Texture2D texture, int quality) => Encode(texture, SKEncodedImageFormat.Jpeg, quality);

    /// <summary>The turned-over copy is on loan, as is the one through which a photo's rows were read before it.</summary>
    private static byte[] Encode(Texture2D texture, SKEncodedImageFormat format, int quality)
    {
        var length = texture.Width * texture.Height;
        var loan = SparePixels.Rent(length);
        try
        {
            // The rented array may be longer than asked, and FlipRows counts from the end of its
            // span, so the surplus must be cut off.
            var copy = loan.AsSpan(0, length);
            texture.CopyPixels(copy);
            FlipRows(copy, texture.Width);
            var opaque = texture.Format == TextureFormat.Rgb24 || format == SKEncodedImageFormat.Jpeg;
            fixed (Color32* pixels = copy)
            {
                using var picture = new SKPixmap(Layout(texture, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul), (nint)pixels);
                // ToArray copies the result out before the loan goes back.
                using var file = picture.Encode(format, Math.Clamp(quality, 1, 100));
                return file?.ToArray() ?? throw new InvalidOperationException($"{texture} could not be encoded.");
            }
        }
        finally
        {
            SparePixels.Return(loan);
        }
    }

    private static SKImageInfo Layout(Texture texture, SKAlphaType alpha) =>
        new(texture.Width, texture.Height, SKColorType.Rgba8888, alpha);

    private static void FlipRows(Span<Color32> pixels, int width)
    {
        // Swaps the outer rows and moves inwards. With 3 rows of 4 pixels, low 0 and high 8 are
        // swapped, then both are 4 and the middle row stays.
        var spare = new Color32[width];
        for (int low = 0, high = pixels.Length - width; low < high; low += width, high -= width)
        {
            pixels.Slice(low, width).CopyTo(spare);
            pixels.Slice(high, width).CopyTo(pixels[low..]);
            spare.CopyTo(pixels[high..]);
        }
    }
}

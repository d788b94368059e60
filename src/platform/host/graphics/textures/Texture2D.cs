using System.Runtime.InteropServices;

namespace Host;

/// <summary>A texture whose pixels can be read and written. Changes show after <see cref="Apply"/>.</summary>
[ScriptVisible]
public sealed class Texture2D : Texture
{
    /// <summary>None while only the device holds the pixels.</summary>
    private byte[]? _bytes;

    /// <summary>
    /// Makes the pixels again, for a texture that was decoded from a file and that nobody has read or written since: such a
    /// picture is only drawn, so once the device has its copy, the pixels here can go.
    /// </summary>
    private Func<byte[]>? _source;

    /// <summary>Makes a transparent black texture, or an opaque black one in a format without alpha.</summary>
    public Texture2D(int width, int height, TextureFormat format = TextureFormat.Rgba32, bool mipmaps = false)
    {
        (Format, HasMipmaps) = (format, mipmaps);
        Resize(width, height);
    }

    private Texture2D(int width, int height, TextureFormat format, byte[] pixels)
    {
        SetSize(width, height);
        (Format, _bytes) = (format, pixels);
        Apply();
    }

    /// <summary>One white pixel, shared by all: what is sampled where no texture is set.</summary>
    public static Texture2D White => RunState.Of<Shared>().White;

    public bool HasMipmaps { get; set; }

    /// <summary>
    /// The pixels themselves, bottom row first: one byte each in Alpha8, otherwise four. From the first look on, they are
    /// kept here, also for a picture that would otherwise be only on the device.
    /// </summary>
    [ScriptHidden]
    public Span<byte> Bytes => Kept();

    /// <summary>The pixels themselves, bottom row first, in a format other than Alpha8.</summary>
    [ScriptHidden]
    public Span<Color32> Pixels => Format != TextureFormat.Alpha8
        ? MemoryMarshal.Cast<byte, Color32>(Bytes)
        : throw new InvalidOperationException($"{this} holds alpha only.");

    /// <summary>The rows that the device has yet to copy.</summary>
    internal (int From, int To) ChangedRows { get; set; }

    /// <summary>
    /// Makes a texture of a PNG or JPEG file's content, on any thread. A broken one is an error that names the file. The
    /// texture keeps the file, and decodes it again when its pixels are wanted after only the device held them.
    /// </summary>
    /// <remarks>The array must not change after the call.</remarks>
    /// <exception cref="InvalidDataException">The bytes are no whole picture.</exception>
    public static Texture2D Decode(byte[] file, string fileName = "picture") => Decode(file, fileName, finish: null);

    /// <param name="finish">Changes the decoded pixels, also when they are made again after the device took them.</param>
    internal static Texture2D Decode(byte[] file, string fileName, Action<Span<Color32>>? finish)
    {
        var (width, height, format, pixels) = PictureCodec.Decode(file, fileName, finish);
        var texture = new Texture2D(width, height, format, pixels) { Name = Path.GetFileNameWithoutExtension(fileName) };
        texture._source = () => PictureCodec.Decode(file, fileName, finish).Pixels;
        return texture;
    }

    /// <summary>
    /// Takes the size, format and pixels of a PNG or JPEG file's content. A broken one changes nothing and gives false.
    /// </summary>
    public bool LoadImage(byte[] file)
    {
        try
        {
            var picture = Decode(file);
            SetSize(picture.Width, picture.Height);
            (Format, _bytes, _source) = (picture.Format, picture._bytes, picture._source);
            Apply();
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    public byte[] EncodeToPng() => PictureCodec.EncodePng(this);

    public byte[] EncodeToJpeg(int quality = 75) => PictureCodec.EncodeJpeg(this, quality);

    /// <summary>Changes the size and blanks the pixels.</summary>
    public void Resize(int width, int height)
    {
        SetSize(width, height);
        (_bytes, _source) = (new byte[width * height * (Format == TextureFormat.Alpha8 ? 1 : 4)], null);
        if (Format == TextureFormat.Rgb24)
            Pixels.Fill(Color.Black);
        Apply();
    }

    /// <summary>A place outside the texture is wrapped into it.</summary>
    public Color GetPixel(int x, int y) => Read(Wrapped(y, Height) * Width + Wrapped(x, Width));

    /// <summary>A place outside the texture is ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x < Width && (uint)y < Height)
            Write(y * Width + x, color);
    }

    /// <summary>
    /// Blends the four nearest pixels; (0, 0) is the bottom left pixel itself, and (x / width, y / height) pixel (x, y).
    /// </summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var (x, y) = (u * Width, v * Height);
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        return Color.Lerp(
            Color.Lerp(GetPixel(left, bottom), GetPixel(left + 1, bottom), x - left),
            Color.Lerp(GetPixel(left, bottom + 1), GetPixel(left + 1, bottom + 1), x - left),
            y - bottom);
    }

    /// <summary>A copy of all pixels, bottom row first.</summary>
    public Color32[] GetPixels() => GetPixels(0, 0, Width, Height);

    public Color32[] GetPixels(int x, int y, int width, int height)
    {
        RequireInside(x, y, width, height);
        var pixels = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = Read((y + i / width) * Width + x + i % width);
        return pixels;
    }

    /// <summary>The same into the first pixels of a span, for a copy that is made often and given back.</summary>
    internal void CopyPixels(Span<Color32> pixels)
    {
        if (Format != TextureFormat.Alpha8)
        {
            Pixels.CopyTo(pixels);
            return;
        }
        for (var i = 0; i < Width * Height; i++)
            pixels[i] = Read(i);
    }

    public void SetPixels(ReadOnlySpan<Color32> pixels) => SetPixels(0, 0, Width, Height, pixels);

    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color32> pixels)
    {
        RequireInside(x, y, width, height);
        if (pixels.Length != width * height)
            throw new ArgumentException($"{width} x {height} pixels were expected, not {pixels.Length}.");
        for (var i = 0; i < pixels.Length; i++)
            Write((y + i / width) * Width + x + i % width, pixels[i]);
    }

    /// <summary>
    /// Copies a rectangle of the active render texture, or of the screen, to (x, y). What lies outside either is left out.
    /// </summary>
    public void ReadPixels(Rect source, int x = 0, int y = 0) => ReadPixels(RenderTexture.Active, source, x, y);

    /// <summary>The same from a render texture that is named, or from the screen for none.</summary>
    public void ReadPixels(RenderTexture? target, Rect source, int x, int y)
    {
        var (targetWidth, targetHeight) = Graphics.SizeOf(target);
        var (shiftX, shiftY) = (x - (int)source.X, y - (int)source.Y);
        var left = Math.Max((int)source.X, Math.Max(0, -shiftX));
        var bottom = Math.Max((int)source.Y, Math.Max(0, -shiftY));
        var width = Math.Min((int)source.X + (int)source.Width, Math.Min(targetWidth, Width - shiftX)) - left;
        var height = Math.Min((int)source.Y + (int)source.Height, Math.Min(targetHeight, Height - shiftY)) - bottom;
        if (width <= 0 || height <= 0 || Graphics.Device is not { } device)
            return;

        // Given back before anything else is copied, so that a photo's later copies take the same memory.
        var spare = SparePixels.Rent(width * height);
        try
        {
            var pixels = spare.AsSpan(0, width * height);
            device.SetTarget(target);
            device.ReadPixels(left, bottom, width, height, pixels);
            SetPixels(left + shiftX, bottom + shiftY, width, height, pixels);
        }
        finally
        {
            SparePixels.Return(spare);
        }
    }

    /// <summary>Shows the changes made to the pixels.</summary>
    public void Apply() => ApplyRows(0, Height);

    /// <summary>Shows the changes made to some rows, which costs less than all of them.</summary>
    [ScriptHidden]
    public void ApplyRows(int first, int count) => ChangedRows = ChangedRows.From == ChangedRows.To
        ? (first, first + count)
        : (Math.Min(ChangedRows.From, first), Math.Max(ChangedRows.To, first + count));

    internal override long DeviceBytes => (long)Width * Height * (Format == TextureFormat.Alpha8 ? 1 : 4) * (HasMipmaps ? 4 : 3) / 3;

    /// <summary>How often a picture's pixels were decoded again for the device in this run, for the memory report.</summary>
    internal static int DecodedAgain => RunState.Of<Shared>().DecodedAgain;

    /// <summary>Whether the device has yet to take pixels that are to leave once it has.</summary>
    internal bool IsAwaitingDevice => _source is not null && ChangedRows.From < ChangedRows.To;

    /// <summary>Whether only the device holds the pixels, which are made again from the file when they are wanted.</summary>
    internal bool IsOnDeviceOnly => _bytes is null;

    /// <summary>The pixels for the device's copy, made again for this one use where they had gone.</summary>
    internal ReadOnlySpan<byte> DevicePixels
    {
        get
        {
            if (_bytes is { } bytes)
                return bytes;
            var again = _source!();
            RunState.Of<Shared>().DecodedAgain++;
            ManagedHeap.LetGo(again.Length); // Garbage once the device has copied them.
            return again;
        }
    }

    /// <summary>Lets the pixels go where they can be made again, once the device has taken all of them.</summary>
    internal void CopiedToDevice()
    {
        if (_source is null || ChangedRows.From != ChangedRows.To || _bytes is not { } bytes)
            return;
        _bytes = null;
        ManagedHeap.LetGo(bytes.Length);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        (_bytes, _source) = ([], null);
    }

    /// <summary>
    /// The pixels, made again if they had gone, and kept from now on: whoever reads them may write them too, and may
    /// read again.
    /// </summary>
    private byte[] Kept()
    {
        var bytes = _bytes ??= _source!();
        _source = null;
        return bytes;
    }

    private Color32 Read(int index) => Format == TextureFormat.Alpha8 ? new Color32(255, 255, 255, Kept()[index]) : Pixels[index];

    private void Write(int index, Color32 color)
    {
        if (Format == TextureFormat.Alpha8)
            Kept()[index] = color.A;
        else
            Pixels[index] = Format == TextureFormat.Rgb24 ? color with { A = 255 } : color;
    }

    private int Wrapped(int place, int size)
    {
        var mirrored = place < 0 ? -1 - place : place;
        return Wrap switch
        {
            TextureWrap.Repeat => (place % size + size) % size,
            TextureWrap.Mirror => mirrored / size % 2 == 0 ? mirrored % size : size - 1 - mirrored % size,
            TextureWrap.MirrorOnce => Math.Min(mirrored, size - 1),
            _ => Math.Clamp(place, 0, size - 1),
        };
    }

    private void RequireInside(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width < 0 || height < 0 || width > Width - x || height > Height - y)
            throw new ArgumentException($"{width} x {height} pixels at ({x}, {y}) do not lie within {Width} x {Height}.");
    }

    private sealed class Shared
    {
        public int DecodedAgain;

        public Texture2D White
        {
            get
            {
                if (field is not { IsAlive: true })
                {
                    field = new Texture2D(1, 1) { Name = "White", Filter = TextureFilter.Point };
                    field.Bytes.Fill(255);
                }
                return field;
            }
        }
    }
}

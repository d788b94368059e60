namespace Host;

/// <summary>A texture that cameras and blits draw into. It starts transparent black.</summary>
[ScriptVisible]
public sealed class RenderTexture : Texture
{
    /// <param name="depthBits">Any number above 0 gives a depth buffer of 24 bits and a stencil buffer.</param>
    public RenderTexture(int width, int height, int depthBits = 0, TextureFormat format = TextureFormat.Rgba32)
    {
        if (format is not (TextureFormat.Rgba32 or TextureFormat.Rgb24))
            throw new ArgumentException($"Nothing can be drawn into the format {format}.");
        SetSize(width, height);
        (DepthBits, Format) = (depthBits, format);
    }

    /// <summary>
    /// What <see cref="Texture2D.ReadPixels(Rect, int, int)"/> reads; none stands for the screen. Drawing does not change it.
    /// </summary>
    public static RenderTexture? Active
    {
        get => RunState.Of<ActiveTarget>().Texture is { IsAlive: true } texture ? texture : null;
        set => RunState.Of<ActiveTarget>().Texture = value;
    }

    public int DepthBits { get; }

    internal override long DeviceBytes => (long)Width * Height * (DepthBits > 0 ? 8 : 4) * Math.Max(1, Samples);

    /// <summary>Samples to a pixel, as far as the device can; 1 for no multisampling. A change discards the content.</summary>
    public int Samples
    {
        get;
        set
        {
            if (field == Math.Max(value, 1))
                return;
            field = Math.Max(value, 1);
            Release();
        }
    } = 1;

    /// <summary>Lends a bilinear, clamped texture of any content. Sides below 1 count as 1.</summary>
    public static RenderTexture GetTemporary(
        int width, int height, int depthBits = 0, TextureFormat format = TextureFormat.Rgba32, int samples = 1) =>
        RunState.Of<TemporaryTextures>().Lend(Math.Max(width, 1), Math.Max(height, 1), depthBits, format, Math.Max(samples, 1));

    /// <summary>Gives back what <see cref="GetTemporary"/> lent.</summary>
    public static void ReleaseTemporary(RenderTexture? texture) => RunState.Of<TemporaryTextures>().TakeBack(texture);

    /// <summary>Frees the content and its memory. The texture can still be used, and is then blank.</summary>
    public void Release() => ReleaseDeviceCopy();

    private sealed class ActiveTarget
    {
        public RenderTexture? Texture;
    }
}

/*
 * Keeps one device texture in step with a host texture, sending pixels and sampling parameters
 * when they differ from what was sent last. Bind comes first: it binds the handle through GlState
 * and leaves its unit active, and Update then works on whatever texture is bound there. The static
 * setters likewise act on the bound texture, not on a handle they are given.
 */
using Silk.NET.OpenGL;
using Texture = Host.Texture;

namespace Vumo.Desktop;

/// <summary>A texture's pixels on the device, and how they are sampled.</summary>
internal unsafe class GlTexture(GlState state) : GlObject(state)
{
    /// <summary>
    /// The shape last given to TexImage2D. A difference in any part, even in the mipmap flag alone,
    /// makes Update allocate and send the whole texture anew.
    /// </summary>
    private (int Width, int Height, TextureFormat Format, bool Mipmaps) _storage;
    /// <summary>
    /// Null until the first Bind, which therefore sends the parameters whatever they are.
    /// </summary>
    private (TextureWrap, TextureFilter, bool Mipmaps)? _sampling;

    protected uint Handle { get; } = state.Gl.GenTexture();

    public virtual void Bind(int unit, Texture texture)
    {
        State.BindTexture(unit, Handle);
        var sampling = (texture.Wrap, texture.Filter, texture is Texture2D { HasMipmaps: true });
        if (_sampling != sampling)
            SetSampling(Gl, texture.Wrap, texture.Filter, sampling.Item3);
        _sampling = sampling;
    }

    /// <summary>Sends what has changed of the bound texture, and answers whether anything had.</summary>
    public bool Update(Texture2D texture)
    {
        var storage = (texture.Width, texture.Height, texture.Format, texture.HasMipmaps);
        // From is inclusive and To exclusive, both clipped to the texture. With the storage
        // unchanged, an empty range means there is nothing to send.
        var (from, to) = (Math.Max(texture.ChangedRows.From, 0), Math.Min(texture.ChangedRows.To, texture.Height));
        if (storage == _storage && from >= to)
            return false;

        var alphaOnly = texture.Format == TextureFormat.Alpha8;
        var layout = alphaOnly ? PixelFormat.Red : PixelFormat.Rgba;
        var content = texture.DevicePixels;
        fixed (byte* pixels = content)
        {
            if (storage == _storage)
            {
                // Length over height gives the bytes of a row: 8192 bytes in 64 rows make 128, so
                // rows 10 to 20 start 1280 bytes in and number 10. Rows must be tightly packed,
                // which matches the unpack alignment of 1 that GlState sets.
                Gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, from, (uint)texture.Width, (uint)(to - from), layout,
                    PixelType.UnsignedByte, pixels + from * (content.Length / texture.Height));
            }
            else
            {
                Gl.TexImage2D(TextureTarget.Texture2D, 0, alphaOnly ? InternalFormat.R8 : InternalFormat.Rgba8,
                    (uint)texture.Width, (uint)texture.Height, 0, layout, PixelType.UnsignedByte, pixels);
                // The swizzle depends on the format, which is part of the storage, so it needs
                // setting just when the storage changes.
                SetChannels(Gl, alphaOnly);
            }
        }
        // The smaller levels are derived from level zero and would keep the old picture after a
        // partial upload too.
        if (texture.HasMipmaps)
            Gl.GenerateMipmap(TextureTarget.Texture2D);
        (_storage, texture.ChangedRows) = (storage, default);
        texture.CopiedToDevice();
        return true;
    }

    protected override void Delete() => Gl.DeleteTexture(Handle);

    /// <summary>
    /// An alpha-only texture is white, with its one channel for alpha. This and the sampling are set on the bound texture.
    /// </summary>
    public static void SetChannels(GL gl, bool alphaOnly)
    {
        Set(gl, GLEnum.TextureSwizzleR, alphaOnly ? GLEnum.One : GLEnum.Red);
        Set(gl, GLEnum.TextureSwizzleG, alphaOnly ? GLEnum.One : GLEnum.Green);
        Set(gl, GLEnum.TextureSwizzleB, alphaOnly ? GLEnum.One : GLEnum.Blue);
        Set(gl, GLEnum.TextureSwizzleA, alphaOnly ? GLEnum.Red : GLEnum.Alpha);
    }

    public static void SetSampling(GL gl, TextureWrap wrap, TextureFilter filter, bool mipmaps)
    {
        var edge = wrap switch
        {
            TextureWrap.Repeat => GLEnum.Repeat,
            TextureWrap.Mirror or TextureWrap.MirrorOnce => GLEnum.MirroredRepeat,
            _ => GLEnum.ClampToEdge,
        };
        var enlarging = filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        Set(gl, GLEnum.TextureWrapS, edge);
        Set(gl, GLEnum.TextureWrapT, edge);
        Set(gl, GLEnum.TextureMagFilter, enlarging);
        // Without mipmaps the shrinking filter must not name them, or the texture would count as
        // incomplete.
        Set(gl, GLEnum.TextureMinFilter, (mipmaps, filter) switch
        {
            (false, _) => enlarging,
            (_, TextureFilter.Point) => GLEnum.NearestMipmapNearest,
            (_, TextureFilter.Trilinear) => GLEnum.LinearMipmapLinear,
            _ => GLEnum.LinearMipmapNearest,
        });
    }

    private static void Set(GL gl, GLEnum parameter, GLEnum value) => gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);
}

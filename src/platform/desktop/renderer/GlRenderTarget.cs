using Silk.NET.OpenGL;
using Texture = Host.Texture;

namespace Vumo.Desktop;

/// <summary>
/// A render texture on the device. A multisampled one is drawn into samples, which are resolved when it is read. Its depth
/// and stencil are made at the first draw that writes them or tests them in a way that their cleared values could fail:
/// a texture that only blits and effects draw into, such as a photo's, never holds them, nor one whose draws all test
/// depth without writing it, such as a portrait's. A picture drawn once lets them go again as soon as its scene is drawn.
/// </summary>
internal sealed class GlRenderTarget : GlTexture
{
    /// <summary>One may be made in the middle of binding a draw's textures, so it has a unit that those never use.</summary>
    private const int SpareUnit = GlState.TextureUnits - 1;

    private readonly List<uint> _renderbuffers = [];
    private readonly uint _drawn;
    private readonly int _samples;
    private uint _depth;
    private bool _lacksDepth;
    private bool _unresolved;

    public GlRenderTarget(GlState state, RenderTexture texture) : base(state)
    {
        Size = (texture.Width, texture.Height);
        var format = texture.Format == TextureFormat.Rgb24 ? GLEnum.Rgb8 : GLEnum.Rgba8;
        _samples = texture.Samples > 1 ? Math.Min(texture.Samples, Gl.GetInteger(GLEnum.MaxSamples)) : 0;
        state.BindTexture(SpareUnit, Handle);
        Gl.TexStorage2D(GLEnum.Texture2D, 1, format, (uint)Size.Width, (uint)Size.Height);

        _drawn = Resolved = BindNewFramebuffer();
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Handle, 0);
        if (_samples > 0)
        {
            _drawn = BindNewFramebuffer();
            Attach(GLEnum.ColorAttachment0, format, _samples);
        }
        _lacksDepth = texture.DepthBits > 0;

        if (Gl.CheckFramebufferStatus(GLEnum.Framebuffer) is not GLEnum.FramebufferComplete and var status)
            HostConsole.LogError($"The device cannot draw into {texture}, {Size.Width} x {Size.Height} ({status}).");
        BindForDrawing();
        state.Apply(new RenderState());
        Gl.ClearColor(0, 0, 0, 0);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    public (int Width, int Height) Size { get; }

    /// <summary>The framebuffer of the texture itself.</summary>
    public uint Resolved { get; }

    /// <param name="depthOrStencil">Whether the draw needs depth or stencil.</param>
    public void BindForDrawing(bool depthOrStencil = false)
    {
        State.BindTarget(_drawn, Size.Width, Size.Height);
        _unresolved = _drawn != Resolved;
        if (depthOrStencil && _lacksDepth)
            AttachDepth();
    }

    /// <summary>Frees the depth and stencil; a later draw that needs them makes them anew, cleared.</summary>
    public void ReleaseDepth()
    {
        if (_depth == 0)
            return;
        State.BindTarget(_drawn, Size.Width, Size.Height);
        Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Renderbuffer, 0);
        Gl.DeleteRenderbuffer(_depth);
        _renderbuffers.Remove(_depth);
        (_depth, _lacksDepth) = (0, true);
    }

    public void BindForReading()
    {
        Resolve();
        State.BindTarget(Resolved, Size.Width, Size.Height);
    }

    public override void Bind(int unit, Texture texture)
    {
        Resolve();
        base.Bind(unit, texture);
    }

    protected override void Delete()
    {
        Gl.DeleteFramebuffers([Resolved, _drawn]);
        _renderbuffers.ForEach(Gl.DeleteRenderbuffer);
        base.Delete();
    }

    /// <summary>
    /// Cleared as it would have been from the start: every clear since then set the same values, the only ones that a clear
    /// on this device sets.
    /// </summary>
    private void AttachDepth()
    {
        _lacksDepth = false;
        _depth = Attach(GLEnum.DepthStencilAttachment, GLEnum.Depth24Stencil8, _samples);
        State.Apply(new RenderState());
        Gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    private void Resolve()
    {
        if (_unresolved)
            State.CopyColor(_drawn, Size, Resolved, Size);
        _unresolved = false;
    }

    private uint BindNewFramebuffer()
    {
        var framebuffer = Gl.GenFramebuffer();
        State.BindTarget(framebuffer, Size.Width, Size.Height);
        return framebuffer;
    }

    private uint Attach(GLEnum attachment, GLEnum format, int samples)
    {
        var renderbuffer = Gl.GenRenderbuffer();
        _renderbuffers.Add(renderbuffer);
        Gl.BindRenderbuffer(GLEnum.Renderbuffer, renderbuffer);
        Gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)Size.Width, (uint)Size.Height);
        Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, renderbuffer);
        return renderbuffer;
    }
}

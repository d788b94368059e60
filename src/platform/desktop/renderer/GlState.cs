using Silk.NET.OpenGL;

namespace Vumo.Desktop;

/// <summary>What the context has bound and switched on. Only changes reach the driver.</summary>
internal sealed class GlState
{
    public const int TextureUnits = 16;

    private const uint Unknown = uint.MaxValue;

    private readonly uint[] _textures = new uint[TextureUnits];
    private RenderState? _state;
    private (uint Framebuffer, int Width, int Height) _target;
    private uint _program;
    private uint _vertexArray;
    private int _unit;
    private bool? _mirrored;

    public GlState(GL gl)
    {
        Gl = gl;
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.Disable(EnableCap.Dither);
        ForgetBindings();
    }

    public GL Gl { get; }

    /// <summary>The programs linked and not yet deleted.</summary>
    public int Programs { get; set; }

    /// <summary>
    /// To be called when an object is deleted, since its number may come back for another, or is bound by hand.
    /// </summary>
    public void ForgetBindings()
    {
        Array.Fill(_textures, Unknown);
        _program = _vertexArray = _target.Framebuffer = Unknown;
    }

    public void BindTarget(uint framebuffer, int width, int height)
    {
        if (_target == (framebuffer, width, height))
            return;
        _target = (framebuffer, width, height);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    /// <summary>
    /// Copies colour between framebuffers, stretching it if their sizes differ, and leaves the target as it was.
    /// </summary>
    public void CopyColor(uint from, (int Width, int Height) fromSize, uint to, (int Width, int Height) toSize)
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        Gl.BlitFramebuffer(0, 0, fromSize.Width, fromSize.Height, 0, 0, toSize.Width, toSize.Height,
            ClearBufferMask.ColorBufferBit, fromSize == toSize ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
        if (_target.Framebuffer != Unknown)
            Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _target.Framebuffer);
    }

    /// <summary>The unit is also left active, so that the texture can be changed.</summary>
    public void BindTexture(int unit, uint texture)
    {
        if (_unit != unit)
            Gl.ActiveTexture(TextureUnit.Texture0 + (_unit = unit));
        if (_textures[unit] != texture)
            Gl.BindTexture(TextureTarget.Texture2D, _textures[unit] = texture);
    }

    public void UseProgram(uint program)
    {
        if (_program != program)
            Gl.UseProgram(_program = program);
    }

    public void BindVertexArray(uint vertexArray)
    {
        if (_vertexArray != vertexArray)
            Gl.BindVertexArray(_vertexArray = vertexArray);
    }

    /// <summary>A mirroring transform turns the winding around.</summary>
    public void SetMirrored(bool mirrored)
    {
        if (_mirrored != mirrored)
            Gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        _mirrored = mirrored;
    }

    public void Apply(in RenderState state)
    {
        if (_state == state)
            return;
        _state = state;
        ApplyBlending(state);

        Switch(EnableCap.DepthTest, UsesDepth(state));
        Gl.DepthFunc(ToGl(state.DepthCompare));
        Gl.DepthMask(state.DepthWrite);

        Switch(EnableCap.CullFace, state.Cull != CullMode.Off);
        Gl.CullFace(state.Cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);

        Switch(EnableCap.StencilTest, UsesStencil(state));
        Gl.StencilFunc(ToGl(state.StencilCompare), state.StencilReference, state.StencilReadMask);
        Gl.StencilOp(GLEnum.Keep, GLEnum.Keep, ToGl(state.StencilOperation));
        Gl.StencilMask(state.StencilWriteMask);
    }

    public static bool UsesDepth(in RenderState state) => state.DepthWrite || state.DepthCompare != CompareFunction.Always;

    /// <summary>
    /// Whether a draw needs a depth buffer that is still as cleared, at the farthest depth: every pixel of a draw that
    /// writes no depth passes a test of less or equal against that, as it would pass with no depth buffer at all.
    /// </summary>
    public static bool NeedsDepth(in RenderState state) =>
        state.DepthWrite || state.DepthCompare is not (CompareFunction.Always or CompareFunction.LessEqual);

    public static bool UsesStencil(in RenderState state) =>
        state is not { StencilCompare: CompareFunction.Always, StencilOperation: StencilOperation.Keep };

    /// <summary>Alpha is not multiplied by itself, so a texture that is drawn into ends up with the true coverage.</summary>
    private void ApplyBlending(in RenderState state)
    {
        var (source, destination, writes) = (ToGl(state.BlendSource), ToGl(state.BlendDestination), state.ColorWrites);
        Switch(EnableCap.Blend, source != GLEnum.One || destination != GLEnum.Zero);
        Gl.BlendFuncSeparate(source, destination, source == GLEnum.SrcAlpha ? GLEnum.One : source, destination);
        Gl.ColorMask((writes & ColorWrites.Red) != 0, (writes & ColorWrites.Green) != 0,
            (writes & ColorWrites.Blue) != 0, (writes & ColorWrites.Alpha) != 0);
    }

    private void Switch(EnableCap feature, bool on)
    {
        if (on)
            Gl.Enable(feature);
        else
            Gl.Disable(feature);
    }

    private static GLEnum ToGl(CompareFunction compare) =>
        GLEnum.Never + Math.Clamp((int)compare, 0, (int)CompareFunction.Always);

    private static GLEnum ToGl(StencilOperation operation) => operation switch
    {
        StencilOperation.Zero => GLEnum.Zero,
        StencilOperation.Replace => GLEnum.Replace,
        StencilOperation.Increment => GLEnum.Incr,
        StencilOperation.Decrement => GLEnum.Decr,
        StencilOperation.Invert => GLEnum.Invert,
        _ => GLEnum.Keep,
    };

    private static GLEnum ToGl(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => GLEnum.Zero,
        BlendFactor.SourceColor => GLEnum.SrcColor,
        BlendFactor.OneMinusSourceColor => GLEnum.OneMinusSrcColor,
        BlendFactor.SourceAlpha => GLEnum.SrcAlpha,
        BlendFactor.OneMinusSourceAlpha => GLEnum.OneMinusSrcAlpha,
        BlendFactor.DestinationColor => GLEnum.DstColor,
        BlendFactor.OneMinusDestinationColor => GLEnum.OneMinusDstColor,
        BlendFactor.DestinationAlpha => GLEnum.DstAlpha,
        BlendFactor.OneMinusDestinationAlpha => GLEnum.OneMinusDstAlpha,
        _ => GLEnum.One,
    };
}

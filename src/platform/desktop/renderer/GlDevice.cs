using Silk.NET.OpenGL;
using Shader = Host.Shader;
using Texture = Host.Texture;

namespace Vumo.Desktop;

/// <summary>
/// Draws with the current OpenGL ES 3.0 context. The screen is the window itself while both have one size; otherwise it is
/// a texture that is stretched over the window when the frame is shown.
/// </summary>
internal sealed class GlDevice : IGraphicsDevice
{
    private const uint WindowFramebuffer = 0;

    private readonly GL _gl;
    private readonly IDisplay _window;
    private readonly GlState _state;
    private readonly GlCopies _copies;

    /// <summary>These outlast a run, as they cannot change and take long to compile.</summary>
    private readonly Dictionary<string, GlShader> _builtInShaders = [];
    private RenderTexture? _target;
    private GlRenderTarget? _standInScreen;

    public GlDevice(GL gl, IDisplay window)
    {
        (_gl, _window) = (gl, window);
        _state = new GlState(gl);
        _copies = new GlCopies(_state);
    }

    public int LiveObjects => _copies.Count;

    public long LiveBytes => _copies.Bytes;

    public int Programs => _state.Programs;

    public int Uploads { get; private set; }

    internal GL Gl => _gl;

    public void SetTarget(RenderTexture? target) => _target = target;

    public void Clear(Color? color, bool depthAndStencil)
    {
        BindTarget();
        _state.Apply(new RenderState());
        if (color is { } wanted)
            _gl.ClearColor(wanted.R, wanted.G, wanted.B, wanted.A);
        _gl.Clear((color is null ? 0 : ClearBufferMask.ColorBufferBit)
            | (depthAndStencil ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : 0));
    }

    public void Draw(in DrawBatch batch, int pass, in RenderState state, View view)
    {
        var shader = batch.Material.Shader;
        var added = (shader.UsesFog && !view.IsFlat && Atmosphere.Current.Fog ? DeviceKeywords.Fog : 0)
            | (shader.UsesWhite && batch.IsWhite ? DeviceKeywords.White : 0);
        var program = (shader.IsAlive ? Compiled(shader, pass, batch.Material.Variant, added) : null)
            ?? Compiled(Shader.Require("Vumo/Error"), pass: 0, keywords: "", DeviceKeywords.None)!;

        // Textures come first: a render texture that is new to the device changes the target and the state.
        for (var unit = 0; unit < program.TextureNames.Count; unit++)
            BindTexture(unit, batch.Find(program.TextureNames[unit]).Texture);
        BindTarget(GlState.NeedsDepth(state) || GlState.UsesStencil(state));
        _state.Apply(state);
        _state.SetMirrored(batch.LocalToWorld.GetDeterminant() < 0);
        _state.UseProgram(program.Handle);
        program.SetUniforms(batch, view, Graphics.SizeOf(_target));

        var mesh = _copies.Of(batch.Mesh, static (state, _) => new GlMesh(state));
        if (mesh.Update(batch.Mesh))
            Uploads++;
        mesh.Draw(batch.Mesh, batch.FirstIndex, batch.IndexCount);
    }

    public void ReadPixels(int x, int y, int width, int height, Span<Color32> pixels)
    {
        if (Offscreen(_target) is { } offscreen)
            offscreen.BindForReading();
        else
            BindTarget();
        _gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels[..(width * height)]);
        if (_target is not null)
            return;
        foreach (ref var pixel in pixels)
            pixel.A = 255; // The player sees an opaque screen, whatever was blended into its alpha.
    }

    public void CopyScreen(RenderTexture destination)
    {
        var to = Offscreen(destination)!;
        _state.CopyColor(Offscreen(null)?.Resolved ?? WindowFramebuffer, to.Size, to.Resolved, to.Size);
    }

    public void ReleaseDepth(RenderTexture target) => GlCopies.Existing<GlRenderTarget>(target)?.ReleaseDepth();

    public bool Upload(Texture2D picture)
    {
        BindTexture(unit: 0, picture);
        return true;
    }

    public void ReleaseAbandoned()
    {
        _target = null;
        _copies.ReleaseIdle(Time.RealTime);
        _copies.ReleaseAbandoned();
    }

    public void ReleaseAll()
    {
        _target = null;
        _copies.ReleaseAll();
        _standInScreen?.Free();
        _standInScreen = null;
    }

    /// <summary>Leaves the frame in the window's back buffer.</summary>
    public void FinishFrame()
    {
        if (_standInScreen is { } screen)
            _state.CopyColor(screen.Resolved, screen.Size, WindowFramebuffer, _window.Size);
    }

    /// <summary>
    /// Compiles the program that text and white images draw with, which nearly every first frame needs, on the thread that
    /// holds the context while the game is still starting, and draws with it once as a text is drawn: the driver compiles
    /// code of its own for what it draws at the first drawing in each state, which would otherwise fall in the first frame.
    /// </summary>
    /// <param name="shown">
    /// The frames are shown. A headless first frame is seen by nobody, and one that draws nothing would wait for the drawing.
    /// </param>
    internal void PrepareFirstDrawing(bool shown)
    {
        const string name = "Vumo/UI";
        if (BuiltInShaders.Read(name) is not { } source)
            return;
        var shader = new Shader(source, $"{name}.glsl");
        if (Compiled(shader, pass: 0, keywords: "", DeviceKeywords.White, builtIn: true) is { } program && shown)
            DrawUnseen(program, shader.Passes[0].State with { DepthCompare = CompareFunction.Always, DepthWrite = false });
    }

    /// <summary>
    /// Draws a triangle of blank glyphs into a corner of the window in the state of a flat view. Each of its pixels has an
    /// alpha of 0, which the blending leaves the window's pixel as it was.
    /// </summary>
    private unsafe void DrawUnseen(GlProgram program, in RenderState state)
    {
        const int side = 64; // A power of two, like every size of the glyphs' texture.
        var (glyphs, vertexArray, vertices, indices) =
            (_gl.GenTexture(), _gl.GenVertexArray(), _gl.GenBuffer(), _gl.GenBuffer());
        _state.BindTexture(0, glyphs);
        _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R8, side, side, 0, PixelFormat.Red, PixelType.UnsignedByte,
            new byte[side * side]);
        GlTexture.SetChannels(_gl, alphaOnly: true);
        GlTexture.SetSampling(_gl, TextureWrap.Clamp, TextureFilter.Bilinear, mipmaps: false);

        _state.BindVertexArray(vertexArray);
        _gl.BindBuffer(GLEnum.ArrayBuffer, vertices);
        _gl.BindBuffer(GLEnum.ElementArrayBuffer, indices);
        var white = new Color32(255, 255, 255, 255);
        ReadOnlySpan<Vertex> corner =
        [
            new(new(-1, -1, 0), white), new(new(-0.9f, -1, 0), white, Vector2.UnitX), new(new(-1, -0.9f, 0), white, Vector2.UnitY),
        ];
        _gl.BufferData(GLEnum.ArrayBuffer, corner, GLEnum.StaticDraw);
        _gl.BufferData(GLEnum.ElementArrayBuffer, (ReadOnlySpan<int>)[0, 1, 2], GLEnum.StaticDraw);
        GlMesh.DescribeVertices(_gl);

        BindTarget();
        _state.Apply(state);
        _state.SetMirrored(false);
        _state.UseProgram(program.Handle);
        program.SetObjectToClip(Matrix4x4.Identity);
        _gl.DrawElements(GLEnum.Triangles, 3, GLEnum.UnsignedInt, null);

        _gl.DeleteTexture(glyphs);
        _gl.DeleteVertexArray(vertexArray);
        _gl.DeleteBuffers([vertices, indices]);
        _state.ForgetBindings();
    }

    private GlProgram? Compiled(Shader shader, int pass, string keywords, DeviceKeywords added, bool builtIn = false)
    {
        if (!shader.IsBuiltIn && !builtIn)
            return _copies.Of(shader, static (state, _) => new GlShader(state)).Variant(shader, pass, keywords, added);
        if (!_builtInShaders.TryGetValue(shader.FileName, out var compiled))
            _builtInShaders[shader.FileName] = compiled = new GlShader(_state);
        return compiled.Variant(shader, pass, keywords, added);
    }

    /// <summary>White stands in for a texture that is missing or destroyed, or that is being drawn into.</summary>
    private void BindTexture(int unit, Texture? texture)
    {
        if (texture is RenderTexture { IsAlive: true } drawn && drawn != _target)
        {
            Offscreen(drawn)!.Bind(unit, drawn);
            return;
        }
        var picture = texture is Texture2D { IsAlive: true } given ? given : Texture2D.White;
        var copy = _copies.Of(picture, static (state, _) => new GlTexture(state));
        copy.Bind(unit, picture);
        if (copy.Update(picture))
            Uploads++;
    }

    private void BindTarget(bool depthOrStencil = false)
    {
        if (Offscreen(_target) is { } offscreen)
            offscreen.BindForDrawing(depthOrStencil);
        else
            _state.BindTarget(WindowFramebuffer, _window.Size.Width, _window.Size.Height);
    }

    /// <summary>What a target is drawn into; null where that is the window.</summary>
    private GlRenderTarget? Offscreen(RenderTexture? target)
    {
        if (target is not null)
            return _copies.Of(target, static (state, texture) => new GlRenderTarget(state, texture));

        var size = Graphics.SizeOf(null);
        if (_standInScreen is not null && (_standInScreen.Size != size || size == _window.Size))
        {
            _standInScreen.Free();
            _standInScreen = null;
        }
        return size == _window.Size
            ? null
            : _standInScreen ??= new GlRenderTarget(_state, new RenderTexture(size.Width, size.Height, depthBits: 24));
    }
}

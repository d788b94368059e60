/*
 * Compares the cost of moving 5,000 images from Lua through the engine with a hand-written OpenGL
 * loop that draws quads of the same size, colour and motion. Run takes the ratio of the seconds
 * from OnCanvas and ByHand, then calls OnCanvas once more for its allocated bytes. Both sides
 * build their own scene and warm up outside the timed part. SetUp leaves the program, buffers and
 * texture bound, and DrawFrames relies on that, since it binds nothing itself.
 */
using Silk.NET.OpenGL;
using Vumo.Desktop;

namespace Vumo.Benchmarks;

/// <summary>Images that a script moves in every frame, against the same quads written straight to OpenGL.</summary>
internal sealed class CanvasBenchmark : IBenchmark
{
    private const int Images = 5_000;
    private const int Side = 32;
    private const int Frames = 15;

    private static readonly Color32 Texel = new(230, 140, 60, 200);

    public IEnumerable<Figure> Run()
    {
        yield return new(
            "5,000 images moved from Lua, against one draw call", Measure.RatioOf(() => OnCanvas().Seconds, ByHand), 1.1);
        yield return new("5,000 images moved from Lua, bytes", OnCanvas().Bytes, 0);
    }

    private static (double Seconds, long Bytes) OnCanvas()
    {
        using var host = TestHost.Drawing(Screen.DefaultWidth, Screen.DefaultHeight, start: true);
        var texture = new Texture2D(Side, Side);
        texture.Pixels.Fill(Texel);
        host.Share("sprite", new Sprite(texture));
        // The sprite has to be shared before this script runs. With i = 1 and frame = 1 an image
        // goes to 38 - 650 = -612 and 54 - 358 = -304; the remainders keep x within -650 to 649
        // and y within -358 to 357.
        host.Run($$"""
            local root, panes, frame = Host.SceneNode.New("root", Host.Canvas).Transform, {}, 0
            for i = 1, {{Images}} do
                local image = Host.SceneNode.New():AddComponent(Host.Image)
                image.Sprite = sprite
                image.Pane:SetParent(root, false)
                image.Pane.SizeDelta = Host.Vector2.New({{Side}}, {{Side}})
                panes[i] = image.Pane
            end
            local move = Framework.TransformUtil.SetLocalPos
            Events.Frame:Add(function()
                frame = frame + 1
                for i = 1, #panes do
                    move(panes[i], (i * 37 + frame) % 1300 - 650, (i * 53 + frame) % 716 - 358, 0)
                end
            end)
            """);
        // Allocated warms the work up before it counts, so taking the bytes first means that the
        // timing below starts warm.
        var bytes = Measure.Allocated(() => host.Step(Frames));
        return (Measure.Seconds(() => host.Step(Frames)), bytes);
    }

    private static unsafe double ByHand()
    {
        using var window = new DesktopWindow("Baseline", Screen.DefaultWidth, Screen.DefaultHeight, headless: true);
        var gl = window.Device.Gl;
        SetUp(gl);
        var (corners, frame) = (new Vector4[Images * 4], 0);
        var screen = new Vector2(Screen.DefaultWidth, Screen.DefaultHeight);
        Measure.WarmUp(DrawFrames);
        return Measure.Seconds(DrawFrames);

        // As in the player, the driver draws a frame while the next one's corners are computed, and is waited for after.
        void DrawFrames()
        {
            // The frame number is shared by all calls, so the quads move on from where the warm-up
            // left them instead of repeating the same 15 frames.
            for (var end = frame + Frames; frame < end; frame++)
            {
                for (var i = 0; i < corners.Length; i++)
                {
                    // Four corners in a row belong to one image, and images count from 1 as in
                    // Lua. Corner 6 gives image 2 and uv (1, 0), which in frame 0 is the pixel (75
                    // + 32, 107).
                    var (image, uv) = (i / 4 + 1, new Vector2(i >> 1 & 1, i & 1));
                    var pixel = new Vector2((image * 37 + frame) % 1300 + 1, (image * 53 + frame) % 716 + 1) + uv * Side;
                    corners[i] = new Vector4(pixel / screen * 2 - Vector2.One, uv.X, uv.Y);
                }
                // The last frame of a call is flushed but not awaited, so its wait falls here in
                // the next call. The warm-up leaves one such frame behind, and the timed call
                // therefore waits for as many frames as it sends.
                gl.Finish();
                gl.Clear(ClearBufferMask.ColorBufferBit);
                gl.BufferData<Vector4>(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StreamDraw);
                gl.DrawElements(PrimitiveType.Triangles, Images * 6, DrawElementsType.UnsignedInt, null);
                gl.Flush();
            }
        }
    }

    private static unsafe void SetUp(GL gl)
    {
        var program = gl.CreateProgram();
        Attach(
            ShaderType.VertexShader,
            "in vec4 corner; out vec2 uv; void main() { uv = corner.zw; gl_Position = vec4(corner.xy, 0, 1); }");
        Attach(
            ShaderType.FragmentShader,
            "uniform sampler2D image; in vec2 uv; out vec4 color; void main() { color = texture(image, uv); }");
        gl.LinkProgram(program);
        gl.UseProgram(program);

        int[] quad = [0, 1, 3, 3, 2, 0];
        // The vertex array records the index buffer and the attribute's source, so it is bound
        // before either is set.
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        // Index 7, the second of the second quad, becomes 7 / 6 * 4 + quad[1] = 5.
        var indices = Enumerable.Range(0, Images * 6).Select(i => i / 6 * 4 + quad[i % 6]).ToArray();
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 4, VertexAttribPointerType.Float, false, 0, null);

        var texels = Enumerable.Repeat(Texel, Side * Side).ToArray();
        gl.BindTexture(TextureTarget.Texture2D, gl.GenTexture());
        gl.TexImage2D<Color32>(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, Side, Side, 0, PixelFormat.Rgba, PixelType.UnsignedByte, texels);
        // The default minifying filter needs mipmaps; with level 0 alone the texture would be
        // incomplete.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        // OpenGL keeps an error until it is read, so this one check covers the calls above. A
        // shader that does not compile shows up here too: the link fails, and UseProgram then
        // records an error.
        if (gl.GetError() is var error and not GLEnum.NoError)
            throw new InvalidOperationException($"The baseline would draw nothing: {error}.");

        void Attach(ShaderType stage, string source)
        {
            var shader = gl.CreateShader(stage);
            gl.ShaderSource(shader, $"#version 300 es\nprecision highp float;\n{source}");
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
        }
    }
}

namespace Host;

/// <summary>What is drawn onto the screen after the cameras, in this order.</summary>
public enum ScreenStage
{
    Overlay,
    Gizmos,
    ImmediateGui,
}

/// <summary>
/// Drawing at once, and the ways into the frame's drawing. Without a device all of it runs, and no pixel changes.
/// </summary>
[ScriptVisible]
public static class Graphics
{
    /// <summary>The draw calls since this frame's drawing began; after a frame, that frame's.</summary>
    public static int DrawCalls => RenderLoop.Current.DrawCalls;

    /// <summary>The textures, meshes and game shaders that hold memory on the device.</summary>
    public static int LiveObjects => Device?.LiveObjects ?? 0;

    /// <summary>The bytes that those objects hold, as far as the device counts them.</summary>
    internal static long LiveBytes => Device?.LiveBytes ?? 0;

    /// <summary>The shader programs that are linked on the device, each of which holds much of the driver's memory.</summary>
    internal static int Programs => Device?.Programs ?? 0;

    /// <summary>How often pixels or geometry have been sent to the device.</summary>
    public static int Uploads => Device?.Uploads ?? 0;

    internal static IGraphicsDevice? Device => Engine.Current.Options.Graphics;

    /// <summary>
    /// Draws a texture over a whole render texture, or the screen, through one pass of a material, to which it is the main
    /// texture. Without a material the pixels are copied.
    /// </summary>
    public static void Blit(Texture? source, RenderTexture? destination, Material? material = null, int pass = 0)
    {
        if (source is not null && source == destination)
            throw new ArgumentException("A texture cannot be drawn into itself.");
        var blitting = RunState.Of<Blitting>();
        material ??= blitting.Copy;
        if ((uint)pass >= material.Shader.PassCount)
            throw new ArgumentException($"The shader '{material.Shader.Name}' has no pass {pass}.");
        var batch = new DrawBatch(blitting.Quad, 0, 6, material, Matrix4x4.Identity) { Texture = source };
        Draw(batch, pass, destination, blitting.View);
    }

    /// <summary>Wipes the colour, depth and stencil of a render texture, or of the screen.</summary>
    public static void Clear(RenderTexture? target, Color color) => Clear(target, color, depthAndStencil: true);

    /// <summary>Has the cameras ask the content for its batches from now on.</summary>
    [ScriptHidden]
    public static void Add(ICameraContent content) => RenderLoop.Current.Contents.Add(content);

    [ScriptHidden]
    public static void Remove(ICameraContent content) => RenderLoop.Current.Contents.Remove(content);

    /// <summary>Runs the work in that stage of every frame from now on; it draws with <see cref="DrawOnScreen"/>.</summary>
    [ScriptHidden]
    public static void Schedule(ScreenStage stage, Action work) => RenderLoop.Current.Schedule(stage, work);

    /// <summary>
    /// Draws at once, without a depth test, in a world whose x and y are the screen's pixels from the bottom left.
    /// </summary>
    [ScriptHidden]
    public static void DrawOnScreen(in DrawBatch batch) => RenderLoop.Current.DrawOnScreen(batch);

    internal static (int Width, int Height) SizeOf(RenderTexture? target) =>
        target is null ? (Screen.Width, Screen.Height) : (target.Width, target.Height);

    internal static void Clear(RenderTexture? target, Color? color, bool depthAndStencil)
    {
        if (target is { IsAlive: false })
            return;
        Device?.SetTarget(target);
        Device?.Clear(color, depthAndStencil);
    }

    internal static void Draw(in DrawBatch batch, RenderTexture? target, View view)
    {
        for (var pass = 0; pass < batch.Material.Shader.PassCount; pass++)
            Draw(batch, pass, target, view);
    }

    private static void Draw(in DrawBatch batch, int pass, RenderTexture? target, View view)
    {
        if (batch.IndexCount == 0 || !batch.Mesh.IsAlive || target is { IsAlive: false })
            return;
        var state = batch.Material.GetState(pass);
        if (view.IsFlat)
            state = state with { DepthCompare = CompareFunction.Always, DepthWrite = false };
        RenderLoop.Current.DrawCalls++;
        Device?.SetTarget(target);
        Device?.Draw(batch, pass, state, view);
    }

    private sealed class Blitting
    {
        public Mesh Quad { get; } = Mesh.Quad(new Rect(0, 0, 1, 1));

        public View View { get; } = new View().LookAtRectangle(1, 1);

        public Material Copy { get; } = new(Shader.Require("Vumo/Copy"));
    }
}

/*
 * Runs once per render phase, since the constructor hands DrawFrame to the engine. Cameras, lights
 * and contents register in the shared lists; each camera's turn comes back through Render, which
 * lends it a CameraPass, and scheduled screen work comes back through DrawOnScreen. The two halves
 * share the stencil flag, which the cameras set and the first screen draw consumes.
 */
namespace Host;

/// <summary>The drawing of a frame: the cameras by depth, the notices of what they saw, then the stages on the screen.</summary>
internal sealed class RenderLoop : IDisposable
{
    private readonly IGraphicsDevice? _device = Graphics.Device;
    /// <summary>
    /// One list per ScreenStage, indexed by its number, so a new stage needs another list here.
    /// </summary>
    private readonly List<Action>[] _stages = [[], [], []];
    private readonly View _screenView = new();

    /// <summary>More than one only when a camera is rendered from within another's notice or effect.</summary>
    private readonly List<CameraPass> _passes = [];
    private bool _camerasUsedStencil;

    public RenderLoop() => Engine.Current.Schedule(FramePhase.Render, DrawFrame);

    public static RenderLoop Current => RunState.Of<RenderLoop>();

    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<ICameraContent> Contents { get; } = [];

    public int DrawCalls { get; set; }

    public void Schedule(ScreenStage stage, Action work) => _stages[(int)stage].Add(work);

    public void Render(Camera camera)
    {
        // Passes are reused, and one whose Camera is null is free. If camera A at level 0 renders
        // B, B gets level 1; if B then renders A, the search meets A and throws.
        var level = 0;
        for (; level < _passes.Count && _passes[level].Camera is { } busy; level++)
        {
            if (busy == camera)
                throw new InvalidOperationException($"{camera} cannot be rendered while it is rendering.");
        }
        if (level == _passes.Count)
            _passes.Add(new CameraPass());
        _passes[level].Run(camera, Contents, Lights);
    }

    public void DrawOnScreen(in DrawBatch batch)
    {
        // The first screen draw after the cameras wipes their depth and stencil but keeps the
        // colour. Later draws skip this, so stencil values written by one batch remain for the
        // next.
        if (_camerasUsedStencil)
            Graphics.Clear(target: null, color: null, depthAndStencil: true);
        _camerasUsedStencil = false;
        Graphics.Draw(batch, target: null, _screenView.LookAtRectangle(Screen.Width, Screen.Height));
    }

    public void Dispose() => _device?.ReleaseAll();

    private void DrawFrame()
    {
        DrawCalls = 0;
        if (_device is not null)
        {
            _device.ReleaseAbandoned();
            EarlyUploads.SendSome(_device);
        }
        DrawCameras();
        AnnounceVisibility();
        foreach (var stage in _stages)
        {
            // Indexing lets work schedule more work in its own stage, which a foreach would not
            // survive; the addition runs in this same frame.
            for (var i = 0; i < stage.Count; i++)
                HostConsole.Guard(stage[i]);
        }
    }

    private void DrawCameras()
    {
        // Sorting a copy leaves the list free to change while cameras render.
        using var due = ScratchList.Rent<Turn>();
        foreach (var camera in Cameras)
            due.Items.Add(new Turn(camera, due.Items.Count));
        due.Items.Sort();

        var screenIsDrawn = false;
        foreach (var (camera, _) in due.Items)
        {
            // Checked at the camera's turn, because an earlier one may have switched it off.
            if (!camera.IsActiveAndEnabled)
                continue;
            if (camera.TargetTexture is null && !screenIsDrawn)
            {
                screenIsDrawn = true;
                // Without a solid clear by the first screen camera, old pixels could show through.
                if (camera.ClearMode != ClearMode.SolidColor)
                    Graphics.Clear(null, Color.Black);
            }
            HostConsole.Guard(camera, static camera => camera.Render());
        }
        if (!screenIsDrawn)
            Graphics.Clear(null, Color.Black);
        _camerasUsedStencil = screenIsDrawn;
    }

    private void AnnounceVisibility()
    {
        // Collected first, so that a notice may change Contents without breaking the loop over it.
        using var changed = ScratchList.Rent<Renderer>();
        foreach (var content in Contents)
        {
            if (content is Renderer renderer && renderer.WasSeenThisFrame != renderer.IsVisible)
                changed.Items.Add(renderer);
        }
        foreach (var renderer in changed.Items)
            renderer.SetVisible(renderer.WasSeenThisFrame && renderer.IsActiveAndEnabled);
    }

    /// <summary>Textures are drawn first, so that the screen never shows one a frame late.</summary>
    private readonly record struct Turn(Camera Camera, int Index) : IComparable<Turn>
    {
        /// <summary>
        /// False sorts before true, so a camera with a texture and depth 5 precedes a screen camera
        /// with depth -1. Index settles equal depths, as List.Sort is not stable.
        /// </summary>
        private (bool, float, int) Rank => (Camera.TargetTexture is null, Camera.Depth, Index);

        public int CompareTo(Turn other) => Rank.CompareTo(other.Rank);
    }
}

/*
 * Draws one camera: Run raises its events, collects the batches it sees into _list, aims _view and
 * draws to the target, either directly or through the screen effects. The list and the view are
 * reused between runs, so one pass serves one camera at a time, and Run empties the list even when
 * drawing throws.
 */
namespace Host;

/// <summary>One camera's picture, from culling to the last screen effect.</summary>
internal sealed class CameraPass
{
    private readonly DrawList _list = new();
    private readonly View _view = new();

    public Camera? Camera { get; private set; }

    public void Run(Camera camera, List<ICameraContent> contents, List<Light> lights)
    {
        Camera = camera;
        try
        {
            camera.RaiseBeforeCull();
            // A listener may have destroyed the camera.
            if (!camera.IsAlive)
                return;
            _list.Collect(camera, contents);
            camera.RaiseBeforeRender();
            // Comes after BeforeRender, so that a projection set there is used; the culling above
            // has already used the earlier one.
            _view.LookThrough(camera, lights);
            if (camera.EffectChain is { } effects)
                DrawThrough(effects, camera);
            else
                Draw(camera.TargetTexture, camera.ClearMode, camera.BackgroundColor);
        }
        finally
        {
            _list.Clear();
            Camera = null;
        }
    }

    private void Draw(RenderTexture? target, ClearMode clearing, Color background)
    {
        if (clearing != ClearMode.Nothing)
            Graphics.Clear(target, clearing == ClearMode.SolidColor ? background : null, depthAndStencil: true);
        _list.Draw(target, _view);
    }

    private void DrawThrough(ScreenEffect effects, Camera camera)
    {
        var target = camera.TargetTexture;
        var (width, height) = Graphics.SizeOf(target);
        var samples = camera.AllowMultisampling ? target?.Samples ?? 1 : 1;
        var source = RenderTexture.GetTemporary(width, height, depthBits: 24, samples: samples);
        // A camera that does not wipe colour draws over what the target shows, so that is copied
        // into the source first. Depth is cleared there even for ClearMode.Nothing.
        var keepsPicture = camera.ClearMode != ClearMode.SolidColor;
        if (keepsPicture && target is null)
            Graphics.Device?.CopyScreen(source);
        else if (keepsPicture)
            Graphics.Blit(target, source);
        Draw(source, keepsPicture ? ClearMode.DepthOnly : ClearMode.SolidColor, camera.BackgroundColor);
        if (RunState.Of<TemporaryTextures>().IsForOnce(source))
            Graphics.Device?.ReleaseDepth(source); // Only the scene tests it; the effects draw from its colours.

        // Counted ahead because the last effect must write to the target. With two effects, the
        // first finds 1 remaining and gets a temporary texture; the second finds 0 and gets the
        // target.
        var remaining = 0;
        foreach (var _ in Delegate.EnumerateInvocationList(effects))
            remaining++;
        foreach (var effect in Delegate.EnumerateInvocationList(effects))
        {
            var next = --remaining > 0 ? RenderTexture.GetTemporary(width, height) : null;
            Apply(effect, source, next ?? target);
            RenderTexture.ReleaseTemporary(source);
            source = next!;
        }
    }

    /// <summary>An effect that fails is passed over, so that the player still has a picture.</summary>
    private static void Apply(ScreenEffect effect, RenderTexture source, RenderTexture? destination)
    {
        // An effect that returns without a draw call counts as failed too: its source is copied on
        // unchanged, or the next effect would read a texture that nothing was drawn to.
        var drawsBefore = Graphics.DrawCalls;
        try
        {
            effect(source, destination);
            if (Graphics.DrawCalls != drawsBefore)
                return;
        }
        catch (Exception error)
        {
            HostConsole.LogException(error);
        }
        Graphics.Blit(source, destination);
    }
}

namespace Framework;

/// <summary>Turns the screen, or what a camera sees, into a texture without alpha, which is the receiver's to destroy.</summary>
[ScriptVisible]
public sealed class SnapshotTaker : SingletonSceneScript<SnapshotTaker>
{
    private const int DepthBits = 24;

    [ScriptHidden]
    public void TakeSnapshot(Action<Texture2D> callback) => StartRoutine(AtEndOfFrame(() => callback(Screen.Capture())));

    /// <summary>Hands the handler the screen as this frame leaves it.</summary>
    public void TakeSnapshot(LuaFunction handler, LuaTable? target) => TakeSnapshot(new LuaHandlerEntry(handler, target).Call);

    /// <summary>At the end of the frame, draws the camera's view at the rectangle's size, for the handler.</summary>
    public void CaptureCamera(Camera camera, Rect rect, LuaFunction handler, LuaTable? target) =>
        CaptureRect(camera, rect, rect, handler, target);

    /// <summary>The same for a part of a view of textureRect's size. A camera that is gone by then gives nil.</summary>
    public void CaptureRect(Camera camera, Rect textureRect, Rect clipRect, LuaFunction handler, LuaTable? target)
    {
        // Made now, so that a wrong size is an error at the script's own line.
        var view = new RenderTexture((int)textureRect.Width, (int)textureRect.Height, DepthBits);
        var shot = new Texture2D((int)clipRect.Width, (int)clipRect.Height, TextureFormat.Rgb24);
        StartRoutine(AtEndOfFrame(() =>
        {
            if (camera.IsAlive)
                Read(RenderInto(view, camera), clipRect, shot);
            else
                shot.DestroyNow();
            view.DestroyNow();
            new LuaHandlerEntry(handler, target).Call(shot.IsAlive ? shot : null);
        }));
    }

    /// <summary>Draws the camera's view now, into a new render texture.</summary>
    public RenderTexture CaptureCameraSync(Camera camera, int width, int height) =>
        RenderInto(new RenderTexture(width, height, DepthBits), camera);

    private static IEnumerator<Wait> AtEndOfFrame(Action capture)
    {
        yield return Wait.EndOfFrame;
        capture();
    }

    private static void Read(RenderTexture source, Rect area, Texture2D shot)
    {
        shot.ReadPixels(source, area, 0, 0);
        shot.Apply();
    }

    private static RenderTexture RenderInto(RenderTexture texture, Camera camera)
    {
        var ownTarget = camera.TargetTexture;
        camera.TargetTexture = texture;
        try
        {
            camera.RenderOnce();
        }
        finally
        {
            camera.TargetTexture = ownTarget;
        }
        return texture;
    }
}

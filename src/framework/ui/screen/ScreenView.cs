namespace Framework;

/// <summary>
/// Conversions for a scene camera whose picture fills the screen. The camera's own go by the pixels of its target, which are
/// fewer while <see cref="SceneResolution"/> is at work.
/// </summary>
internal static class ScreenView
{
    public static Vector2 Size => new(Screen.Width, Screen.Height);

    public static float Aspect => (float)Screen.Width / Screen.Height;

    public static Ray RayThrough(Camera camera, Vector2 screenPoint) => camera.ViewportPointToRay(screenPoint / Size);

    public static Vector2 PointOf(Camera camera, Vector3 world) => camera.WorldToViewportPoint(world).AsVector2() * Size;
}

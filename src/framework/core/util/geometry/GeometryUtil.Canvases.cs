namespace Framework;

public static partial class GeometryUtil
{
    /// <summary>Finds the point of a pane's plane that shows over a point of the world, shifted by some pixels.</summary>
    public static bool WorldTo2DCameraPoint(
        Vector3 worldPosition, Camera worldCamera, Pane planeOfUI, Camera? uiCamera, Vector3 screenOffset, out Vector3 uiPoint) =>
        PaneSpace.ScreenToWorld(
            planeOfUI, (worldCamera.WorldToScreenPoint(worldPosition) + screenOffset).AsVector2(), uiCamera, out uiPoint);

    /// <summary>Where the pane's pivot is on the screen.</summary>
    [ScriptHidden]
    public static Vector3 GetSpacePos(Pane rect, Canvas canvas, Camera? camera) =>
        canvas.IsOverlay || camera is null ? rect.Position : camera.WorldToScreenPoint(rect.Position);

    /// <summary>The pane's rectangle on the screen, for an overlay canvas.</summary>
    [ScriptHidden]
    public static Rect GetSpaceRect(Canvas canvas, Pane rect, Camera? camera)
    {
        var scale = rect.LossyScale.AsVector2();
        return new Rect(GetSpacePos(rect, canvas, camera).AsVector2() + rect.Rect.Min * scale, rect.Size * scale);
    }

    public static bool RectContainsScreenPoint(Vector2 point, Canvas canvas, Pane rect, Camera? camera) =>
        canvas.IsOverlay
            ? GetSpaceRect(canvas, rect, camera).Contains(point)
            : PaneSpace.ContainsScreenPoint(rect, point, camera);

    /// <summary>Where the pane's pivot is in the canvas's own space.</summary>
    public static Vector2 LocalToCanvasPos(Pane rect, Canvas canvas) =>
        ScreenToLocalPos(LocalToScreenPos(rect, canvas), canvas.Node.Pane!, canvas.EventCamera);

    /// <summary>Where the pane's pivot is on the screen.</summary>
    public static Vector2 LocalToScreenPos(Pane rect, Canvas canvas) =>
        PaneSpace.WorldToScreen(canvas.EventCamera, rect.Position);

    /// <summary>A screen point in the pane's own space.</summary>
    public static Vector2 ScreenToLocalPos(Vector2 screenPos, Pane rect, Camera? uiCamera)
    {
        PaneSpace.ScreenToLocal(rect, screenPos, uiCamera, out var local);
        return local;
    }

    /// <summary>The rectangle, in a pane's space, from where the box's lowest corner shows to where its highest does.</summary>
    public static Rect GetBoxColliderRectInCanvas(BoxCollider bc, Camera mainCamera, Pane rt, Camera? uiCamera) =>
        Rect.FromCorners(
        ScreenToLocalPos(PaneSpace.WorldToScreen(mainCamera, bc.Bounds.Min), rt, uiCamera),
        ScreenToLocalPos(PaneSpace.WorldToScreen(mainCamera, bc.Bounds.Max), rt, uiCamera));
}

namespace Host;

/// <summary>Conversions between the screen and panes. The camera is the canvas's; an overlay canvas has none.</summary>
[ScriptVisible]
public static class PaneSpace
{
    /// <summary>Casts a screen point onto the pane's plane.</summary>
    public static bool ScreenToWorld(Pane pane, Vector2 screenPoint, Camera? camera, out Vector3 world)
    {
        var ray = camera?.ScreenPointToRay(screenPoint) ?? new Ray(new Vector3(screenPoint, -1), Vector3.UnitZ);
        var hits = ray.HitsPlane(pane.Position, pane.Forward, out var distance);
        world = ray.GetPoint(distance);
        return hits || (camera is null && distance < 0); // An overlay has no behind.
    }

    public static bool ScreenToLocal(Pane pane, Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        var hits = ScreenToWorld(pane, screenPoint, camera, out var world);
        local = hits ? pane.InverseTransformPoint(world).AsVector2() : default;
        return hits;
    }

    public static bool ContainsScreenPoint(Pane pane, Vector2 screenPoint, Camera? camera) =>
        ScreenToLocal(pane, screenPoint, camera, out var local)
        && pane.Rect.Contains(local)
        && pane.LocalToWorld is var matrix && matrix.X != default && matrix.Y != default;

    public static Vector2 WorldToScreen(Camera? camera, Vector3 world) =>
        (camera?.WorldToScreenPoint(world) ?? world).AsVector2();
}

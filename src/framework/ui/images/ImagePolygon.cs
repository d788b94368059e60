namespace Framework;

/// <summary>An image that is hit only within the polygon collider of its node; without one, anywhere.</summary>
[ScriptVisible]
public sealed class ImagePolygon : Image, IRaycastFilter
{
    public static ImagePolygon? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<ImagePolygon>(node);

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        GetComponent<PolygonCollider2D>() is not { Points: var points }
        || (PaneSpace.ScreenToLocal(Pane, screenPoint, eventCamera, out var local)
            && PetTools.PointInPolygon(local, points, points.Length));
}

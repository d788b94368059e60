namespace PjVumo;

/// <summary>The top and the bottom of an object in a flat scene, in its parent's space.</summary>
[ScriptVisible]
public sealed class SceneObjAnchor : SceneScript
{
    private const float GizmoRadius = 0.2f;

    public Vector2 offsetTop, offsetBottom;

    public Vector2 GetTop() => Transform.LocalPosition.AsVector2() + offsetTop;

    public Vector2 GetBottom() => Transform.LocalPosition.AsVector2() + offsetBottom;

    protected override void OnDrawGizmos()
    {
        Gizmos.Color = Color.Green;
        Gizmos.DrawWireSphere(new Vector3(GetTop(), 0), GizmoRadius);
        Gizmos.Color = Color.Yellow;
        Gizmos.DrawWireSphere(new Vector3(GetBottom(), 0), GizmoRadius);
    }
}

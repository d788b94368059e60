using Framework;

namespace PjVumo;

/// <summary>Keeps its node inside a box, as seen from above.</summary>
public sealed class BoxConstraint : SceneScript
{
    public BoxCollider? boxCollider;

    protected override void OnFrame()
    {
        if (boxCollider is { IsAlive: true, Bounds: var box })
            Transform.Position = Vector3.Clamp(Transform.Position, box.Min, box.Max) with { Y = Transform.Position.Y };
    }
}

/// <summary>Gives the children of a flat scene their depth from their height, so that what stands lower is in front.</summary>
[ScriptVisible]
public sealed class CGSceneDepthCom : SceneScript
{
    public float initZ;
    public float scale_y2z = 1;

    /// <summary>How many frames are left out between two updates.</summary>
    public int updateEveryNFrame = 5;

    private int _frameCountDown;

    public static CGSceneDepthCom? Get(SceneNode? node) => SceneNodeUtil.AddComponentOnce<CGSceneDepthCom>(node);

    protected override void OnFirstFrame() => OnFrame();

    protected override void OnFrame()
    {
        if (_frameCountDown-- > 0)
            return;
        _frameCountDown = updateEveryNFrame;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            child.LocalPosition = child.LocalPosition with { Z = scale_y2z * child.LocalPosition.Y + initZ };
        }
    }
}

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

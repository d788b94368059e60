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

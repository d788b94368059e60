namespace Host;

/// <summary>A box that moves, turns and scales with its node.</summary>
[ScriptVisible]
public sealed class BoxCollider : Collider
{
    [Stored]
    public Vector3 Center { get; set; }

    [Stored]
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Volume Volume => Volume.Box(Transform, new Bounds(Center, Size));
}

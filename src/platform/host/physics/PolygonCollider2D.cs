namespace Host;

/// <summary>An outline in the x-y plane of its node. Rays and trigger areas do not see it.</summary>
[ScriptVisible]
public sealed class PolygonCollider2D : Component
{
    [Stored]
    public Vector2[] Points { get; set; } = [];
}

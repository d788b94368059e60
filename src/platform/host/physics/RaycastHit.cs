namespace Host;

/// <summary>Where a ray has met a collider.</summary>
[ScriptVisible]
public readonly record struct RaycastHit(Collider? Collider, Vector3 Point, float Distance);

namespace Host;

/// <summary>The triangles of a mesh, which rays hit from either side. Trigger areas see the box around them.</summary>
[ScriptVisible]
public sealed class MeshCollider : Collider
{
    /// <summary>The mesh; that of the node's mesh filter when none is set.</summary>
    [Stored]
    public Mesh? SharedMesh { get; set; }

    internal override Volume Volume => Volume.Box(Transform, Shape?.Bounds ?? default);

    private Mesh? Shape => SharedMesh is { IsAlive: true } ? SharedMesh : GetComponent<MeshFilter>()?.SharedMesh;

    internal override float? Raycast(Ray ray)
    {
        const float margin = 1e-3f; // The box of a flat mesh has no thickness to absorb rounding.
        if (Shape is not { } mesh || Volume.Span(ray) is var (entry, exit) && (entry > exit + margin || exit < 0))
            return null;

        // The direction is not normalised again, so distances stay those of the world.
        var (origin, direction) = (Transform.InverseTransformPoint(ray.Origin), Transform.InverseTransformVector(ray.Direction));
        var vertices = mesh.VertexData;
        var indices = mesh.IndexData;
        float? nearest = null;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var distance = Hit(origin, direction, vertices[indices[i]].Position,
                vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            if (distance < (nearest ?? float.PositiveInfinity))
                nearest = distance;
        }
        return nearest;
    }

    private static float? Hit(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        const float overlap = 1e-5f; // A ray through a shared edge must not slip between its two triangles.
        var (toB, toC, fromA) = (b - a, c - a, origin - a);
        var (across, turned) = (Vector3.Cross(direction, toC), Vector3.Cross(fromA, toB));
        var scale = 1 / Vector3.Dot(toB, across);
        var (u, v, distance) =
            (Vector3.Dot(fromA, across) * scale, Vector3.Dot(direction, turned) * scale, Vector3.Dot(toC, turned) * scale);
        return u >= -overlap && v >= -overlap && u + v <= 1 + overlap && distance >= 0 ? distance : null;
    }
}

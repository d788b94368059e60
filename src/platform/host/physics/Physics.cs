namespace Host;

/// <summary>Rays against the active colliders, trigger areas included.</summary>
[ScriptVisible]
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultLayers = ~(1 << Layers.IgnoreRaycast);

    /// <summary>Finds the nearest hit.</summary>
    public static bool Raycast(
        Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers)
    {
        hit = default;
        return RaycastAll(ray, new Span<RaycastHit>(ref hit), maxDistance, layerMask) > 0;
    }

    /// <summary>
    /// Fills the buffer with the nearest hits, one for each collider and the nearest first, and answers how many.
    /// </summary>
    [ScriptHidden]
    public static int RaycastAll(
        Ray ray, Span<RaycastHit> hits, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers)
    {
        var count = 0;
        foreach (var collider in RunState.Of<PhysicsWorld>().Colliders)
        {
            if (!Layers.MaskHolds(layerMask, collider.Node.Layer)
                || collider.Raycast(ray) is not { } distance || !(distance <= maxDistance))
                continue;
            var place = count;
            while (place > 0 && hits[place - 1].Distance > distance)
                place--;
            if (place == hits.Length)
                continue;
            count = Math.Min(count + 1, hits.Length);
            hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
            hits[place] = new RaycastHit(collider, ray.GetPoint(distance), distance);
        }
        return count;
    }
}

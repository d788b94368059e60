/*
 * Turns the stored triangles into world-space ones on activation and hands them to NavMesh with
 * this surface as the key, under which deactivation withdraws them.
 */
namespace Host;

/// <summary>Adds its triangles to the navigation mesh while it is active, where its node stood when they were added.</summary>
[ScriptVisible]
public sealed class NavSurface : SceneScript
{
    [Stored]
    public NavMeshData? Data
    {
        get;
        set
        {
            field = value;
            // No removal is needed first, because the new triangles replace those held under the
            // same key.
            if (IsActiveAndEnabled)
                OnActivate();
        }
    }

    protected override void OnActivate()
    {
        var (vertices, indices) = (Data?.Vertices ?? [], Data?.Triangles ?? []);
        // The cast turns a negative index into a huge one, so one comparison checks both ends.
        // Null data gives empty arrays, which pass, so Data is not null in the message.
        if (indices.Length % 3 != 0 || indices.Any(index => (uint)index >= vertices.Length))
            throw new InvalidDataException(
                $"The navigation mesh '{Data!.Name}' has triangles that do not fit its {vertices.Length} vertices.");
        var world = Array.ConvertAll(vertices, Transform.TransformPoint);
        NavMesh.SetSurface(this,
            [.. indices.Chunk(3).Select(corners => new NavTriangle(world[corners[0]], world[corners[1]], world[corners[2]]))]);
    }

    protected override void OnDeactivate() => NavMesh.SetSurface(this, null);
}

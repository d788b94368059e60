namespace Host;

public enum ObstacleAvoidance
{
    None,

    /// <summary>The agent is pushed out of the other agents.</summary>
    KeepApart,
}

/// <summary>Keeps its node on the navigation mesh, and walks it to a destination.</summary>
[ScriptVisible]
public sealed class NavMeshAgent : SceneScript
{
    /// <summary>A node farther from the mesh than this is left where it is.</summary>
    private const float Reach = 3;

    private readonly NavPath _path = new();

    [Stored]
    public float Speed { get; set; } = 3.5f;

    [Stored]
    public float Radius { get; set; } = 0.5f;

    /// <summary>How far above the mesh the node is held.</summary>
    [Stored]
    public float BaseOffset { get; set; }

    /// <summary>Whether the node is turned to face the way it walks.</summary>
    [Stored]
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Whether the node is tilted to stand square on the ground.</summary>
    [Stored]
    public bool UpdateUpAxis { get; set; } = true;

    [Stored]
    public ObstacleAvoidance ObstacleAvoidance { get; set; } = ObstacleAvoidance.KeepApart;

    /// <summary>True from <see cref="SetDestination"/> until the agent has arrived or been stopped.</summary>
    public bool HasPath => _path.Corners.Count > 0;

    private Vector3 Feet => Transform.Position - Vector3.UnitY * BaseOffset;

    /// <summary>Sets off for a point, and answers whether there is a way.</summary>
    public bool SetDestination(Vector3 destination) => NavMesh.CalculatePath(Feet, destination, _path);

    public void Stop() => _path.Corners.Clear();

    protected override void OnActivate() => RunState.Of<Agents>().Add(this);

    protected override void OnDeactivate() => RunState.Of<Agents>().Remove(this);

    protected override void OnLateFrame()
    {
        var stride = Advance(Feet, Speed * Time.DeltaTime) - Feet;
        var wanted = Feet + stride + PushFromOthers();
        if (!NavMesh.StandOn(wanted, Reach, out var feet, out var normal))
            return;
        Transform.Position = feet + Vector3.UnitY * BaseOffset;
        if (UpdateRotation && Maths.Direction(stride) != Vector3.Zero)
            Transform.Rotation = Rotations.LookAlong(stride);
        if (UpdateUpAxis)
            Transform.Rotation = Rotations.Between(Transform.Up, normal) * Transform.Rotation;
    }

    /// <summary>Moves along the path as seen from above, dropping the corners that are passed.</summary>
    private Vector3 Advance(Vector3 position, float distance)
    {
        while (HasPath)
        {
            var corner = _path.Corners[0] with { Y = position.Y };
            var remaining = Vector3.Distance(position, corner);
            if (remaining > distance)
                return Maths.MoveTowards(position, corner, distance);
            (position, distance) = (corner, distance - remaining);
            _path.Corners.RemoveAt(0);
        }
        return position;
    }

    private Vector3 PushFromOthers()
    {
        var push = Vector3.Zero;
        if (ObstacleAvoidance == ObstacleAvoidance.None)
            return push;
        foreach (var other in RunState.Of<Agents>())
        {
            var apart = Feet - other.Feet;
            push += Maths.Direction(apart with { Y = 0 }) * MathF.Max(Radius + other.Radius - apart.Length(), 0) / 2;
        }
        return push;
    }

    private sealed class Agents : List<NavMeshAgent>;
}

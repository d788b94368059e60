namespace Host;

/// <summary>A shape that rays can hit and that can act as a trigger area.</summary>
[ScriptVisible]
public abstract class Collider : SceneScript
{
    /// <summary>Whether the scripts of both nodes are told when another collider enters or leaves this one.</summary>
    [Stored]
    public bool IsTrigger { get; set; }

    /// <summary>The box around the shape, in the world.</summary>
    public Bounds Bounds => Volume.Bounds;

    /// <summary>The shape in the world, as trigger areas see it.</summary>
    internal abstract Volume Volume { get; }

    /// <summary>How far along the ray it first meets the shape. A ray that starts inside a solid shape does not.</summary>
    internal virtual float? Raycast(Ray ray) => Volume.Raycast(ray);

    protected override void OnActivate() => RunState.Of<PhysicsWorld>().Colliders.Add(this);

    protected override void OnDeactivate() => RunState.Of<PhysicsWorld>().Colliders.Remove(this);
}

namespace Host;

/// <summary>A ball that grows with the largest of its node's scales.</summary>
[ScriptVisible]
public sealed class SphereCollider : Collider
{
    [Stored]
    public Vector3 Center { get; set; }

    [Stored]
    public float Radius { get; set; } = 0.5f;

    internal override Volume Volume
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return Volume.Ball(Transform.TransformPoint(Center), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }
}

namespace Host;

/// <summary>
/// Takes values from glTF's right-handed space to ours by mirroring z, so that a model faces a camera that looks along z.
/// </summary>
internal static class GltfSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Convert(Vector3 vector) => vector with { Z = -vector.Z };

    public static Quaternion Convert(Quaternion rotation) => new(-rotation.X, -rotation.Y, rotation.Z, rotation.W);

    public static Matrix4x4 Convert(Matrix4x4 matrix) => Mirror * matrix * Mirror;

    /// <summary>Their textures count from the top.</summary>
    public static Vector2 ConvertUv(Vector2 uv) => uv with { Y = 1 - uv.Y };
}

namespace Host;

/// <summary>
/// Matrices are stored as <see cref="Matrix4x4"/> stores them: a point is a row, and the left factor applies first.
/// </summary>
public static class Matrices
{
    /// <summary>Scales, then rotates, then moves.</summary>
    public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var matrix = rotation.IsIdentity ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(rotation);
        return Matrix4x4.Create(matrix.X * scale.X, matrix.Y * scale.Y, matrix.Z * scale.Z, new Vector4(position, 1));
    }
}

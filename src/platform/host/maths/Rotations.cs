namespace Host;

/// <summary>Rotations as the host counts them: degrees, applied about z, then x, then y.</summary>
[ScriptVisible]
public static class Rotations
{
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Maths.Deg2Rad, degrees.X * Maths.Deg2Rad, degrees.Z * Maths.Deg2Rad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Each angle is 0 or more and below 360. Looking straight up or down, the turn about z is given to y.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var pitch = MathF.Atan2(-m.M32, level);
        var (yaw, roll) = level > 1e-4f
            ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : (MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(Positive(pitch), Positive(yaw), Positive(roll));
    }

    public static Quaternion AroundAxis(float degrees, Vector3 axis) =>
        Normalise(Quaternion.CreateFromAxisAngle(Maths.Direction(axis), degrees * Maths.Deg2Rad));

    /// <summary>
    /// The rotation that turns +z along <paramref name="forward"/> with +y as near to <paramref name="up"/> as it can be.
    /// </summary>
    public static Quaternion LookAlong(Vector3 forward, Vector3? up = null)
    {
        var z = Maths.Direction(forward);
        var x = Maths.Direction(Vector3.Cross(up ?? Vector3.UnitY, z));
        if (x == Vector3.Zero)
            return Between(Vector3.UnitZ, z);
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(Maths.Direction(from), Maths.Direction(to));
        if (Maths.Direction(axis) == Vector3.Zero)
            axis = Vector3.Cross(from, MathF.Abs(Maths.Direction(from).X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        return AroundAxis(Maths.Angle(from, to), axis);
    }

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Clamp01(t));

    /// <summary>A quaternion of length 1; one of no length becomes no rotation.</summary>
    public static Quaternion Normalise(Quaternion rotation) => rotation.LengthSquared() switch
    {
        > 0.999999f and < 1.000001f => rotation,
        > 1e-12f => Quaternion.Normalize(rotation),
        _ => Quaternion.Identity,
    };

    private static float Positive(float radians) => (radians * Maths.Rad2Deg) switch
    {
        var degrees and < -1e-4f => degrees + 360,
        var degrees => MathF.Max(degrees, 0),
    };
}

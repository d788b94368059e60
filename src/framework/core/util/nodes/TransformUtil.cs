/*
 * Passes positions, scales and rotations between a Transform or Pane and separate floats. Each
 * setter builds one vector or quaternion and assigns it whole, so all components are replaced
 * together. The getters send the vector they read through Split and hand its parts back as out
 * parameters.
 */
namespace Framework;

/// <summary>Reads and writes a transform with plain numbers, so that a script makes no vector for it.</summary>
[ScriptVisible]
public static class TransformUtil
{
    public static void SetPos(Transform trs, float x, float y, float z) => trs.Position = new Vector3(x, y, z);

    public static void GetPos(Transform trs, out float x, out float y, out float z) => (x, y, z) = Split(trs.Position);

    public static void SetLocalPos(Transform trs, float x, float y, float z) => trs.LocalPosition = new Vector3(x, y, z);

    public static void GetLocalPos(Transform trs, out float x, out float y, out float z) => (x, y, z) = Split(trs.LocalPosition);

    public static void SetAnchoredPos(Pane rect, float x, float y) => rect.AnchoredPosition = new Vector2(x, y);

    /// <summary>
    /// Reads the 3D form because Split takes a Vector3, then discards z.
    /// </summary>
    public static void GetAnchoredPos(Pane rect, out float x, out float y) => (x, y, _) = Split(rect.AnchoredPosition3D);

    public static void SetLocalScale(Transform trs, float x, float y, float z) => trs.LocalScale = new Vector3(x, y, z);

    public static void GetLocalScale(Transform trs, out float x, out float y, out float z) => (x, y, z) = Split(trs.LocalScale);

    /// <summary>Sets the local Euler angles.</summary>
    public static void SetLocalRotation(Transform trs, float x, float y, float z) => trs.LocalEulerAngles = new Vector3(x, y, z);

    /// <summary>
    /// Gives Euler angles, matching SetLocalRotation; SetRotation takes quaternion components in
    /// world space instead.
    /// </summary>
    public static void GetLocalRotation(Transform trs, out float x, out float y, out float z) =>
        (x, y, z) = Split(trs.LocalEulerAngles);

    /// <summary>Sets the world rotation from a quaternion.</summary>
    public static void SetRotation(Transform trs, float x, float y, float z, float w) =>
        trs.Rotation = new Quaternion(x, y, z, w);

    /// <summary>
    /// The order x, y, z matters, since callers unpack the tuple by position.
    /// </summary>
    internal static (float, float, float) Split(Vector3 vector) => (vector.X, vector.Y, vector.Z);
}

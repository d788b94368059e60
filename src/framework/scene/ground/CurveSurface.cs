namespace Framework;

/// <summary>
/// The ground of an outdoor scene: a cylinder around the world's x axis, so that it curves away from the camera. Without a
/// radius it is the plane y = 0. Angles are degrees.
/// </summary>
[ScriptVisible]
public sealed partial class CurveSurface : Singleton<CurveSurface>
{
    /// <summary>What an angle is until it has been set.</summary>
    public const float Unset = float.MinValue;

    /// <summary>The height that is answered for a place beyond the cylinder.</summary>
    public const float OffGround = -99999;

    private const float SmoothStep = 0.2f;

    public Vector3 _focusPos = new(-999);

    /// <summary>How far the focus is turned around the axis.</summary>
    public float _focusPitchAngle = Unset;

    public float _lookAtCameraAngle = Unset;

    private float _radius;

    /// <summary>Where the axis runs; its x does not matter.</summary>
    private Vector3 _pivotPos;

    private float _cameraPitchAngle = Unset;
    private int _layerMask;
    private Camera? mainCamera;

    public bool hasCurveInfo() => _radius > 0;

    /// <summary>Sets the cylinder, and takes the main camera for <see cref="SetCamera"/>.</summary>
    public void SetCurveInfo(float radius, float pivotY, float pivotZ)
    {
        (_radius, _pivotPos, mainCamera) = (radius, new Vector3(0, pivotY, pivotZ), Camera.Main);
        _layerMask = Layers.NameToLayer("SceneTrigger") is >= 0 and var layer ? 1 << layer : 0;
    }

    /// <summary>Makes the ground flat again, and gives the camera its usual projection back.</summary>
    public void ClearCurveInfo()
    {
        (_radius, _pivotPos, _focusPos) = (0, Vector3.Zero, new Vector3(-999));
        _cameraPitchAngle = _focusPitchAngle = _lookAtCameraAngle = Unset;
        mainCamera?.ResetProjection();
    }

    public void SetCameraPitchAngle(float pitchAngle) => _cameraPitchAngle = pitchAngle;

    public float GetCameraPitchAngle() => _cameraPitchAngle;

    public float GetFocusPitchAngle() => _focusPitchAngle;

    public float GetLookAtCameraAngle() => _lookAtCameraAngle;

    /// <summary>Stores the focus, and works its angles out anew if it has moved around the axis.</summary>
    public void SetFocus(float x, float y, float z)
    {
        var moved = !GeometryUtil.IsFloatEqual(_focusPos.Y, y) || !GeometryUtil.IsFloatEqual(_focusPos.Z, z);
        _focusPos = new Vector3(x, y, z);
        if (!moved)
            return;
        _focusPitchAngle = hasCurveInfo() ? CalculateRotation(x, y, z) : 0;
        _lookAtCameraAngle = _focusPitchAngle - _cameraPitchAngle + 90;
    }

    /// <summary>The height of the ground; not a number beyond the cylinder.</summary>
    public float CalculateY(float x, float z) =>
        hasCurveInfo() ? _pivotPos.Y + MathF.Sqrt(_radius * _radius - (z - _pivotPos.Z) * (z - _pivotPos.Z)) : 0;

    /// <summary>How far a point is turned from the top of the cylinder; negative where z is.</summary>
    public float CalculateRotation(float x, float y, float z) =>
        Maths.Angle(Vector3.UnitY * _radius, new Vector3(0, y, z) - _pivotPos) * (z < 0 ? -1 : 1);

    /// <summary>A point raised along the ground's normal.</summary>
    public void CalculateHeadPos(float yOffset, float y, float z, out float headY, out float headZ) =>
        (_, headY, headZ) = TransformUtil.Split(new Vector3(0, y, z) + NormalAt(y, z) * yOffset);

    /// <summary>
    /// Puts the camera behind and above a place of the ground, and answers that place's height. The camera looks level with
    /// the ground and its lens is shifted down onto the focus, so upright things stay upright in the picture.
    /// </summary>
    /// <param name="pitch">90 is level with the focus; less is higher.</param>
    /// <param name="smooth">Whether to go only a fifth of the way.</param>
    public float SetCamera(float x, float z, float yOffset, float dist, float pitch, float fov, bool smooth)
    {
        var camera = mainCamera is { IsAlive: true }
            ? mainCamera
            : throw new InvalidOperationException("SetCurveInfo has found no main camera.");
        _cameraPitchAngle = pitch;
        var y = CalculateY(x, z);
        if (float.IsNaN(y)) // Once in the camera's position, it would never be smoothed out again.
            return y;

        var normal = NormalAt(y, z);
        var rotation = Rotations.LookAlong(Vector3.Transform(-normal, Rotations.AroundAxis(-90, Vector3.UnitX)));
        var position =
            new Vector3(x, y, z) + normal * yOffset + Vector3.Transform(new Vector3(0, dist * Tan(90 - pitch), -dist), rotation);
        ShiftLens(camera, pitch - 90, fov);
        var transform = camera.Transform;
        transform.Position = smooth ? Vector3.Lerp(transform.Position, position, SmoothStep) : position;
        transform.Rotation = smooth ? Quaternion.Lerp(transform.Rotation, rotation, SmoothStep) : rotation;
        return y;
    }

    public void SetCameraFollow(SceneNode target, float yOffset, float dist, float pitch, float fov, bool smooth) =>
        SetCamera(target.Transform.LocalPosition.X, target.Transform.LocalPosition.Z, yOffset, dist, pitch, fov, smooth);

    /// <summary>Puts a transform on the ground and answers its height; beyond the cylinder it stays where it is.</summary>
    public float SetPos(Transform trs, float x, float z) => SetOffsetPos(trs.Node, x, z, yOffset: 0);

    /// <summary>Puts a node above the ground, along its normal, and answers its height.</summary>
    public float SetOffsetPos(SceneNode node, float x, float z, float yOffset)
    {
        var y = CalculateY(x, z);
        if (float.IsNaN(x + y + z))
            return OffGround;
        var position =
            node.Transform.Position = new Vector3(x, y, z) + NormalAt(y, z) * (hasCurveInfo() ? MathF.Max(yOffset, 0) : yOffset);
        return position.Y;
    }

    public void SetPosAndCalcaluteHeadPos(Transform trs, float yOffset, float x, float z, out float headY, out float headZ) =>
        CalculateHeadPos(yOffset, SetPos(trs, x, z), z, out headY, out headZ);

    /// <summary>Moves the picture as turning the camera up by that angle would, without turning it.</summary>
    internal static void ShiftLens(Camera camera, float degrees, float fieldOfView)
    {
        camera.ResetProjection();
        camera.SetProjectionElement(1, 2, Tan(degrees) / Tan(fieldOfView / 2));
    }

    private static float Tan(float degrees) => MathF.Tan(degrees * Maths.Deg2Rad);

    private Vector3 NormalAt(float y, float z) =>
        hasCurveInfo() ? Maths.Direction(new Vector3(0, y, z) - _pivotPos) : Vector3.UnitY;
}

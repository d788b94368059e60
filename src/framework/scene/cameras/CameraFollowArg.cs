namespace Framework;

/// <summary>How a follow camera looks at its focus. Angles are degrees.</summary>
[ScriptVisible]
public sealed class CameraFollowArg
{
    public float yawAngle;

    /// <summary>0 looks straight down; 90 is level with the focus.</summary>
    public float pitchAngle;

    public float dist;
    public Vector3 focusPos;
    public float fov;

    public void SetFocusPos(float x, float y, float z) => focusPos = new Vector3(x, y, z);

    /// <summary>Takes the other's values.</summary>
    public void Copy(CameraFollowArg other) =>
        (yawAngle, pitchAngle, dist, focusPos, fov) = (other.yawAngle, other.pitchAngle, other.dist, other.focusPos, other.fov);

    /// <summary>Whether every value is within 0.01 of the other's.</summary>
    public bool IsEqual(CameraFollowArg other) =>
        GeometryUtil.IsPosEqual(focusPos, other.focusPos)
        && GeometryUtil.IsFloatEqual(yawAngle, other.yawAngle)
        && GeometryUtil.IsFloatEqual(pitchAngle, other.pitchAngle)
        && GeometryUtil.IsFloatEqual(dist, other.dist)
        && GeometryUtil.IsFloatEqual(fov, other.fov);
}

/*
 * SmoothParameters moves cur one frame's step toward to and keeps the speeds here for the next
 * call, so an instance serves a single camera.
 */
namespace Framework;

/// <summary>Eases a follow camera's values toward the wanted ones, each on a spring of its own.</summary>
internal sealed class CameraFollowTransition
{
    private float _fovVelocity, _yawAngleVelocity, _pitchAngleVelocity, _distVelocity;
    private Vector3 _focusPosVelocity;

    public float SmoothLag { get; set; } = 0.6f;

    public void SmoothParameters(CameraFollowArg cur, CameraFollowArg to)
    {
        // Aims at the nearest equivalent angle, so the turn goes the short way: from 350 to 10 the
        // difference is 20 and the target 370.
        cur.yawAngle = Smooth(cur.yawAngle, cur.yawAngle + Maths.DeltaAngle(cur.yawAngle, to.yawAngle), ref _yawAngleVelocity);
        cur.pitchAngle = Smooth(
            cur.pitchAngle, cur.pitchAngle + Maths.DeltaAngle(cur.pitchAngle, to.pitchAngle), ref _pitchAngleVelocity);
        cur.dist = Smooth(cur.dist, to.dist, ref _distVelocity);
        cur.fov = Smooth(cur.fov, to.fov, ref _fovVelocity);
        cur.focusPos = Maths.SmoothDamp(cur.focusPos, to.focusPos, ref _focusPosVelocity, SmoothLag, Time.DeltaTime);
    }

    /// <summary>
    /// For use after a jump: leftover speed would otherwise carry the values off their targets.
    /// </summary>
    public void Halt() =>
        (_fovVelocity, _yawAngleVelocity, _pitchAngleVelocity, _distVelocity, _focusPosVelocity) = (0, 0, 0, 0, default);

    private float Smooth(float current, float target, ref float velocity) =>
        Maths.SmoothDamp(current, target, ref velocity, SmoothLag, Time.DeltaTime);
}

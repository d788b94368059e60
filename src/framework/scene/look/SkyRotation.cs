namespace Framework;

/// <summary>Turns a sky with the camera as that goes over the curved ground.</summary>
public class SkyRotation : SceneScript
{
    private Transform? _mainCameraTrans;

    public float lastPitch { get; protected set; } = -999;

    protected override void OnFirstFrame() => _mainCameraTrans = GoUtil.FindSceneRootChild("MainCamera")?.Transform;

    protected override void OnLateFrame()
    {
        var groundPitch = CurveSurface.Instance.GetCameraPitchAngle();
        if (_mainCameraTrans is not { IsAlive: true } || groundPitch == CurveSurface.Unset)
            return;
        var pitch = _mainCameraTrans.EulerAngles.X - 90 + groundPitch;
        if (GeometryUtil.IsFloatEqual(lastPitch, pitch))
            return;
        Transform.EulerAngles = new Vector3(AngleFor(pitch), 0, 0);
        lastPitch = pitch;
    }

    protected virtual float AngleFor(float pitch) => pitch;
}

/// <summary>Turns a sky by a share of what the camera turns, so that its layers drift apart.</summary>
public sealed class SkyRatioRotation : SkyRotation
{
    public float ratio = 1;

    private float _lastRotationX;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        lastPitch = _lastRotationX = Transform.EulerAngles.X;
    }

    /// <summary>A change of three quarters of a turn or more is the camera's angle wrapping round.</summary>
    protected override float AngleFor(float pitch)
    {
        var turn = pitch - lastPitch;
        return _lastRotationX += (MathF.Abs(turn) >= 270 ? turn - MathF.CopySign(360, turn) : turn) * ratio;
    }
}

namespace Framework;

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

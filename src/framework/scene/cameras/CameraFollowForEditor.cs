namespace Framework;

/// <summary>Feeds the follow camera of its node from authored values, for a scene that is tried without scripts.</summary>
public abstract class CameraFollowForEditor : SceneScript
{
    public float yawAngle;
    public float pitchAngle = 60;
    public float dist = 10;

    /// <summary>0 takes the camera's own.</summary>
    public float fov;

    public Transform? focusTransform;
    public float focusYOffset;

    protected override void OnInit()
    {
        if (fov == 0 && GetComponent<Camera>() is { } camera)
            fov = camera.FieldOfView;
    }

    protected void Feed(CameraFollowBase follower, Vector3 focus, Vector3 up)
    {
        var wanted = follower.toArg;
        (wanted.fov, wanted.yawAngle, wanted.pitchAngle, wanted.dist) = (fov, yawAngle, pitchAngle, dist);
        wanted.focusPos = focus + up * focusYOffset;
    }
}

public sealed class CameraMmoFollowForEditor : CameraFollowForEditor
{
    protected override void OnFrame()
    {
        if (focusTransform is { IsAlive: true } && GetComponent<CameraMmoFollow>() is { } follower)
            Feed(follower, focusTransform.Position, Vector3.UnitY);
    }
}

public sealed class CameraCurveFollowForEditor : CameraFollowForEditor
{
    public Transform? pivotTransform;

    protected override void OnFrame()
    {
        if (focusTransform is not { IsAlive: true } || pivotTransform is not { IsAlive: true } || GetComponent<CameraCurveFollow>() is not { } follower)
            return;
        follower.SetPivot(pivotTransform.Position.Y, pivotTransform.Position.Z);
        Feed(follower, focusTransform.Position, follower.NormalAt(focusTransform.Position));
    }
}

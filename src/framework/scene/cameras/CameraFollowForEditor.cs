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

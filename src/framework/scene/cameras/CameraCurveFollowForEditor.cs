namespace Framework;

/// <summary>Feeds a <see cref="CameraCurveFollow"/>; the focus is raised along the normal of the ground.</summary>
public sealed class CameraCurveFollowForEditor : CameraFollowForEditor
{
    /// <summary>A point of the ground's axis.</summary>
    public Transform? pivotTransform;

    protected override void OnFrame()
    {
        if (focusTransform is not { IsAlive: true } || pivotTransform is not { IsAlive: true }
            || GetComponent<CameraCurveFollow>() is not { } follower)
            return;
        follower.SetPivot(pivotTransform.Position.Y, pivotTransform.Position.Z);
        Feed(follower, focusTransform.Position, follower.NormalAt(focusTransform.Position));
    }
}

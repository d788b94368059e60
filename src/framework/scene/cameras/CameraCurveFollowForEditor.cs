namespace Framework;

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

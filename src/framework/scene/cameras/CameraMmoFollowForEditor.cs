namespace Framework;

/// <summary>Feeds a <see cref="CameraMmoFollow"/>; the focus is raised straight up.</summary>
public sealed class CameraMmoFollowForEditor : CameraFollowForEditor
{
    protected override void OnFrame()
    {
        if (focusTransform is { IsAlive: true } && GetComponent<CameraMmoFollow>() is { } follower)
            Feed(follower, focusTransform.Position, Vector3.UnitY);
    }
}

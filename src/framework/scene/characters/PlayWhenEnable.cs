namespace PjVumo;

/// <summary>Restarts a skeletal character's animation on track 0 whenever its node is activated.</summary>
public sealed class PlayWhenEnable : SceneScript
{
    private SkeletonPlayback? skeletonAni;

    protected override void OnActivate()
    {
        skeletonAni ??= GetComponent<AnimatedSkeleton>() is { Data: not null } animated ? animated.Playback : null;
        if (skeletonAni?.GetCurrent(0) is { } entry && skeletonAni.Skeleton.Data.FindAnimation(entry.Animation.Name) is not null)
            skeletonAni.SetAnimation(0, entry.Animation.Name, entry.Loops);
    }
}

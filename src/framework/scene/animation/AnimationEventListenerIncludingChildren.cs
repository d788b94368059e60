namespace Framework;

/// <summary>
/// Passes on the "OnAnimationEvent" events of every animated node that is at or below its own in its first frame.
/// </summary>
[ScriptVisible]
public sealed class AnimationEventListenerIncludingChildren : AnimationEventRelay
{
    public static AnimationEventListenerIncludingChildren? Get([AcceptsDestroyed] SceneNode? node) =>
        SceneNodeUtil.AddComponentOnce<AnimationEventListenerIncludingChildren>(node);

    public void OnAnyAnimationEvent(AnimationEvent animationEvent) => Relay(animationEvent);

    protected override void OnFirstFrame()
    {
        foreach (var animated in Node.GetComponentsInChildren<AnimatedComponent>(includeInactive: true))
        {
            if (animated is Animator or ClipPlayer)
                AnimationEventListener.Get(animated.Node)!.AddListener(OnAnyAnimationEvent);
        }
    }
}

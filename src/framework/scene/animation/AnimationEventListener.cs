namespace Framework;

/// <summary>Passes on the events of its node's clips that call "OnAnimationEvent".</summary>
[ScriptVisible]
public sealed class AnimationEventListener : AnimationEventRelay
{
    public static AnimationEventListener? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<AnimationEventListener>(node);

    public void OnAnimationEvent(AnimationEvent animationEvent) => Relay(animationEvent);
}

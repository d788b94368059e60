namespace Framework;

/// <summary>Passes on the events of its node's clips that call "OnAnimationEvent".</summary>
[ScriptVisible]
public sealed class AnimationEventListener : AnimationEventRelay
{
    public static AnimationEventListener Get(SceneNode node) => node.GetOrAddComponent<AnimationEventListener>();

    public void OnAnimationEvent(AnimationEvent animationEvent) => Relay(animationEvent);
}

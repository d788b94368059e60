namespace Host;

/// <summary>The named states of an animator. It begins in the first.</summary>
[ScriptVisible]
public sealed class AnimatorController : HostObject
{
    internal AnimatorController(OrderedDictionary<string, State> states) => States = states;

    internal OrderedDictionary<string, State> States { get; }

    /// <param name="Next">The state that follows when the clip ends.</param>
    internal sealed record State(AnimationClip Clip, float Speed, string? Next);
}

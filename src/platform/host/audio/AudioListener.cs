namespace Host;

/// <summary>Where positional sound is heard from. The newest active one counts; without one, the main camera.</summary>
[ScriptVisible]
public sealed class AudioListener : SceneScript
{
    internal static Transform? Ears => RunState.Of<Active>() is [.., var newest] ? newest.Transform : Camera.Main?.Transform;

    protected override void OnActivate() => RunState.Of<Active>().Add(this);

    protected override void OnDeactivate() => RunState.Of<Active>().Remove(this);

    private sealed class Active : List<AudioListener>;
}

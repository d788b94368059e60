namespace Host;

/// <summary>Where positional sound is heard from. The newest active one counts; without one, the main camera.</summary>
[ScriptVisible]
public sealed class AudioListener : SceneScript
{
    internal static Transform? Ears => RunState<Active>.Value is [.., var newest] ? newest.Transform : Camera.Main?.Transform;

    protected override void OnActivate() => RunState<Active>.Value.Add(this);

    protected override void OnDeactivate() => RunState<Active>.Value.Remove(this);

    private sealed class Active : List<AudioListener>;
}

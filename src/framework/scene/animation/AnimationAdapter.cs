namespace Framework;

/// <summary>Plays a node's clip both ways, like a door: forward, and back from its end at the next request.</summary>
[ScriptVisible]
public sealed class AnimationAdapter : SceneScript
{
    /// <summary>For each clip: 1 after it reached its end, 0 after it passed its start.</summary>
    private readonly Dictionary<string, float> dict = [];
    private LuaHandlerEntry? _onFinish;

    /// <summary>None for a node without a clip player.</summary>
    public static AnimationAdapter? Get(SceneNode node) =>
        node.GetComponent<ClipPlayer>() is null ? null : SceneNodeUtil.AddComponentOnce<AnimationAdapter>(node);

    public static AnimationAdapter? GetFrom(SceneNode container, string path) =>
        SceneNodeUtil.FindOffspring(container, path) is { } node ? Get(node) : null;

    /// <summary>Plays forward, or backward if the clip last reached its end. A clip that is playing turns round.</summary>
    public void Play(string name, bool forceForward)
    {
        if (Check(name) is not var (player, state))
            return;
        if (!forceForward && state.IsPlaying)
            state.Speed = -state.Speed;
        else if (!forceForward && dict.GetValueOrDefault(name) >= 1)
            (state.Speed, state.Time) = (-1, state.Clip.Length);
        else
            state.Speed = 1;
        player.Play(name);
    }

    /// <summary>Plays backward: from where the clip is, or from its end if it is not playing.</summary>
    public void PlayBack(string name)
    {
        if (Check(name) is not var (player, state))
            return;
        state.Speed = -1;
        if (!state.IsPlaying)
            state.Time = state.Clip.Length;
        player.Play(name);
    }

    /// <summary>The function is called whenever a clip reaches its end.</summary>
    public void AddFinishListener(LuaFunction luaHandler, LuaTable? luaHandlerTarget) =>
        LuaHandlerEntry.Replace(ref _onFinish, luaHandler, luaHandlerTarget);

    public void RemoveFinishListener() => LuaHandlerEntry.Replace(ref _onFinish);

    protected override void OnDestroy() => RemoveFinishListener();

    /// <summary>The clip is shared by all nodes that play it, so another adapter may have added the event already.</summary>
    private static void AddEventOnce(AnimationClip clip, float time, string functionName)
    {
        if (!clip.Events.Any(other => other.FunctionName == functionName && other.Time == time))
            clip.AddEvent(new AnimationEvent { Time = time, FunctionName = functionName, Text = clip.Name });
    }

    private (ClipPlayer, ClipState)? Check(string name)
    {
        if (GetComponent<ClipPlayer>() is not { } player)
            return null;
        var state = player.GetState(name);
        AddEventOnce(state.Clip, 0, nameof(AniBegin));
        AddEventOnce(state.Clip, state.Clip.Length, nameof(AniFinish));
        return (player, state);
    }

    private void AniBegin(string name) => dict[name] = 0;

    private void AniFinish(string name)
    {
        dict[name] = 1;
        _onFinish?.Call();
    }
}

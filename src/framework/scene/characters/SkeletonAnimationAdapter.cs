namespace PjVumo;

/// <summary>
/// The scripts' handle on a skeletal character's animations. Completion and interruption are reported for the animation last
/// set through it; one that is interrupted within its own mix duration of its end counts as completed.
/// </summary>
[ScriptVisible]
public sealed class SkeletonAnimationAdapter : SceneScript
{
    private EventCallback completeHandler;
    private EventCallback customEventHandler;
    private EventCallback InterruptHandler;
    private SkeletonPlayback? skelAni;
    private TrackEntry? curTrack;

    private SkeletonPlayback Playback => skelAni ?? Follow(PlaybackOf(Node));

    public static SkeletonAnimationAdapter Get(SceneNode node)
    {
        var playback = PlaybackOf(node);
        var adapter = node.GetOrAddComponent<SkeletonAnimationAdapter>();
        adapter.Follow(playback);
        return adapter;
    }

    /// <summary>The animation that the track plays, then those that are queued.</summary>
    public string[] GetAnimationNames(int trackIndex)
    {
        var names = new List<string>();
        for (var entry = Playback.GetCurrent(trackIndex); entry is not null; entry = entry.Next)
            names.Add(entry.Animation.Name);
        return [.. names];
    }

    /// <summary>
    /// Plays an animation, or lets it go on if the track plays it already. Without a name the track is emptied.
    /// </summary>
    public void SetAnimation(string? name, bool isLoop, int trackIndex, bool isForceRestar, bool isSkipWhenAniNotFound)
    {
        if (name is null)
        {
            Playback.SetEmptyAnimation(trackIndex, 0);
            return;
        }
        if (isSkipWhenAniNotFound && !HasAnimation(name))
            return;
        if (isForceRestar || Playback.GetCurrent(trackIndex)?.Animation.Name != name)
            Playback.SetAnimation(trackIndex, name, isLoop);
        curTrack = Playback.GetCurrent(trackIndex); // The interruption's callback may have set yet another.
    }

    /// <summary>Queues an animation: the delay after the one before it started, or with 0, when that one ends.</summary>
    public void AddAnimation(string name, bool isLoop, int trackIndex, float delay, bool isSkipWhenAniNotFound)
    {
        if (!isSkipWhenAniNotFound || HasAnimation(name))
            Playback.AddAnimation(trackIndex, name, isLoop, delay);
    }

    public bool IsAnimationAvailable(string name) => HasAnimation(name);

    public bool HasAnimation(string name) => Playback.Skeleton.Data.FindAnimation(name) is not null;

    public void SetTrackTime(int trackIndex, float time) => Playback.GetCurrent(trackIndex)?.TrackTime = time;

    /// <summary>Gives the track's animation this mix duration, and counts it as fully mixed in.</summary>
    public void SetCurrentMix(int trackIndex, float time)
    {
        if (Playback.GetCurrent(trackIndex) is { } entry)
            entry.MixTime = entry.MixDuration = time;
    }

    /// <summary>Sets how long one animation takes to replace another, for every character with the same skeleton data.</summary>
    public void SetMixDuration(string fromName, string toName, float duration) =>
        GetComponent<AnimatedSkeleton>()?.Data?.SetMix(fromName, toName, duration);

    public void StopAllAnimations() => Playback.SetEmptyAnimations(0);

    public void SetSpeed(float speed) => Playback.TimeScale = speed;

    /// <summary>The function gets the table and the animation's name, or without a table, nothing.</summary>
    public void AddCompleteCallback(LuaFunction luaHandler, LuaTable? luaHandlerTarget) =>
        Replace(ref completeHandler, new EventCallback(luaHandler, luaHandlerTarget));

    public void RemoveCompleteCallback() => Replace(ref completeHandler, default);

    /// <summary>The function gets the table and the animation's name, or without a table, nothing.</summary>
    public void AddInterruptCallback(LuaFunction luaHandler, LuaTable? luaHandlerTarget) =>
        Replace(ref InterruptHandler, new EventCallback(luaHandler, luaHandlerTarget));

    public void RemoveInterruptCallback() => Replace(ref InterruptHandler, default);

    /// <summary>The function gets the animation's name and the event's, for the events of all tracks.</summary>
    public void AddCustomEventCallback(LuaFunction luaHandler, LuaTable? luaHandlerTarget) =>
        Replace(ref customEventHandler, new EventCallback(luaHandler, luaHandlerTarget));

    public void RemoveCustomEventCallback() => Replace(ref customEventHandler, default);

    /// <summary>Removes the completion and event callbacks. That of interruptions stays.</summary>
    public void RemoveAllEvents()
    {
        RemoveCompleteCallback();
        RemoveCustomEventCallback();
    }

    protected override void OnDestroy()
    {
        RemoveAllEvents();
        RemoveInterruptCallback();
        Unsubscribe();
    }

    private static SkeletonPlayback PlaybackOf(SceneNode node) =>
        node.GetComponent<AnimatedSkeleton>()?.Playback
            ?? throw new ArgumentException($"'{node.Name}' has no animated skeleton.");

    private static void Replace(ref EventCallback callback, EventCallback next)
    {
        callback.luaHandler?.Dispose();
        callback.luaHandlerTarget?.Dispose();
        callback = next;
    }

    private static void CallLuaFunction(LuaFunction? luaHandler, LuaTable? luaHandlerTarget, string animationName)
    {
        if (luaHandlerTarget is null)
            luaHandler?.Call();
        else
            luaHandler?.Call(luaHandlerTarget, animationName);
    }

    private SkeletonPlayback Follow(SkeletonPlayback playback)
    {
        Unsubscribe();
        playback.Completed += OnComplete;
        playback.Interrupted += OnInterrupt;
        playback.EventPassed += OnEvent;
        return skelAni = playback;
    }

    private void Unsubscribe()
    {
        skelAni?.Completed -= OnComplete;
        skelAni?.Interrupted -= OnInterrupt;
        skelAni?.EventPassed -= OnEvent;
    }

    private void OnComplete(TrackEntry entry) => Report(entry, completeHandler);

    private void OnInterrupt(TrackEntry entry) =>
        Report(entry, entry.TrackTime + entry.MixDuration >= entry.Animation.Duration ? completeHandler : InterruptHandler);

    private void Report(TrackEntry entry, EventCallback callback)
    {
        if (entry == curTrack)
            CallLuaFunction(callback.luaHandler, callback.luaHandlerTarget, entry.Animation.Name);
    }

    private void OnEvent(TrackEntry entry, SkeletonEvent passed) =>
        customEventHandler.luaHandler?.Begin(customEventHandler.luaHandlerTarget)
            .Push(entry.Animation.Name).Push(passed.Name).Invoke();

    private readonly record struct EventCallback(LuaFunction? luaHandler, LuaTable? luaHandlerTarget);
}

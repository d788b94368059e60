using System.Runtime.InteropServices;

namespace Host;

/// <summary>
/// Plays animations on a skeleton in numbered tracks, each with a queue. A higher track overrides what it keys. Notices are
/// given once the tracks are in order, so a listener may change them.
/// </summary>
[ScriptVisible]
public sealed class SkeletonPlayback(Skeleton skeleton)
{
    public const int MostTracks = 64;

    private readonly List<TrackEntry?> _tracks = [];
    private readonly List<SkeletonClip> _applied = [];
    private readonly Queue<(Notice Kind, TrackEntry Entry, SkeletonEvent? Event)> _notices = [];
    private bool _isNotifying;

    /// <summary>An animation has reached its end, or a looping one the end of a round.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>An animation was replaced before it ended.</summary>
    public event Action<TrackEntry>? Interrupted;

    /// <summary>The current entry of a track has passed one of its events.</summary>
    public event Action<TrackEntry, SkeletonEvent>? EventPassed;

    private enum Notice
    {
        Completed,
        Interrupted,
        Event,
    }

    public Skeleton Skeleton => skeleton;

    public float TimeScale { get; set; } = 1;

    public TrackEntry? GetCurrent(int track) => (uint)track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Replaces what the track plays, and its queue.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loops) =>
        Replace(track, EntryAfter(GetCurrent(track), name, loops));

    /// <summary>
    /// Queues an animation. It starts the delay after the one before it started or, with a delay of 0 or less, that much
    /// sooner than that one's present round ends. On an empty track it starts at once, after a delay above 0.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loops, float delay = 0)
    {
        var last = GetCurrent(track);
        while (last?.Next is not null)
            last = last.Next;
        var entry = EntryAfter(last, name, loops);
        if (last is null && delay <= 0)
            return Replace(track, entry);

        last ??= SetEmptyAnimation(track, 0);
        (last.Next, entry.StartsAt) = (entry, MathF.Max(delay > 0 ? delay : last.RoundEnd + delay, last.TrackTime));
        return entry;
    }

    /// <summary>Fades the track out, to the lower tracks or the setup pose.</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration) =>
        Replace(track, new TrackEntry(SkeletonClip.Empty, loops: false, mixDuration));

    public void SetEmptyAnimations(float mixDuration)
    {
        for (var track = 0; track < _tracks.Count; track++)
        {
            if (_tracks[track] is not null)
                SetEmptyAnimation(track, mixDuration);
        }
    }

    /// <summary>
    /// Drops every listener. Its owner does this when it is destroyed: a script's listener often names the owner's node, which
    /// would keep the node, the playback and the listener alive for good.
    /// </summary>
    internal void ForgetListeners() => (Completed, Interrupted, EventPassed) = (null, null, null);

    /// <summary>Moves all tracks on, poses the skeleton and gives the notices.</summary>
    public void Advance(float seconds)
    {
        for (var track = 0; track < _tracks.Count; track++)
            AdvanceTrack(track, seconds * TimeScale);
        Apply();
        Notify();
    }

    /// <summary>Poses the skeleton as the tracks stand. What no animation keys is left as scripts have set it.</summary>
    public void Apply()
    {
        foreach (var animation in _applied)
            animation.Undo(skeleton);
        _applied.Clear();
        foreach (var entry in _tracks)
        {
            if (entry is null)
                continue;
            Blend(entry, skeleton.Pose);
            entry.Animation.ShowAttachments(entry.AnimationTime, skeleton);
        }
        skeleton.UpdateWorld();
    }

    private TrackEntry EntryAfter(TrackEntry? previous, string name, bool loops)
    {
        var animation = skeleton.Data.RequireAnimation(name);
        return new TrackEntry(animation, loops, previous is null ? 0 : skeleton.Data.MixOf(previous.Animation, animation));
    }

    private TrackEntry Replace(int track, TrackEntry entry)
    {
        if ((uint)track >= MostTracks)
            throw new ArgumentException($"The tracks are 0 to {MostTracks - 1}, not {track}.");
        while (_tracks.Count <= track)
            _tracks.Add(null);
        Start(track, entry, previousEnded: false);
        Notify();
        return entry;
    }

    private void Start(int track, TrackEntry entry, bool previousEnded)
    {
        if (_tracks[track] is { } previous)
        {
            if (!previousEnded && !previous.HasEnded)
                Post(Notice.Interrupted, previous);
            // One that had not begun to show is passed over, so that many changes in one frame do not pile up.
            entry.Fading = previous is { MixTime: 0, MixDuration: > 0, Fading: { } before } ? before : previous;
            previous.Next = null;
        }
        _tracks[track] = entry;
    }

    private void AdvanceTrack(int track, float seconds)
    {
        using var passed = ScratchList.Rent<SkeletonEvent>();
        while (_tracks[track] is { } entry)
        {
            // The time is split at a hand-over, so that a queue plays alike at any frame rate.
            var handsOver = entry.Next is { } due && entry.TrackTime + seconds >= due.StartsAt;
            var step = handsOver ? MathF.Max(entry.Next!.StartsAt - entry.TrackTime, 0) : seconds;
            var reachesEnd = handsOver && step > 0 && entry.Next!.StartsAt == entry.RoundEnd;
            var ended = entry.Advance(step, passed.Items) || reachesEnd;
            foreach (var each in passed.Items)
                Post(Notice.Event, entry, each);
            passed.Items.Clear();
            if (ended)
                Post(Notice.Completed, entry);

            if (!handsOver)
            {
                if (entry.Animation == SkeletonClip.Empty && entry is { Fading: null, Next: null })
                    _tracks[track] = null;
                return;
            }
            Start(track, entry.Next!, ended);
            seconds -= step;
        }
    }

    /// <summary>
    /// Lays the entry over the pose, and beside it whatever it is replacing, then takes a pose between the two.
    /// </summary>
    private void Blend(TrackEntry entry, Span<Vector4> pose)
    {
        _applied.Add(entry.Animation);
        if (entry.Fading is null || entry.MixTime >= entry.MixDuration)
        {
            entry.Animation.Sample(entry.AnimationTime, pose);
            return;
        }

        using var scratch = ScratchList.Rent<Vector4>();
        scratch.Items.AddRange(pose);
        var old = CollectionsMarshal.AsSpan(scratch.Items);
        Blend(entry.Fading, old);
        entry.Animation.Sample(entry.AnimationTime, pose);
        for (var bone = 0; bone < skeleton.Bones.Count; bone++)
        {
            var place = Bone.PlaceInPose(bone, BoneValue.Rotation);
            old[place].X = pose[place].X - Maths.DeltaAngle(old[place].X, pose[place].X); // The short way round.
        }
        var oldShare = 1 - entry.MixTime / entry.MixDuration;
        for (var i = 0; i < pose.Length; i++)
            pose[i] += (old[i] - pose[i]) * oldShare;
    }

    private void Post(Notice kind, TrackEntry entry, SkeletonEvent? passed = null)
    {
        if (entry.Animation != SkeletonClip.Empty)
            _notices.Enqueue((kind, entry, passed));
    }

    /// <summary>Notices that a listener causes wait until it has returned. Its error goes to whoever caused its notice.</summary>
    private void Notify()
    {
        if (_isNotifying)
            return;
        _isNotifying = true;
        try
        {
            while (_notices.TryDequeue(out var notice))
            {
                if (notice.Kind == Notice.Event)
                    EventPassed?.Invoke(notice.Entry, notice.Event!);
                else
                    (notice.Kind == Notice.Completed ? Completed : Interrupted)?.Invoke(notice.Entry);
            }
        }
        finally
        {
            _isNotifying = false;
        }
    }
}

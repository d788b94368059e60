namespace Host;

/// <summary>A named moment of a skeleton's animation.</summary>
[ScriptVisible]
public sealed record SkeletonEvent(float Time, string Name) : ITimed;

/// <summary>An animation of a skeleton: keys for its bones and slots, and events.</summary>
[ScriptVisible]
public sealed class SkeletonClip
{
    internal SkeletonClip(string name) => Name = name;

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Duration { get; internal set; }

    /// <summary>Keys nothing: mixing into it fades a track out.</summary>
    internal static SkeletonClip Empty { get; } = new("<empty>");

    /// <summary>Each sets one value of the pose to <c>Origin + Factor * key</c>.</summary>
    internal List<(int Place, Vector4 Origin, Vector4 Factor, Keyframes Keys)> Values { get; } = [];

    /// <summary>Each has the name of an attachment, or none, for each of its keys.</summary>
    internal List<(int Slot, Keyframes Keys, string?[] Names)> Attachments { get; } = [];

    internal SkeletonEvent[] Events { get; set; } = [];

    internal void Sample(float time, Span<Vector4> pose)
    {
        foreach (var (place, origin, factor, keys) in Values)
            pose[place] = origin + factor * keys.Sample(time);
    }

    internal void ShowAttachments(float time, Skeleton skeleton)
    {
        foreach (var (slot, keys, names) in Attachments)
        {
            if (keys.IndexAt(time) is >= 0 and var key)
                skeleton.Slots[slot].Show(names[key]);
        }
    }

    /// <summary>Puts what the animation keys back to the setup pose.</summary>
    internal void Undo(Skeleton skeleton)
    {
        foreach (var value in Values)
            skeleton.Pose[value.Place] = skeleton.SetupPose[value.Place];
        foreach (var attachment in Attachments)
            skeleton.Slots[attachment.Slot].ShowSetupAttachment();
    }
}

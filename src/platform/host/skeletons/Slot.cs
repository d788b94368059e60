namespace Host;

/// <summary>A place on a bone that shows one attachment. Slots are drawn in the order of their indices.</summary>
[ScriptVisible]
public sealed class Slot
{
    private readonly SlotSetup _setup;
    private readonly int _placeInPose;

    internal Slot(int index, SlotSetup setup, Bone bone) =>
        (Index, _setup, Bone, _placeInPose) = (index, setup, bone, PlaceInPose(bone.Skeleton.Data, index));

    public int Index { get; }

    public string Name => _setup.Name;

    public Bone Bone { get; }

    public Color Color
    {
        get => Color.FromVector(Bone.Skeleton.Pose[_placeInPose]);
        set => Bone.Skeleton.Pose[_placeInPose] = value.AsVector();
    }

    public Attachment? Attachment
    {
        get;
        set
        {
            value?.RequireFit(Bone.Skeleton.Data);
            field = value;
        }
    }

    /// <summary>The name of what it shows in the setup pose, if anything.</summary>
    public string? SetupAttachmentName => _setup.AttachmentName;

    /// <summary>Shows what the skeleton's skins have for this slot under a name; without a name or a match, nothing.</summary>
    public void Show(string? attachmentName) =>
        Attachment = attachmentName is null ? null : Bone.Skeleton.FindAttachment(Index, attachmentName);

    public void ShowSetupAttachment() => Show(SetupAttachmentName);

    internal static int PlaceInPose(SkeletonData data, int slot) => data.Bones.Count * Bone.ValueCount + slot;
}

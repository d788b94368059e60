namespace Host;

/// <summary>One character's bones and slots, in their present pose.</summary>
[ScriptVisible]
public sealed class Skeleton
{
    private readonly List<Bone> _bones = [];
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        foreach (var setup in data.Bones)
            _bones.Add(new Bone(this, _bones.Count, setup.Parent < 0 ? null : _bones[setup.Parent]));
        _slots = [.. data.Slots.Select((setup, index) => new Slot(index, setup, _bones[setup.Bone]))];
        Pose = new Vector4[SetupPose.Length];
        ResetToSetupPose();
        UpdateWorld();
    }

    public SkeletonData Data { get; }

    /// <summary>Parents come before their children, so the root is the first.</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>
    /// Asked for attachments before the default skin. Setting it changes no slot: see <see cref="ChangeSkin"/>.
    /// </summary>
    public Skin? Skin { get; set; }

    /// <summary>Tints all slots.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the skeleton from left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Every value that animations can blend: those of each bone, then the colour of each slot.</summary>
    internal Vector4[] Pose { get; }

    /// <summary>The same for every skeleton of the data, so it is kept there.</summary>
    internal Vector4[] SetupPose => Data.SetupPose;

    public Bone? FindBone(string name) => _bones.Find(bone => bone.Name == name);

    public Slot? FindSlot(string name) => Array.Find(_slots, slot => slot.Name == name);

    public Attachment? FindAttachment(int slotIndex, string name) =>
        Skin?.Find(slotIndex, name) ?? Data.DefaultSkin.Find(slotIndex, name);

    /// <summary>
    /// Sets the skin, and swaps in what it has under the names that the slots show, or would in the setup pose.
    /// </summary>
    public void ChangeSkin(Skin? skin)
    {
        var old = Skin;
        Skin = skin;
        foreach (var slot in _slots)
        {
            if ((slot.Attachment?.Name ?? slot.SetupAttachmentName) is { } name
                && (skin?.Find(slot.Index, name) ?? old?.Find(slot.Index, name)) is not null)
            {
                slot.Show(name);
            }
        }
    }

    /// <summary>Resets the bones and slots, without computing where the bones are in the world.</summary>
    public void ResetToSetupPose()
    {
        SetupPose.CopyTo(Pose, 0);
        foreach (var slot in _slots)
            slot.ShowSetupAttachment();
    }

    /// <summary>Computes where each bone is from its own values and its parent's.</summary>
    public void UpdateWorld()
    {
        foreach (var bone in _bones)
            bone.UpdateWorld();
    }
}

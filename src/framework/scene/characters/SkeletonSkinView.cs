using Framework;

namespace PjVumo;

/// <summary>
/// Dresses a skeletal character from clothes atlases. A region goes to the slot that it is named after, up to any "#".
/// Permanent attachments are kept in the skeleton's skin; temporary ones are only shown.
/// </summary>
[ScriptVisible]
public sealed partial class SkeletonSkinView : SceneScript
{
    private const float UnitsPerPixel = 0.01f;

    [NotStored]
    public AnimatedSkeleton skelAni = null!;

    public Skeleton skel = null!;

    /// <summary>Whether bending clothes take their shapes for the front view or for the back view.</summary>
    public bool isFront = true;

    private readonly HashSet<int> tempAttachments = [];
    private MeshRenderer skeletonRender = null!;

    // These two undo what the bones do at rest, so that clothes can be drawn upright and at their own size.
    private float[] slotRotaions = [];
    private float rootScale;

    public bool FlipX
    {
        get => skel.FlipX;
        set => skel.FlipX = value;
    }

    public bool Visible
    {
        get => skeletonRender.Enabled;
        set => skeletonRender.Enabled = value;
    }

    internal bool isEnableTime { get; private set; }

    /// <summary>
    /// The node's view, added if need be. Ask for it first while the character stands unflipped in its setup pose.
    /// </summary>
    public static SkeletonSkinView Get(SceneNode node)
    {
        if (node.GetComponent<AnimatedSkeleton>()?.Data is null)
            throw new ArgumentException($"'{node.Name}' has no animated skeleton to dress.");
        EnsureRenderMaterial();
        var view = node.GetOrAddComponent<SkeletonSkinView>();
        view.OnInit(); // An inactive character can be dressed too.
        return view;
    }

    /// <summary>Adds the clothes atlas that is the resource's main asset.</summary>
    public string AddAttachment(Resource res, bool isTemp, bool addToSlot) => res.GetMainAsset() is SkeletonAtlas atlas
        ? AddAttachment(atlas, isTemp, addToSlot)
        : throw new ArgumentException($"'{res.ResPath}' is no skeleton atlas.");

    /// <summary>
    /// Makes an attachment of each region and answers their slots' indices, joined by commas. With addToSlot each is shown,
    /// unless its slot shows one of another name.
    /// </summary>
    public string AddAttachment(SkeletonAtlas atlas, bool isTemp, bool addToSlot)
    {
        var made = MakeAttachments(atlas).ToArray(); // All first: a mesh that does not fit must not leave half a garment.
        foreach (var (slot, attachment) in made)
        {
            if (isTemp)
                tempAttachments.Add(slot.Index);
            else
                (skel.Skin ??= new Skin("skin")).Set(slot.Index, attachment.Name, attachment);
            if (addToSlot)
                SetAttachmentToSlot(slot, attachment);
        }
        return string.Join(',', made.Select(each => each.Slot.Index));
    }

    /// <summary>Takes the temporary attachment, or all permanent ones, from a slot.</summary>
    public void RemoveAttachment(int slotIndex, bool isTemp)
    {
        var slot = SlotAt(slotIndex);
        if (!isTemp)
            RemoveEntries(EntriesOf(slot));
        else if (tempAttachments.Remove(slotIndex))
            ResetSlot(slot);
    }

    /// <summary>Shows the first of the slot's permanent attachments that it will take.</summary>
    public void ShowAttachments(int slotIndex)
    {
        var slot = SlotAt(slotIndex);
        foreach (var entry in EntriesOf(slot))
        {
            if (SetAttachmentToSlot(slot, entry.Attachment))
                return;
        }
    }

    /// <summary>Makes the slot show what it does in the setup pose.</summary>
    public void HideAttachments(int slotIndex) => ResetSlot(SlotAt(slotIndex));

    public void RemoveAll(bool inculdeTemp)
    {
        if (skel.Skin is null)
            return;
        RemoveEntries(skel.Skin.Entries);
        if (!inculdeTemp)
            return;
        foreach (var slotIndex in tempAttachments)
            ResetSlot(SlotAt(slotIndex));
        tempAttachments.Clear();
    }

    public void SetSortingIndex(int index) => skeletonRender.SortingOrder = index;

    public void HideSlot(string slotName) => SetSlotAlpha(slotName, 0);

    public void ShowSlot(string slotName) => SetSlotAlpha(slotName, 1);

    /// <summary>Keeps a node on one of the character's bones.</summary>
    public void AddFollowComponent(SceneNode node, string boneName, bool followRotation, bool followFlip, bool followScale)
    {
        var follower = node.AddComponent<BoneFollower>();
        (follower.FollowsRotation, follower.FollowsFlip, follower.FollowsScale) = (followRotation, followFlip, followScale);
        (follower.Target, follower.BoneName) = (skelAni, boneName);
    }

    /// <summary>Stores a switch that changes nothing.</summary>
    public void SetEnableTime(bool value) => isEnableTime = value;

    internal void RefreshSkeletonAttachments()
    {
        foreach (var slot in skel.Slots)
            ResetSlot(slot);
        skelAni.Playback.Apply();
    }

    protected override void OnInit()
    {
        if (skel is not null || GetComponent<AnimatedSkeleton>() is not { Data: not null } animated)
            return;
        (skelAni, skel, skeletonRender) = (animated, animated.Skeleton, GetComponent<MeshRenderer>()!);
        rootScale = 1 / skel.Bones[0].Scale.X;
        skel.ResetToSetupPose();
        slotRotaions = [.. skel.Bones.Select(bone => -bone.WorldRotation)];
        skel.ChangeSkin(new Skin("skin"));
    }

    protected override void OnDestroy() => ClearOldTex();

    private static void ResetSlot(Slot slot) => slot.ShowSetupAttachment();

    private static bool SetAttachmentToSlot(Slot slot, Attachment attachment)
    {
        if (slot.Attachment is { } shown && shown.Name != attachment.Name)
            return false;
        slot.Attachment = attachment;
        return true;
    }

    private IEnumerable<(Slot Slot, Attachment Attachment)> MakeAttachments(SkeletonAtlas atlas)
    {
        foreach (var region in atlas.Regions)
        {
            var slotName = region.Name.IndexOf('#') is > 0 and var mark ? region.Name[..mark] : region.Name;
            if (skel.FindSlot(slotName) is not { } slot)
            {
                HostConsole.Log("No slot: " + slotName);
            }
            else if (MeshAttachmentManager.Instance.GetClone(region, isFront) is { } mesh)
            {
                mesh.RequireFit(skel.Data);
                yield return (slot, mesh);
            }
            else
            {
                var flat = new RegionAttachment(region.Name, region, UnitsPerPixel);
                flat.Place(Vector2.Zero, slotRotaions[slot.Bone.Index], new Vector2(rootScale));
                yield return (slot, flat);
            }
        }
    }

    /// <summary>Slots are reset last, or one would find again a garment that is named like its setup attachment.</summary>
    private void RemoveEntries(SkinEntry[] entries)
    {
        foreach (var entry in entries)
            skel.Skin!.Remove(entry.SlotIndex, entry.Name);
        foreach (var entry in entries.Where(entry => SlotAt(entry.SlotIndex).Attachment == entry.Attachment))
            ResetSlot(SlotAt(entry.SlotIndex));
    }

    private SkinEntry[] EntriesOf(Slot slot) => Array.FindAll(skel.Skin?.Entries ?? [], entry => entry.SlotIndex == slot.Index);

    private Slot SlotAt(int index) =>
        skel.Slots.ElementAtOrDefault(index)
            ?? throw new ArgumentException($"'{Name}' has {skel.Slots.Count} slots, none at {index}.");

    private void SetSlotAlpha(string slotName, float alpha)
    {
        var slot = skel.FindSlot(slotName) ?? throw new ArgumentException($"'{Name}' has no slot '{slotName}'.");
        slot.Color = slot.Color with { A = alpha };
    }
}

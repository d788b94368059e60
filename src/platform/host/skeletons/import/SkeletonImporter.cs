/*
 * Build reads the JSON into a SkeletonFile and fills one SkeletonData from it, in a fixed order:
 * bones, slots, skins, animations, mixes. Each step looks names up in what the steps before it
 * have added, so reordering them would make valid files fail. The Add methods turn names into
 * indices and pixels into units, and throw a ContentException for what does not fit. Each wraps
 * every entry, so that such an error tells where in the file it arose.
 */
using System.Text.Json;

namespace Host;

/// <summary>Imports a skeleton, and checks every name and number that it will later rely on.</summary>
internal sealed class SkeletonImporter(SkeletonFile file, StoredReader reader, string name)
{
    private readonly SkeletonData _data = new(file.Atlases) { Name = name, DefaultMix = file.DefaultMix };

    public static SkeletonData Build(JsonElement json, ImportedAsset asset)
    {
        var reader = new StoredReader(asset);
        return new SkeletonImporter(reader.Read<SkeletonFile>(json), reader, asset.Name).Build();
    }

    /// <summary>
    /// Nested calls pass an empty place, as the outer call has already named the section. A null
    /// entry is refused here, so the add callbacks need not check for one.
    /// </summary>
    private static void Each<TKey, T>(string place, Dictionary<TKey, T> entries, Action<TKey, T> add) where TKey : notnull
    {
        foreach (var (key, entry) in entries)
            ContentException.In($"{place}{key}", () => add(key, entry ?? throw new ContentException("it must not be null.")));
    }

    private SkeletonData Build()
    {
        if (file.Bones.Count == 0)
            throw new ContentException("a skeleton needs \"bones\", the first of which is its root.");
        // Registered before the file's skins are read, so that it is there even if the file lists
        // none.
        _data.Skins[_data.DefaultSkin.Name] = _data.DefaultSkin;
        Each("bones: ", file.Bones, AddBone);
        Each("slots: ", file.Slots, (slot, entry) =>
            _data.Slots.Add(new(slot, BoneIndex(entry.Bone), entry.Attachment, entry.Color)));
        Each("skins: ", file.Skins, AddSkin);
        Each("animations: ", file.Animations, AddAnimation);
        Each("mixes: ", file.Mixes, (from, mixes) => Each("", mixes, (to, seconds) => _data.SetMix(from, to, seconds)));
        return _data;
    }

    /// <summary>
    /// FindIndex gives -1 for no match, which the pattern turns into an error. While bones are
    /// still being added, only earlier ones are found, so a parent's index is lower than its
    /// child's and no cycle can arise.
    /// </summary>
    private int BoneIndex(string bone) => _data.Bones.FindIndex(setup => setup.Name == bone) is >= 0 and var index
        ? index
        : throw new ContentException($"there is no bone '{bone}' before this.");

    private int SlotIndex(string slot) => _data.Slots.FindIndex(setup => setup.Name == slot) is >= 0 and var index
        ? index
        : throw new ContentException($"there is no slot '{slot}'.");

    private void AddBone(string bone, SkeletonFile.BoneEntry entry)
    {
        // A first bone that does name a parent fails in BoneIndex, since no bone has been added
        // yet.
        if (entry.Parent is null && _data.Bones.Count > 0)
            throw new ContentException("every bone but the first needs a \"parent\".");
        var parent = entry.Parent is null ? -1 : BoneIndex(entry.Parent);
        _data.Bones.Add(new BoneSetup(bone, parent, entry.Position * file.UnitsPerPixel, entry.Rotation, entry.Scale));
    }

    private void AddSkin(string skinName, Dictionary<string, Dictionary<string, SkeletonFile.AttachmentEntry>> slots)
    {
        // A skin that exists already, such as the default one, is filled further rather than
        // replaced.
        var skin = _data.Skins[skinName] = _data.FindSkin(skinName) ?? new Skin(skinName);
        Each("", slots, (slotName, attachments) =>
        {
            var slot = SlotIndex(slotName);
            // Each attachment is set before the next is made, so later entries can link to it.
            Each("", attachments, (key, entry) => skin.Set(slot, key, MakeAttachment(skin, slot, key, entry)));
        });
    }

    private Attachment MakeAttachment(Skin skin, int slot, string key, SkeletonFile.AttachmentEntry entry)
    {
        // The region is needed for linked meshes too, as it is assigned to the copy below. The
        // first atlas that has the name wins.
        var regionName = entry.Region ?? key;
        var region = file.Atlases.Select(atlas => atlas.FindRegion(regionName)).FirstOrDefault(found => found is not null)
            ?? throw new ContentException($"no atlas has a region '{regionName}'.");
        Attachment attachment;
        if (entry.LinkedTo is { } link)
        {
            // This skin is searched first, then the default one, which must stand earlier in the
            // file to have entries by now. If this skin has the name but it is no mesh, the cast
            // gives null and the default skin is not tried.
            attachment = ((skin.Find(slot, link) ?? _data.DefaultSkin.Find(slot, link)) as MeshAttachment)?.Copy(key)
                ?? throw new ContentException($"this slot has no mesh '{link}' before this, in this skin or the default one.");
        }
        else if (entry.Uvs is { } uvs)
        {
            var mesh = new MeshAttachment(key);
            mesh.SetShape(uvs, entry.Vertices, entry.Triangles, file.UnitsPerPixel);
            // The bones and slots are complete by now, so the mesh can be checked against them.
            mesh.RequireFit(_data);
            attachment = mesh;
        }
        else
        {
            var flat = new RegionAttachment(key, region, file.UnitsPerPixel);
            flat.Place(entry.Position * file.UnitsPerPixel, entry.Rotation, entry.Scale);
            attachment = flat;
        }
        (attachment.Region, attachment.Color) = (region, entry.Color);
        return attachment;
    }

    private void AddAnimation(string animationName, SkeletonFile.AnimationEntry entry)
    {
        var clip = _data.Animations[animationName] = new SkeletonClip(animationName);
        Each("bones: ", entry.Bones, (bone, values) => Each("", values, (value, keys) => AddBoneKeys(clip, bone, value, keys)));
        Each("slots: ", entry.Slots, (slot, keys) => AddSlotKeys(clip, SlotIndex(slot), keys));
        // OrderBy is stable, so events at the same time keep the order of the file.
        clip.Events = [.. entry.Events.OrderBy(each => each.Time)];

        var times = clip.Values.Select(value => value.Keys.EndTime)
            .Concat(clip.Attachments.Select(attachment => attachment.Keys.EndTime))
            .Concat(clip.Events.Select(each => each.Time));
        // Keys ending at 1.2 s and an event at 1.5 s give 1.5. DefaultIfEmpty makes an animation
        // without keys or events last 0 s, where Max alone would throw.
        clip.Duration = entry.Duration ?? times.DefaultIfEmpty().Max();
        if (clip.Duration < 0 || !float.IsFinite(clip.Duration))
            throw new ContentException($"an animation cannot last {clip.Duration} s.");
        // Both ends count as inside. This matters when the file gives a duration shorter than its
        // last event.
        if (Array.Find(clip.Events, each => each.Time < 0 || each.Time > clip.Duration) is { } stray)
            throw new ContentException($"events: '{stray.Name}' lies outside the animation's {clip.Duration} s.");
    }

    /// <summary>Positions and rotations are added to those of the setup pose; scales multiply it.</summary>
    private void AddBoneKeys(SkeletonClip clip, string bone, string name, JsonElement json)
    {
        var value = name.ToLowerInvariant() switch
        {
            "position" => BoneValue.Position,
            "rotation" => BoneValue.Rotation,
            "scale" => BoneValue.Scale,
            _ => throw new ContentException("a bone's keys are for its position, rotation or scale."),
        };
        var index = BoneIndex(bone);
        var setup = _data.Bones[index];
        // The clip plays origin + factor * key. With 0.01 units per pixel, a bone set up at x =
        // 0.5 and a key of 20 come to 0.5 + 0.01 * 20 = 0.7; a setup scale of 2 and a key of 1.5
        // come to 0 + 2 * 1.5 = 3.
        var (origin, factor) = value switch
        {
            BoneValue.Position => (setup.Position.AsVector4(), new Vector4(file.UnitsPerPixel)),
            BoneValue.Rotation => (new Vector4(setup.Rotation), Vector4.One),
            _ => (Vector4.Zero, setup.Scale.AsVector4()),
        };
        // A rotation is one number, spread over all four components like its origin; blending
        // later reads it from X.
        var keys = Keyframes.Read(json, reader, key =>
            value == BoneValue.Rotation ? new Vector4(reader.Read<float>(key)) : reader.Read<Vector2>(key).AsVector4());
        clip.Values.Add((Bone.PlaceInPose(index, value), origin, factor, keys));
    }

    private void AddSlotKeys(SkeletonClip clip, int slot, SkeletonFile.SlotKeys entry)
    {
        if (entry.Color is { } colors)
        {
            // Color keys replace the setup color, hence the origin of zero and the factor of one
            // below.
            var keys = ContentException.In("color", () =>
                Keyframes.Read(colors, reader, key => reader.Read<Color>(key).AsVector()));
            clip.Values.Add((Slot.PlaceInPose(_data, slot), Vector4.Zero, Vector4.One, keys));
        }
        if (entry.Attachment is { } attachments)
        {
            // Names cannot be interpolated, so the keys carry only times, with a zero vector as
            // value. The callback collects the names alongside, and playback uses a key's index to
            // look up its name, so both must stay in the same order.
            var names = new List<string?>();
            var keys = ContentException.In("attachment", () => Keyframes.Read(attachments, reader, key =>
            {
                names.Add(reader.Read<string?>(key));
                return Vector4.Zero;
            }));
            clip.Attachments.Add((slot, keys, [.. names]));
        }
    }
}

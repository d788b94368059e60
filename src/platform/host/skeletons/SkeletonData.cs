namespace Host;

/// <summary>A bone in the setup pose. Its parent comes before it; the root's is -1.</summary>
internal sealed record BoneSetup(string Name, int Parent, Vector2 Position, float Rotation, Vector2 Scale);

/// <summary>A slot in the setup pose.</summary>
internal sealed record SlotSetup(string Name, int Bone, string? AttachmentName, Color Color);

/// <summary>What all characters of one kind share: bones, slots, skins, animations and the times they take to mix.</summary>
[ScriptVisible]
public sealed class SkeletonData : HostObject
{
    private readonly Dictionary<(SkeletonClip From, SkeletonClip To), float> _mixes = [];

    internal SkeletonData(SkeletonAtlas[] atlases) => Atlases = atlases;

    public IReadOnlyList<SkeletonAtlas> Atlases { get; }

    /// <summary>Supplies whatever a skeleton's own skin lacks.</summary>
    public Skin DefaultSkin { get; } = new("default");

    /// <summary>The seconds that one animation takes to replace another, where nothing is set for the pair.</summary>
    public float DefaultMix { get; set; }

    internal List<BoneSetup> Bones { get; } = [];

    internal List<SlotSetup> Slots { get; } = [];

    internal Dictionary<string, Skin> Skins { get; } = [];

    internal Dictionary<string, SkeletonClip> Animations { get; } = [];

    /// <summary>Every value of a pose as the setup has it: those of each bone, then the colour of each slot.</summary>
    internal Vector4[] SetupPose => field ??=
    [
        .. Bones.SelectMany(bone => (Vector4[])[bone.Position.AsVector4(), new(bone.Rotation), bone.Scale.AsVector4()]),
        .. Slots.Select(slot => slot.Color.AsVector()),
    ];

    public Skin? FindSkin(string name) => Skins.GetValueOrDefault(name);

    public SkeletonClip? FindAnimation(string name) => Animations.GetValueOrDefault(name);

    public void SetMix(string fromName, string toName, float seconds) =>
        _mixes[(RequireAnimation(fromName), RequireAnimation(toName))] = seconds;

    internal float MixOf(SkeletonClip from, SkeletonClip to) => _mixes.GetValueOrDefault((from, to), DefaultMix);

    internal SkeletonClip RequireAnimation(string name) =>
        FindAnimation(name) ?? throw new ArgumentException($"The skeleton '{Name}' has no animation '{name}'.");
}

/*
 * Holds the values that StoredReader fills from the JSON and SkeletonImporter then checks and
 * resolves. Bones, and attachments that link to others, can refer only to what stands before them,
 * so the order of entries matters.
 */
using System.Text.Json;

namespace Host;

/// <summary>A skeleton as its file is written: lengths in pixels, and everything referred to by name.</summary>
internal sealed class SkeletonFile
{
    public SkeletonAtlas[] Atlases = [];
    public float UnitsPerPixel = 0.01f;
    public float DefaultMix;

    [Stored]
    public Dictionary<string, BoneEntry> Bones = [];

    [Stored]
    public Dictionary<string, SlotEntry> Slots = [];

    /// <summary>By skin, slot and name.</summary>
    [Stored]
    public Dictionary<string, Dictionary<string, Dictionary<string, AttachmentEntry>>> Skins = [];

    [Stored]
    public Dictionary<string, AnimationEntry> Animations = [];

    /// <summary>Seconds, by the animation that goes and the one that comes.</summary>
    [Stored]
    public Dictionary<string, Dictionary<string, float>> Mixes = [];

    internal abstract class Placed
    {
        public Vector2 Position;
        public float Rotation;
        public Vector2 Scale = Vector2.One;
    }

    internal sealed class BoneEntry : Placed
    {
        /// <summary>
        /// Null only for the first bone, the root; otherwise a bone listed earlier.
        /// </summary>
        public string? Parent;
    }

    internal sealed class SlotEntry
    {
        public string Bone = "";
        public string? Attachment;
        public Color Color = Color.White;
    }

    internal sealed class AttachmentEntry : Placed
    {
        /// <summary>
        /// When null, the attachment's own key names the region.
        /// </summary>
        public string? Region;
        public Color Color = Color.White;
        /// <summary>
        /// Makes the attachment a mesh, which takes no placement from Position, Rotation or Scale.
        /// </summary>
        public float[]? Uvs;
        public float[] Vertices = [];
        public int[] Triangles = [];
        /// <summary>
        /// Names a mesh of the same slot to copy; it wins over Uvs.
        /// </summary>
        public string? LinkedTo;
    }

    internal sealed class AnimationEntry
    {
        /// <summary>
        /// When null, the latest key or event sets the length.
        /// </summary>
        public float? Duration;

        /// <summary>
        /// By bone, then by value. Keys stay raw because a rotation is read as one number, the
        /// others as two.
        /// </summary>
        [Stored]
        public Dictionary<string, Dictionary<string, JsonElement>> Bones = [];

        [Stored]
        public Dictionary<string, SlotKeys> Slots = [];

        [Stored]
        public SkeletonEvent[] Events = [];
    }

    internal sealed class SlotKeys
    {
        public JsonElement? Color;
        public JsonElement? Attachment;
    }
}

/*
 * Turns the JSON of an asset into clips and controllers. BuildClip makes a ClipTrack for each
 * member under each node path and then adds the events, while BuildController checks each state
 * before it keeps it. The keys of a member stay raw JSON until ClipProperty has told their type,
 * since the reader needs that type to convert them.
 */
using System.Text.Json;

namespace Host;

/// <summary>Imports animation clips and animator controllers.</summary>
internal static class ClipImporter
{
    public static AnimationClip BuildClip(JsonElement json, ImportedAsset asset)
    {
        var reader = new StoredReader(asset);
        var file = reader.Read<ClipFile>(json);
        // A missing length is null and passes; the clip then lasts until its latest key.
        if (file.Length is < 0 or float.PositiveInfinity)
            throw new ContentException($"length: a clip cannot last {file.Length} s.");
        var tracks =
            from node in file.Nodes
            from member in node.Value
            select ContentException.In($"nodes: {node.Key}: {member.Key}", () => ReadTrack(node.Key, member.Key, member.Value));
        // The query above is lazy and runs here, so a bad track throws before the clip exists.
        var clip = new AnimationClip([.. tracks], file.Length) { Loops = file.Loops };
        // Events come after the tracks because AddEvent checks them against the clip's length:
        // with no length given and a last key at 1.5 s, an event at 2 s is refused.
        ContentException.In("events", () => Array.ForEach(file.Events, clip.AddEvent));
        return clip;

        ClipTrack ReadTrack(string path, string name, JsonElement keys)
        {
            var property = ClipProperty.Named(name);
            var frames = Keyframes.Read(keys, reader, value => AsNumbers(reader.Read(value, property.ValueType)));
            // Flags are held from key to key whatever easing was written. Blended linearly, true
            // at 0 s and false at 1 s would already turn false at 0.5 s.
            return new ClipTrack(
                path == "." ? "" : path, property, property.ValueType == typeof(bool) ? frames.Stepped() : frames);
        }
    }

    public static AnimatorController BuildController(JsonElement json, ImportedAsset asset)
    {
        var written = new StoredReader(asset).Read<ControllerFile>(json).States;
        var states = new OrderedDictionary<string, AnimatorController.State>();
        foreach (var (name, state) in written)
        {
            // The check is against the file's states, not those built so far, so a state may lead
            // to a later one or to itself.
            if (state.Next is { } next && !written.ContainsKey(next))
                throw new ContentException($"states: {name}: there is no state '{next}'.");
            var clip = state.Clip ?? throw new ContentException($"states: {name}: a state needs a \"clip\".");
            states[name] = new AnimatorController.State(clip, state.Speed, state.Next);
        }
        return new AnimatorController(states);
    }

    /// <summary>
    /// Unused numbers are 0, except that a single number or flag fills all four, of which the
    /// setter reads X. True becomes 1.
    /// </summary>
    private static Vector4 AsNumbers(object? value) => value switch
    {
        Vector2 vector => new Vector4(vector, 0, 0),
        Vector3 vector => new Vector4(vector, 0),
        Vector4 vector => vector,
        Color color => color.AsVector(),
        _ => new Vector4(Convert.ToSingle(value)),
    };

    internal sealed class ClipFile
    {
        public float? Length;
        public bool Loops;
        public AnimationEvent[] Events = [];

        [Stored]
        public Dictionary<string, Dictionary<string, JsonElement>> Nodes = [];
    }

    internal sealed class ControllerFile
    {
        [Stored]
        public Dictionary<string, StateEntry> States = [];
    }

    internal sealed class StateEntry
    {
        public AnimationClip? Clip;
        public float Speed = 1;
        public string? Next;
    }
}

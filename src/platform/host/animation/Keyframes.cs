using System.Text.Json;

namespace Host;

/// <summary>A value of up to four numbers at a time, and how it goes on to the next.</summary>
internal readonly record struct Keyframe(float Time, Vector4 Value, KeyEasing Easing);

/// <summary>The keys of one animated value, in the order of their times. Before the first and after the last it rests.</summary>
internal sealed class Keyframes(Keyframe[] keys, bool areQuaternions = false)
{
    public float EndTime => keys[^1].Time;

    /// <summary>Reads a list of [time, value] or [time, value, easing].</summary>
    public static Keyframes Read(JsonElement json, StoredReader reader, Func<JsonElement, Vector4> readValue)
    {
        var keys = new List<Keyframe>();
        foreach (var item in PlainValues.Items(json))
            keys.Add(ContentException.In($"key {keys.Count + 1}", () => ReadKey(item)));
        return keys.Count > 0 ? new Keyframes([.. keys]) : throw PlainValues.Expected("at least one key", json);

        Keyframe ReadKey(JsonElement item)
        {
            if (PlainValues.Items(item) is not { Length: 2 or 3 } parts)
                throw PlainValues.Expected("[time, value] or [time, value, easing]", item);
            var (time, earliest) = (reader.Read<float>(parts[0]), keys.Count == 0 ? 0 : keys[^1].Time);
            if (time < earliest || !float.IsFinite(time))
                throw PlainValues.Expected($"a time of {earliest} or later", parts[0]);
            var easing = parts.Length == 3 ? KeyEasing.Read(parts[2], reader) : KeyEasing.Linear;
            return new Keyframe(time, readValue(parts[1]), easing);
        }
    }

    /// <summary>The same keys, each held until the next.</summary>
    public Keyframes Stepped() => new(Array.ConvertAll(keys, key => key with { Easing = KeyEasing.Step }));

    /// <summary>The number of the last key at or before the time, or -1.</summary>
    public int IndexAt(float time)
    {
        var (low, high) = (0, keys.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = keys[middle].Time <= time ? (middle + 1, high) : (low, middle);
        }
        return low - 1;
    }

    public Vector4 Sample(float time)
    {
        var index = IndexAt(time);
        if (index < 0 || index == keys.Length - 1)
            return keys[Math.Max(index, 0)].Value;

        var (from, to) = (keys[index], keys[index + 1]);
        var progress = from.Easing.Progress((time - from.Time) / (to.Time - from.Time));
        return areQuaternions
            ? Quaternion.Slerp(from.Value.AsQuaternion(), to.Value.AsQuaternion(), progress).AsVector4()
            : from.Value + (to.Value - from.Value) * progress;
    }
}

using System.Collections;
using System.Text.Json.Serialization;

namespace Framework;

/// <summary>A list as a record that can be stored.</summary>
public sealed class Serialization<T>(List<T> target)
{
    [JsonInclude]
    private readonly List<T> target = target;

    public List<T> ToList() => target;
}

/// <summary>A dictionary as a record that is stored as two lists.</summary>
public sealed class Serialization<TKey, TValue>(Dictionary<TKey, TValue> target) : IJsonOnSerializing, IJsonOnDeserialized
    where TKey : notnull
{
    [JsonInclude]
    private List<TKey> keys = [];

    [JsonInclude]
    private List<TValue> values = [];

    public Serialization() : this([]) { }

    public Dictionary<TKey, TValue> ToDictionary() => target;

    void IJsonOnSerializing.OnSerializing() => (keys, values) = ([.. target.Keys], [.. target.Values]);

    void IJsonOnDeserialized.OnDeserialized() => target = keys.Zip(values).ToDictionary();
}

/// <summary>A bit array as a record that is stored as a text of "0" and "1", the highest bit first.</summary>
public sealed class SerializationBitArray(BitArray target) : IJsonOnSerializing, IJsonOnDeserialized
{
    [JsonInclude]
    private string flags = "";

    public SerializationBitArray() : this(new BitArray(0)) { }

    public BitArray ToBitArray() => target;

    void IJsonOnSerializing.OnSerializing() =>
        flags = string.Concat(target.Cast<bool>().Reverse().Select(bit => bit ? '1' : '0'));

    void IJsonOnDeserialized.OnDeserialized() => target = new BitArray(flags.Reverse().Select(flag => flag == '1').ToArray());
}

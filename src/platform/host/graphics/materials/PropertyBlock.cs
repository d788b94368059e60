namespace Host;

/// <summary>Values that one renderer draws with in place of its materials', which stay shared.</summary>
[ScriptVisible]
public sealed class PropertyBlock : ShaderValues
{
    public bool IsEmpty => Values.Count == 0;

    public void Clear() => Values.Clear();

    /// <summary>Replaces the values by those of another block, or by none.</summary>
    public void CopyFrom(PropertyBlock? source) => CopyValues(source);
}

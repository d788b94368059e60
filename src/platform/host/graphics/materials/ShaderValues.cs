namespace Host;

/// <summary>A number, a vector or a colour, all held as a vector, or a texture.</summary>
internal readonly record struct ShaderValue(Vector4 Vector, Texture? Texture = null);

/// <summary>Values for a shader by the names of its uniforms. One that is not there reads as zero, or as no texture.</summary>
[ScriptVisible]
public abstract class ShaderValues : HostObject
{
    private protected ShaderValues() { }

    internal Dictionary<string, ShaderValue> Values { get; } = [];

    public bool HasProperty(string name) => TryGet(name, out _);

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public Vector4 GetVector(string name) => TryGet(name, out var value) ? value.Vector : default;

    public Texture? GetTexture(string name) => TryGet(name, out var value) ? value.Texture : null;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetColor(string name, Color value) => SetVector(name, value.AsVector());

    public void SetVector(string name, Vector4 value) => Set(name, new ShaderValue(value));

    public void SetTexture(string name, Texture? texture) => Set(name, new ShaderValue(default, texture));

    internal virtual bool TryGet(string name, out ShaderValue value) => Values.TryGetValue(name, out value);

    private protected virtual void Set(string name, ShaderValue value) => Values[name] = value;

    private protected void CopyValues(ShaderValues? source)
    {
        if (source == this)
            return;
        Values.Clear();
        if (source is null)
            return;
        foreach (var (name, value) in source.Values)
            Set(name, value);
    }
}

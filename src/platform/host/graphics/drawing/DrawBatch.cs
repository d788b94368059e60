namespace Host;

/// <summary>A run of a mesh's indices with all it takes to draw them: one draw call for each pass of the shader.</summary>
public readonly record struct DrawBatch(Mesh Mesh, int FirstIndex, int IndexCount, Material Material, Matrix4x4 LocalToWorld)
{
    /// <summary>Stands in for the material's main texture.</summary>
    public Texture? Texture { get; init; }

    /// <summary>Values that stand in for the material's.</summary>
    public PropertyBlock? Properties { get; init; }

    /// <summary>Multiplies the colours of the vertices.</summary>
    public Color Tint { get; init; } = Color.White;

    /// <summary>Whether the colour of every vertex is known to be opaque white.</summary>
    public bool VerticesAreWhite { get; init; }

    /// <summary>Whether the vertices, the tint and the colour <c>_Color</c> are all white, so that the texture shows as it is.</summary>
    internal bool IsWhite => VerticesAreWhite && Tint == Color.White && Find("_Color").Vector == Vector4.One;

    /// <summary>
    /// The value of a uniform: the batch's own, else the material's, else the global one, else the shader's default.
    /// </summary>
    internal ShaderValue Find(string name)
    {
        if (Texture is not null && name == Material.MainTextureProperty)
            return new ShaderValue(default, Texture);
        _ = (Properties is not null && Properties.Values.TryGetValue(name, out var value))
            || Material.Values.TryGetValue(name, out value)
            || Shader.Globals.Values.TryGetValue(name, out value)
            || Material.Shader.Defaults.TryGetValue(name, out value);
        return value;
    }
}

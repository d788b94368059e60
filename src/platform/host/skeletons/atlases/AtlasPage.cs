namespace Host;

/// <summary>One picture of a skeleton atlas: the main texture of the material that draws it, with premultiplied alpha.</summary>
[ScriptVisible]
public sealed class AtlasPage
{
    public AtlasPage(string name, Material material)
    {
        var texture = material.MainTexture ?? throw new ArgumentException($"The material of the page '{name}' has no texture.");
        (Name, Material, Size) = (name, material, new Vector2(texture.Width, texture.Height));
    }

    public string Name { get; }

    public Material Material { get; }

    /// <summary>In pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>None once the atlas has been unloaded.</summary>
    public Texture? Texture => Material is { IsAlive: true, MainTexture: { IsAlive: true } texture } ? texture : null;
}

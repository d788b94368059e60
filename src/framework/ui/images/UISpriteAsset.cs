namespace Framework;

/// <summary>An asset that holds sprites, found by their names.</summary>
[ScriptVisible]
public sealed class UISpriteAsset : HostObject
{
    public List<Sprite?> sprites = [];

    public void Clear() => sprites.Clear();

    /// <summary>Appends the sprite. It is found by its own name, whatever name is given here.</summary>
    public void Set(string? name, Sprite sp) => sprites.Add(sp);

    /// <summary>The first sprite of exactly that name.</summary>
    public Sprite? Get(string? name) => sprites.Find(sprite => sprite is { IsAlive: true } && sprite.Name == name);
}

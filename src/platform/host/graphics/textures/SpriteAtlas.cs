namespace Host;

/// <summary>Sprites by name, as a rule on one texture. They are destroyed with the atlas; their textures are not.</summary>
[ScriptVisible]
public sealed class SpriteAtlas : HostObject
{
    private readonly Sprite[] _sprites;
    private readonly Dictionary<string, Sprite> _byName = [];

    public SpriteAtlas(params Sprite[] sprites)
    {
        _sprites = [.. sprites];
        foreach (var sprite in sprites)
            _byName.TryAdd(sprite.Name, sprite);
    }

    public IReadOnlyList<Sprite> Sprites => _sprites;

    /// <summary>The first sprite of that name, if there is one.</summary>
    public Sprite? GetSprite(string name) => _byName.GetValueOrDefault(name);

    protected override void OnDestroy()
    {
        foreach (var sprite in _sprites)
            sprite.DestroyNow();
    }
}

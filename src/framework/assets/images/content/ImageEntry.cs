namespace Framework;

/// <summary>One resource path that UI images show, with the one sprite that they share.</summary>
public abstract class ImageEntry
{
    private bool _madeSprite;

    public string url { get; init; } = "";

    /// <summary>None while it loads, and after a failure.</summary>
    public Resource? res { get; internal set; }

    /// <summary>Why the path could not be loaded; none unless it failed.</summary>
    public string? ErrorText { get; internal set; }

    public Sprite? sprite { get; private set; }

    public List<Image> users { get; } = [];

    /// <summary>The main asset if that is a sprite, or else a sprite made of the texture that it is.</summary>
    /// <exception cref="InvalidDataException">The main asset is neither.</exception>
    public Sprite GetSprite()
    {
        if (sprite is { IsAlive: true })
            return sprite;
        var asset = res?.GetMainAsset();
        _madeSprite = asset is Texture2D;
        return sprite = asset switch
        {
            Sprite own => own,
            Texture2D texture => PictureShower.WholeSpriteOf(texture),
            _ => throw new InvalidDataException($"'{url}' is no picture."),
        };
    }

    /// <summary>A sprite that is the bundle's own asset is left to the bundle, which others may still hold.</summary>
    internal void Release()
    {
        if (_madeSprite)
            SceneNodeUtil.Destroy(sprite);
        res?.Release();
        (res, sprite) = (null, null);
    }
}

/// <summary>A bundle that UI images show.</summary>
public sealed class ImageResource : ImageEntry
{
    /// <exception cref="InvalidDataException">The main asset is no atlas.</exception>
    public Sprite? GetSpriteFromAtlas(string name) =>
        (res?.GetMainAsset() as SpriteAtlas ?? throw new InvalidDataException($"'{url}' is no sprite atlas.")).GetSprite(name);
}

/// <summary>A picture file that UI images show.</summary>
public sealed class DynImageResource : ImageEntry;

/// <summary>One named sprite of an <see cref="EmojiSpriteAsset"/>. Only the name and the sprite are used in a game.</summary>
[Stored]
public sealed class EmojiSpriteInfo
{
    public int ID;
    public string name = "";
    public Vector2 pivot;
    public Rect rect;
    public Sprite? sprite;
}

/// <summary>The sprites that a <see cref="UIGraphicText"/> can show, all in one texture, in the order of their frames.</summary>
public sealed class EmojiSpriteAsset : HostObject
{
    /// <summary>No animation is longer; a tag that repeats its names to make one only wastes the frame.</summary>
    private const int MostFrames = 1024;

    public List<EmojiSpriteInfo> listSpriteInfor = [];

    internal Sprite? FirstSprite => listSpriteInfor is [{ sprite: { IsAlive: true } first }, ..] ? first : null;

    /// <summary>The names of the sprites that contain a piece of a "#"-separated list, once for each such piece.</summary>
    internal string[] FramesOf(string names)
    {
        var pieces = names.Split('#');
        var frames = listSpriteInfor.SelectMany(info => pieces.Where(info.name.Contains).Select(_ => info.name));
        return [.. frames.Take(MostFrames)];
    }

    /// <summary>The texture coordinates of the last sprite of that name, or else of the first sprite.</summary>
    internal Rect UvOf(string name)
    {
        for (var i = listSpriteInfor.Count - 1; i >= 0; i--)
        {
            if (listSpriteInfor[i].name == name && listSpriteInfor[i].sprite is { IsAlive: true } sprite)
                return sprite.OuterUv;
        }
        return FirstSprite?.OuterUv ?? default;
    }
}

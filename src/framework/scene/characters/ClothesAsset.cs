namespace PjVumo;

/// <summary>A sprite atlas with named parts and their offsets.</summary>
public sealed class ClothesAsset : HostObject
{
    public SpriteAtlas? atlas;

    [Stored]
    private List<Vector2> offsetList = [];

    [Stored]
    private List<string> nameList = [];

    public IReadOnlyList<Vector2> OffsetList => offsetList;

    public IReadOnlyList<string> NameList => nameList;

    public void AddPart(string name, Vector2 offset)
    {
        nameList.Add(name);
        offsetList.Add(offset);
    }

    /// <summary>The offset of the first part of that name, or zero.</summary>
    public Vector2 GetOffset(string name) => offsetList.ElementAtOrDefault(nameList.IndexOf(name));

    public void clear()
    {
        nameList.Clear();
        offsetList.Clear();
    }

    public Sprite? GetPart(string name) => atlas?.GetSprite(name);
}

using Framework;

/// <summary>Shows named sprites of an atlas one after another on its node's image, in a loop.</summary>
[ScriptVisible]
public sealed class UISpriteAtlasAnimation : SceneScript
{
    public SpriteAtlas? atlas;
    public int fps = 15;

    /// <summary>Whether the image takes the size of each sprite.</summary>
    public bool autoSetNativeSize = true;

    public List<string> nameList = [];

    private FramePacer _pacer;
    private int _index;

    public static UISpriteAtlasAnimation? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<UISpriteAtlasAnimation>(node);

    public Image? GetImage() => GetComponent<Image>();

    /// <summary>Replaces the names, and shows the first at once.</summary>
    public void SetNameListLua(LuaTable t)
    {
        nameList.Clear();
        for (var position = 1; position <= t.Length; position++)
            nameList.Add(t.Get<string>(position) ?? throw new ArgumentException($"There is no name at {position}."));
        if (nameList.Count > 0)
            Show(0);
    }

    protected override void OnFrame()
    {
        if (atlas is not { IsAlive: true } || nameList.Count == 0 || !_pacer.Advance(fps))
            return;
        var shown = _index < nameList.Count ? _index : 0;
        _index = (shown + 1) % nameList.Count;
        Show(shown);
    }

    private void Show(int frame)
    {
        if (atlas is not { IsAlive: true } || GetImage() is not { } image)
            return;
        image.Sprite = atlas.GetSprite(nameList[frame]);
        if (autoSetNativeSize)
            image.SetNativeSize();
    }
}

namespace Framework;

/// <summary>Shows the sprites of a list one after another on its node's image.</summary>
[ScriptVisible]
public sealed class UISpriteAnimation : SceneScript
{
    public int fps = 5;
    public bool autoPlay = true;
    public bool isLoop = true;
    public List<Sprite?> spriteList = [];

    [ScriptHidden]
    public int startIndex;

    [ScriptHidden]
    public int endIndex = -1;

    private FramePacer _pacer;
    private bool _isPlaying;
    private int _curIndex;

    public static UISpriteAnimation? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<UISpriteAnimation>(node);

    /// <summary>Plays from one index to another, both included. An end that no sprite has is the last sprite.</summary>
    public void Play(int start = 0, int end = -1)
    {
        endIndex = (uint)end < spriteList.Count ? end : spriteList.Count - 1;
        _curIndex = startIndex = Math.Min(start, endIndex);
        _isPlaying = true;
    }

    protected override void OnFirstFrame()
    {
        if (autoPlay)
            Play(startIndex, endIndex);
    }

    protected override void OnFrame()
    {
        if (!_isPlaying || fps <= 0 || !_pacer.Advance(fps))
            return;
        if ((uint)_curIndex < spriteList.Count)
            GetComponent<Image>()?.Sprite = spriteList[_curIndex];
        if (++_curIndex > endIndex)
            (_curIndex, _isPlaying) = (startIndex, isLoop);
    }
}

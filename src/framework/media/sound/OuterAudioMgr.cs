namespace Framework;

/// <summary>Plays one sound file from outside the game's content, such as a voice message, over a lowered background.</summary>
[ScriptVisible]
public sealed class OuterAudioMgr : SingletonSceneScript<OuterAudioMgr>
{
    private const string NodeName = "OuterMusic";

    private AudioSource _source = null!;
    private AudioClip? _audioClip;
    private string? _fullName;
    private Routine? _load;
    private Action<string>? _onPlayFinish;
    private LuaHandlerEntry? _luaHandler;

    public bool IsMute { get => _source.Mute; set => _source.Mute = value; }

    [ScriptHidden]
    public void Play(string fullName, Action<string>? onPlayFinish)
    {
        if (fullName == _fullName)
            return;
        _onPlayFinish = onPlayFinish;
        Begin(fullName);
    }

    /// <summary>Plays the file at a full path, unless it is the current one. The handler gets the path at its end.</summary>
    public void Play(string fullName, LuaFunction? handler, LuaTable? target = null)
    {
        if (fullName == _fullName)
            return;
        _luaHandler = LuaHandlerEntry.From(handler, target);
        Begin(fullName);
    }

    /// <summary>Stops without calling the handler, and puts the background back to its default volume.</summary>
    public void Stop()
    {
        DropFile();
        (_fullName, _onPlayFinish, _luaHandler) = (null, null, null);
        AudioMgr.Instance?.BgVolume = AudioMgr.DEFAULT_BG_VOLUME;
    }

    protected override void OnInit()
    {
        base.OnInit();
        // A manager made again on this node must not leave its predecessor's file sounding beside its own.
        SceneNodeUtil.Destroy(SceneNodeUtil.FindChild(Node, NodeName));
        _source = SceneNodeUtil.AddNewChildToParent(Node, NodeName).AddComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        if (_audioClip is null || _source.IsPlaying)
            return;
        var (path, onPlayFinish, luaHandler) = (_fullName!, _onPlayFinish, _luaHandler);
        Stop();
        onPlayFinish?.Invoke(path);
        luaHandler?.Call(path);
    }

    private void Begin(string fullName)
    {
        DropFile();
        _fullName = fullName;
        _load = StartRoutine(LoadAndPlay(fullName));
    }

    private void DropFile()
    {
        _load?.Stop();
        _audioClip?.Destroy();
        _source.Clip = _audioClip = null;
    }

    private IEnumerator<Wait> LoadAndPlay(string path)
    {
        using var request = WebRequest.GetAudioClip(FileUtils.OUTER_FILE_SYMBOL + path);
        yield return request.Send().Completion;
        if (request.Asset is not AudioClip clip)
        {
            CLogger.LogError($"Cannot load audio:{path},error={request.Error}");
            yield break;
        }
        (_source.Clip, _source.Loop) = (_audioClip = clip, false);
        _source.Play();
        _source.Volume = 1;
        AudioMgr.Instance?.BgVolume = AudioMgr.LOW_BG_VOLUME;
    }
}

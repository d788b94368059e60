namespace Framework;

/// <summary>One looping background track and any number of effects, named by their path under "audio/".</summary>
[ScriptVisible]
public sealed partial class AudioMgr : SingletonSceneScript<AudioMgr>
{
    public const string AUDIO_PATH = "audio/";

    private const string BackgroundNodeName = "BackgroundMusic";

    private readonly SoundFolder _sounds = new(AUDIO_PATH);
    private readonly OneShotSounds _effects;
    private Resource? _bgRes;

    public AudioMgr() => _effects = new(this, _sounds, TakeEffectSource) { Volume = DEFAULT_EFFECT_VOLUME };

    /// <summary>The background volume at the start, and again after an outside audio file.</summary>
    public static float DEFAULT_BG_VOLUME { get => Levels.Background; set => Levels.Background = value; }

    public static float DEFAULT_EFFECT_VOLUME { get => Levels.Effects; set => Levels.Effects = value; }

    /// <summary>The background volume while an outside audio file plays.</summary>
    public static float LOW_BG_VOLUME { get => Levels.LowBackground; set => Levels.LowBackground = value; }

    /// <summary>The name of the background track that was last asked for; nil when it is stopped.</summary>
    public string? BGM { get; private set; }

    public AudioSource BGSource { get; private set; } = null!;

    /// <summary>A track that is asked for while this is set is loaded only when it is cleared.</summary>
    public bool IsBgmMute
    {
        get;
        set
        {
            if (field == value)
                return;
            BGSource.Mute = field = value;
            if (!value && !string.IsNullOrEmpty(BGM) && _bgRes is null)
                RequestBackground();
        }
    }

    /// <summary>Effects that are asked for while this is set are dropped.</summary>
    public bool IsEffectMute { get => _effects.IsMute; set => _effects.IsMute = value; }

    /// <summary>A track starts at this volume. A change is multiplied by SceneVolumeRate, so set that first.</summary>
    public float BgVolume
    {
        get;
        set
        {
            if (field != value)
                BGSource.Volume = SceneVolumeRate * value;
            field = value;
        }
    } = DEFAULT_BG_VOLUME;

    /// <summary>Scales the background from the next change of either value on. It starts at 0.</summary>
    public float SceneVolumeRate
    {
        get;
        set
        {
            if (field != value)
                BGSource.Volume = BgVolume * value;
            field = value;
        }
    }

    public float EffectVolume { get => _effects.Volume; set => _effects.Volume = value; }

    private static DefaultLevels Levels => RunState.Of<DefaultLevels>();

    /// <summary>Loops a track, unless it is the current one. The handler gets the source when the track starts.</summary>
    public void PlayBgm(string? name, LuaFunction? handler = null, LuaTable? target = null)
    {
        if (name == BGM)
            return;
        DropBackground();
        BGM = name;
        if (IsBgmMute || name is null)
            return;
        _sounds.Expect(_sounds.PathOf(name), ListenerEntry.From(handler, target));
        RequestBackground();
    }

    public void StopBgm() => PlayBgm(null);

    [ScriptHidden]
    public void PlayEffect(string name, Action<AudioSource?>? callback = null) =>
        _effects.Play(name, place: null, ListenerEntry.From(callback));

    /// <summary>Plays a sound once. The handler gets the source when it starts, or nil when it cannot be loaded.</summary>
    public void PlayEffect(string name, LuaFunction? handler, LuaTable? target = null) =>
        _effects.Play(name, place: null, ListenerEntry.From(handler, target));

    /// <summary>Resumes the effects after PauseEffect.</summary>
    public void PlayEffect() => _effects.Resume();

    public void PauseEffect() => _effects.Pause();

    /// <summary>Stops one playing effect whose path holds this name's, so "click" may also stop "click2".</summary>
    public void StopEffect(string name) => _effects.Stop(name);

    /// <summary>Keeps a sound loaded, so that it starts without delay.</summary>
    public void CacheAudio(string name) => _sounds.Cache(name);

    public void UncacheAudio(string name) => _sounds.Uncache(name);

    protected override void OnInit()
    {
        base.OnInit();
        // A manager made again on this node must not leave its predecessor's track sounding beside its own.
        SceneNodeUtil.Destroy(SceneNodeUtil.FindChild(Node, BackgroundNodeName));
        BGSource = SceneNodeUtil.AddNewChildToParent(Node, BackgroundNodeName).AddComponent<AudioSource>();
    }

    protected override void OnFrame() => _effects.Sweep();

    /// <summary>Held before it is listened to: a loaded track answers at once, and its handler may stop it.</summary>
    private void RequestBackground()
    {
        (_bgRes = SoundFolder.Request(_sounds.PathOf(BGM))).Retain();
        SoundFolder.Request(_bgRes.ResPath, OnBackgroundLoaded);
    }

    private void OnBackgroundLoaded(Resource res)
    {
        if (res != _bgRes || !res.IsSuccess)
            return;
        BGSource.Stop();
        (BGSource.Clip, BGSource.Loop, BGSource.Volume) = (res.GetMainAsset() as AudioClip, true, BgVolume);
        BGSource.Play();
        _sounds.Tell(res.ResPath, BGSource);
    }

    private void DropBackground()
    {
        BGSource.Stop();
        BGSource.Clip = null;
        if (_bgRes is null)
            return;
        ResourceCache.Instance.RemoveListener(_bgRes.ResPath, OnBackgroundLoaded);
        _bgRes.Release();
        _bgRes = null;
    }

    private AudioSource TakeEffectSource()
    {
        var sources = _effects.Sources;
        if (sources.FindLast(source => source.IsAlive && !OneShotSounds.IsBusy(source)) is { } idle)
            return idle;
        sources.Add(_effects.NewSource($"Effect{sources.Count}"));
        return sources[^1];
    }

    private sealed class DefaultLevels
    {
        public float Background = 1;
        public float Effects = 1;
        public float LowBackground = 0.1f;
    }
}

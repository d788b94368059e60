using Framework;

/// <summary>Plays music from places in the scene, such as a music box, and fades the background near them.</summary>
[ScriptVisible]
public sealed class PlayingMusicManager : SingletonSceneScript<PlayingMusicManager>
{
    public const string MUSIC_PATH = "audio/music/";

    private const int MaxSourceCount = 20;

    /// <summary>The distance at which the background is back at its full volume.</summary>
    public float WeakenRatio = 10;

    private readonly SoundFolder _sounds = new(MUSIC_PATH);
    private readonly OneShotSounds _music;
    private SceneNode? _listenerGo;
    private int _currentSourceIndex;

    public PlayingMusicManager() => _music = new(this, _sounds, TakeSourceInTurn) { Volume = DEFAULT_EFFECT_VOLUME };

    /// <summary>The MusicVolume of a new manager.</summary>
    public static float DEFAULT_EFFECT_VOLUME
    {
        get => RunState.Of<DefaultLevel>().Volume;
        set => RunState.Of<DefaultLevel>().Volume = value;
    }

    /// <summary>Music that is asked for while this is set is dropped.</summary>
    public bool IsMusicMute { get => _music.IsMute; set => _music.IsMute = value; }

    public float MusicVolume { get => _music.Volume; set => _music.Volume = value; }

    /// <summary>Plays a tune once from the node. The handler gets the source when it starts, or nil when it cannot.</summary>
    public void PlayMusic(string name, SceneNode node, LuaFunction? handler, LuaTable? target = null) =>
        _music.Play(name, node, AudioMgr.ListenerEntry.From(handler, target));

    [ScriptHidden]
    public void PlayMusic(string name, SceneNode node, Action<AudioSource?>? callback = null) =>
        _music.Play(name, node, AudioMgr.ListenerEntry.From(callback));

    /// <summary>Resumes the music after PauseMusic.</summary>
    public void PlayMusic() => _music.Resume();

    public void PauseMusic() => _music.Pause();

    /// <summary>Stops one playing tune whose path holds this name's, so "box" may also stop "box2".</summary>
    public void StopMusic(string name) => _music.Stop(name);

    /// <summary>Keeps a tune loaded, so that it starts without delay.</summary>
    public void CacheAudio(string name) => _sounds.Cache(name);

    public void UncacheAudio(string name) => _sounds.Uncache(name);

    /// <summary>Forgets every source and request. Call it when the nodes that carry the music go away.</summary>
    public void Clear() => _music.Clear();

    /// <summary>Fades the background by how near this position is to the node named "AudioListener".</summary>
    public void CalculateAndSetSceneVolume(float x, float y, float z)
    {
        // The manager outlives scenes, and in a scene that is being loaded it may come before the listener.
        if (_listenerGo is not { IsAlive: true } && (_listenerGo = SceneNode.Find("AudioListener")) is null)
            return;
        var distance = Vector3.Distance(_listenerGo.Transform.Position, new Vector3(x, y, z));
        // A ratio of 0 would give 0 / 0 at the listener and silence the background; one that is not positive fades nothing.
        AudioMgr.Instance?.SceneVolumeRate = WeakenRatio > 0 ? Maths.Clamp01(distance / WeakenRatio) : 1;
    }

    protected override void OnFrame() => _music.Sweep();

    protected override void OnTeardown()
    {
        Clear();
        _sounds.UncacheAll();
        base.OnTeardown();
    }

    /// <summary>Once the pool is full, each new tune cuts off the one that has the next source.</summary>
    private AudioSource TakeSourceInTurn()
    {
        var (sources, turn) = (_music.Sources, _currentSourceIndex);
        _currentSourceIndex = (turn + 1) % MaxSourceCount;
        if (sources.Count < MaxSourceCount)
        {
            sources.Add(NewSource(sources.Count));
            return sources[^1];
        }
        if (!sources[turn].IsAlive)
            sources[turn] = NewSource(turn);
        return sources[turn];
    }

    private AudioSource NewSource(int number)
    {
        var source = _music.NewSource($"Music{number}");
        source.SpatialBlend = 1;
        return source;
    }

    private sealed class DefaultLevel
    {
        public float Volume = 1;
    }
}

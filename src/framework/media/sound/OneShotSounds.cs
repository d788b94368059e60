namespace Framework;

/// <summary>Loads sounds by name and plays each once on a pooled source, holding its resource for as long as it plays.</summary>
/// <param name="owner">The manager, which runs the routines and under whose node sources are made.</param>
/// <param name="takeSource">Chooses the source for a sound that is about to start.</param>
internal sealed class OneShotSounds(SceneScript owner, SoundFolder folder, Func<AudioSource> takeSource)
{
    private readonly Dictionary<AudioSource, Resource> _playing = [];
    private readonly List<Request> _requests = [];

    /// <summary>In the order of their creation. One that was moved under another node may have been destroyed with it.</summary>
    public List<AudioSource> Sources { get; } = [];

    public bool IsMute
    {
        get;
        set
        {
            if (field != value)
                Sources.ForEach(source => source.Mute = value);
            field = value;
        }
    }

    public required float Volume
    {
        get;
        set
        {
            if (field != value)
                Sources.ForEach(source => source.Volume = value);
            field = value;
        }
    }

    /// <summary>A paused source is busy too, so that it can be resumed.</summary>
    public static bool IsBusy(AudioSource source) => source.IsPlaying || source.IsPaused;

    /// <summary>A source on a new child of the manager's node.</summary>
    public AudioSource NewSource(string nodeName)
    {
        var source = SceneNodeUtil.AddNewChildToParent(owner.Node, nodeName).AddComponent<AudioSource>();
        source.Mute = IsMute;
        return source;
    }

    /// <param name="place">The node that the sound comes from; none for a sound that is the same everywhere.</param>
    public void Play(string name, SceneNode? place, AudioMgr.ListenerEntry? listener)
    {
        if (IsMute)
            return;
        var request = new Request(folder.PathOf(name)) { Place = place };
        folder.Expect(request.Path, listener);
        _requests.Add(request);
        SoundFolder.Request(request.Path, res =>
        {
            if (_requests.Contains(request) && owner.IsAlive)
                owner.StartRoutine(PlayWhenDecoded(request, res));
        });
    }

    public void Pause() => Sources.ForEach(source => source.Pause());

    public void Resume() => Sources.ForEach(source => source.Play());

    /// <summary>Withdraws one request that is still loading, and stops one sound whose path holds that of the name.</summary>
    public void Stop(string name)
    {
        var path = folder.PathOf(name);
        if (_requests.FindLast(request => request.Path == path && !request.IsLoaded) is { } loading)
            _requests.Remove(loading);
        _playing.FirstOrDefault(entry => entry.Value.ResPath.Contains(path) && IsBusy(entry.Key)).Key?.Stop();
        folder.Forget(path);
    }

    /// <summary>Gives back the resources of the sounds that have ended.</summary>
    public void Sweep()
    {
        foreach (var source in _playing.Keys)
        {
            if (!IsBusy(source))
                Collect(source);
        }
    }

    /// <summary>Forgets every source, callback and place. What is playing plays on.</summary>
    public void Clear()
    {
        foreach (var res in _playing.Values)
            res.Release();
        _playing.Clear();
        Sources.Clear();
        folder.ForgetAll();
        _requests.ForEach(request => request.Place = null);
    }

    private IEnumerator<Wait> PlayWhenDecoded(Request request, Resource res)
    {
        request.IsLoaded = true;
        var clip = res.GetMainAsset() as AudioClip;
        AudioSource? source = null;
        res.Retain();
        try
        {
            clip?.LoadSamples();
            while (clip?.LoadState == ClipLoadState.Loading || !IsFirstInLine(request))
                yield return Wait.NextFrame;
            if (clip?.LoadState == ClipLoadState.Loaded && request.Place is not { IsAlive: false })
                _playing[source = Start(clip, request.Place)] = res;
        }
        finally
        {
            // Also when the routine ends with its node: a request that stayed in line would hold up all later ones.
            _requests.Remove(request);
            if (source is null)
                res.Release();
        }
        folder.Tell(request.Path, source);
    }

    /// <summary>A later request for a sound may find the clip ready before an earlier one has looked again.</summary>
    private bool IsFirstInLine(Request request) => _requests.Find(each => each.IsLoaded && each.Path == request.Path) == request;

    private AudioSource Start(AudioClip clip, SceneNode? place)
    {
        var source = takeSource();
        Collect(source);
        if (place is not null)
        {
            SceneNodeUtil.AddChildToParent(place, source.Node);
            source.Transform.LocalPosition = Vector3.Zero;
        }
        (source.Loop, source.Volume, source.Clip) = (false, Volume, clip);
        source.Play();
        return source;
    }

    private void Collect(AudioSource source)
    {
        source.Stop();
        source.Clip = null;
        if (_playing.Remove(source, out var res))
            res.Release();
    }

    /// <summary>A sound that has been asked for and has not started yet.</summary>
    private sealed class Request(string path)
    {
        public string Path => path;

        public SceneNode? Place { get; set; }

        public bool IsLoaded { get; set; }
    }
}

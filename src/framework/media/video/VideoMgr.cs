/*
 * Shows one video at a time through a VideoPlayer on a camera's node, with routines that watch it
 * frame by frame. Init comes first, since Preload and Play throw without a player. Preload
 * prepares a video ahead; Play goes through BeginPlay, which stops whatever is in its way, and
 * PlayVideo, which prepares the video itself if nothing was preloaded. Trouble ends in Fail, whose
 * flag _prepareFail makes the routines give up waiting, and EndVideo then calls the finish handler
 * as after a full showing. Stop resets the shared state and drops the handlers.
 */
using Framework;

/// <summary>Plays the game's films on a camera. One that cannot be played counts as finished.</summary>
[ScriptVisible]
public sealed partial class VideoMgr : SingletonSceneScript<VideoMgr>
{
    private const float PreloadSeconds = 2;
    /// <summary>
    /// The limit when Play has to prepare the video itself, behind the black mask; past it the
    /// video is given up.
    /// </summary>
    private const float PrepareSeconds = 8;
    private const string White = "#ffffff";

    private VideoPlayer? _videoPlayer;
    private SceneNode? _videoPrepareMaskGO;
    private Routine? _preload;
    private Routine? _play;
    private LuaFunction? _luaLoadedHandler;
    private LuaFunction? _luaFinishHandler;
    /// <summary>
    /// Serves both handlers: the latest Preload, Play or PlayLegacy sets it.
    /// </summary>
    private LuaTable? _luaHandlerTarget;
    /// <summary>
    /// Fail sets it, for a failed start as well, and it lasts until the next Prepare or Stop. So
    /// Play of a video whose preload failed does not try again but ends as finished.
    /// </summary>
    private bool _prepareFail;
    private string? _preloadedUrl;
    private string? _videoUrl;
    private string? _fileDir;
    private string? _fileExt;

    public bool IsPrepare => _videoPlayer?.IsPrepared == true;

    public bool IsPlaying => _isPlayingLegacy || _videoPlayer?.IsPlaying == true;

    private VideoPlayer Player => _videoPlayer ?? throw new InvalidOperationException("VideoMgr.Init has not been called.");

    /// <summary>Also while the video is paused or being prepared.</summary>
    private bool HasPlayUnderWay => _play is { IsDone: false };

    public static VideoMgr Get(SceneNode node) => SceneNodeUtil.AddComponentOnce<VideoMgr>(node);

    /// <summary>Says where the videos are, as in Init("video", ".mp4", node), and on whose camera they are shown.</summary>
    public void Init(string fileDir, string fileExt, SceneNode cameraNode)
    {
        (_fileDir, _fileExt) = (fileDir, fileExt);
        _videoPlayer?.Stop();
        _videoPlayer = cameraNode.AddComponent<VideoPlayer>();
        _videoPlayer.TargetCamera = cameraNode.GetComponent<Camera>();
        _videoPlayer.SoundOutput = SceneNodeUtil.AddComponentOnce<AudioSource>(cameraNode);
        _videoPlayer.SoundOutput.PlayOnActivate = false;
    }

    /// <summary>Prepares a video so that it starts at once. The handler is called after 2 s at most, ready or not.</summary>
    public void Preload(string path, LuaFunction? loadedHandler, LuaTable? target)
    {
        (_luaLoadedHandler, _luaHandlerTarget) = (loadedHandler, target);
        _preload?.Stop();
        _preload = StartRoutine(PreloadVideo(Player, AddressOf(path)));
    }

    /// <summary>Plays a video in place of any other. The handler is called at its last frame, even when it loops.</summary>
    public void Play(string path, bool loop, LuaFunction? finishHandler, LuaTable? target)
    {
        // Comes before Loop is set, since the Stop inside it turns Loop off, and before _play is
        // replaced, since that Stop ends the old routine.
        var url = BeginPlay(path, finishHandler, target);
        (Player.Time, Player.Loop) = (0, loop);
        _play = StartRoutine(PlayVideo(Player, url));
    }

    /// <summary>Ends the video, or its preparation, without calling any handler.</summary>
    public void Stop()
    {
        Progress("VideoMgr stop");
        _videoPlayer?.Stop();
        _videoPlayer?.Loop = false;
        _preload?.Stop();
        _play?.Stop();
        (_videoUrl, _preloadedUrl, _prepareFail) = (null, null, false);
        (_luaLoadedHandler, _luaFinishHandler, _luaHandlerTarget) = (null, null, null);
        RemoveMask();
    }

    public void Pause()
    {
        Progress("VideoMgr pause");
        _videoPlayer?.Pause();
    }

    public void Resume()
    {
        // After Stop there is no video to resume. A player that is neither prepared nor preparing
        // has failed or been stopped, and is not started again.
        if (_videoUrl is not null && _videoPlayer is { IsPlaying: false } and ({ IsPrepared: true } or { IsPreparing: true }))
            _videoPlayer.Play();
    }

    public void SeekToTime(float seconds)
    {
        if (_videoUrl is not null)
            _videoPlayer?.Time = seconds;
    }

    /// <summary>The video's length in seconds; 0 until it is prepared.</summary>
    public float GetTotalTime() => (float)(_videoPlayer?.Length ?? 0);

    public float GetTime() => (float)(_videoPlayer?.Time ?? 0);

    /// <summary>-1 before the first frame.</summary>
    public long GetCurFrame() => _videoPlayer?.Frame ?? -1;

    public ulong GetTotalFrame() => (ulong)(_videoPlayer?.FrameCount ?? 0);

    protected override void OnTeardown()
    {
        Stop();
        base.OnTeardown();
    }

    private static void Progress(string line)
    {
        CLogger.ForceLog(line, White);
        CrashAgent.PrintLog(line);
    }

    private string AddressOf(string path)
    {
        // After Init("video", ".mp4", node), the path "intro" asks for "video/intro.mp4".
        var url = FileUtils.Instance.FullPathForFile($"{_fileDir}/{path}{_fileExt}", ResourceType.BYTES);
        Progress($"VideoMgr.HandleUrl = {url}");
        return url;
    }

    private string BeginPlay(string path, LuaFunction? finishHandler, LuaTable? target)
    {
        var url = AddressOf(path);
        // A preload of the same video is kept, even one that is still running. With no preload,
        // url is compared with itself, which causes no Stop.
        if (HasPlayUnderWay || IsPlaying || (_preloadedUrl ?? url) != url)
            Stop();
        (_luaFinishHandler, _luaHandlerTarget) = (finishHandler, target);
        return _videoUrl = url;
    }

    private IEnumerator<Wait> PreloadVideo(VideoPlayer player, string url)
    {
        var start = Time.UnscaledTime;
        // There is one player, and the end of the video that it is playing would drop the preload anyway.
        if (!HasPlayUnderWay)
        {
            _videoUrl = _preloadedUrl = url;
            Progress($"VideoMgr prepare开始: {url}");
            foreach (var wait in Prepare(player, url, PreloadSeconds))
                yield return wait;
        }
        Progress($"VideoMgr prepare完毕，耗时{Time.UnscaledTime - start}");
        // Also reached when preparation was skipped or failed, so a script that waits for the
        // handler goes on.
        LuaHandlerEntry.From(_luaLoadedHandler, _luaHandlerTarget)?.Call();
    }

    private IEnumerator<Wait> PlayVideo(VideoPlayer player, string url)
    {
        if (_preloadedUrl is null)
        {
            ShowMask();
            Progress("VideoMgr 没有preload，play之前需要prepare下");
            foreach (var wait in Prepare(player, url, PrepareSeconds))
                yield return wait;
        }
        Progress("VideoMgr play开始");
        if (_prepareFail)
            CLogger.LogError("VideoMgr prepare失败，跳过play直接当完成");
        else
            Attempt(player.Play, "Play");
        // Gives the player a frame to start before the mask goes, and keeps the finish handler
        // from running inside Play even when preparation had failed.
        yield return Wait.NextFrame;

        RemoveMask();
        CLogger.ForceLog($"{player.Frame} {player.FrameCount - 1} {_prepareFail}", White);
        // Frames count from 0, so a video of 300 frames ends at 299. HasFailed is asked in each
        // round, because a player that has stopped would not get there.
        while (!HasFailed(player, "Play") && (player.Frame == -1 || player.Frame < player.FrameCount - 1))
        {
            var state = player.Frame == -1 ? "_videoPlayer.frame == -1 => waiting" : $"{player.Frame} {player.FrameCount - 1}";
            CLogger.ForceLog(state, White);
            yield return Wait.NextFrame;
        }
        Progress("VideoMgr play完毕");
        EndVideo();
    }

    private IEnumerable<Wait> Prepare(VideoPlayer player, string url, float seconds)
    {
        var start = Time.UnscaledTime;
        (player.Url, _prepareFail) = (url, false);
        Attempt(player.Prepare, "Prepare");
        while (!player.IsPrepared && !HasFailed(player, "Prepare"))
        {
            if (Time.UnscaledTime - start > seconds)
                Fail("VideoMgr prepare超时");
            else
                yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Turns an exception into a failed video, so that the routine runs on to its handler call
    /// instead of breaking off.
    /// </summary>
    private void Attempt(Action step, string stepName)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Fail($"VideoPlayer.{stepName}异常: {error.Message}\n{error.StackTrace}");
        }
    }

    /// <summary>A player stops by itself when its file is bad, and when its node is switched off or destroyed.</summary>
    private bool HasFailed(VideoPlayer player, string stepName)
    {
        // The flag is tested first, so that a failure is logged once and the Stop in Fail is not
        // taken for a new failure.
        if (!_prepareFail && player is { IsPrepared: false, IsPreparing: false })
            Fail($"VideoPlayer.{stepName}异常: {player.Error ?? "The player has been stopped."}");
        return _prepareFail;
    }

    private void Fail(string line)
    {
        _prepareFail = true;
        _videoPlayer?.Stop();
        CLogger.LogError(line);
    }

    private void EndVideo()
    {
        // Read before Stop, which clears the handler, and called after it, so that a video which
        // the handler starts is not stopped again.
        var finished = LuaHandlerEntry.From(_luaFinishHandler, _luaHandlerTarget);
        Stop();
        finished?.Call();
    }

    private void ShowMask()
    {
        // Without a node named "UIROOT" the preparation goes on unmasked.
        if (_videoPrepareMaskGO is { IsAlive: true } || SceneNode.Find("UIROOT") is not { } root)
            return;
        _videoPrepareMaskGO = SceneNodeUtil.AddNewChildToParent(root, "VideoPrepareMask");
        _videoPrepareMaskGO.EnsurePane().SizeDelta = new Vector2(3000, 1500);
        _videoPrepareMaskGO.AddComponent<Image>().Color = Color.Black;
    }

    private void RemoveMask()
    {
        SceneNodeUtil.Destroy(_videoPrepareMaskGO);
        _videoPrepareMaskGO = null;
    }
}

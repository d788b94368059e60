using System.Collections.Concurrent;

namespace Host;

/// <summary>One run of a game: the frame loop and the lifetime of all process-wide state. One exists at a time.</summary>
public sealed class Engine : IDisposable
{
    /// <summary>A game whose start takes longer than this is shown as it is meanwhile.</summary>
    private static readonly TimeSpan LongestHiddenStart = TimeSpan.FromSeconds(1);

    private static Engine? _current;

    private readonly List<Action>[] _phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly object _postSignal = new();
    private bool _postedSinceFrame;
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private volatile bool _quitRequested;
    private TimeSpan? _hiddenUntil;
    private bool _anyShown;
    private bool _unshown;

    public Engine(EngineOptions options)
    {
        if (_current is not null)
            throw new InvalidOperationException("Another engine is still running.");
        RunStates.EndAll(); // Code that ran between two engines may have left some.
        Directory.CreateDirectory(options.DataFolder);
        Options = options;
        Clock = new FrameClock(options.Clock);
        _current = this;
        if (options.Display is { } display)
            Schedule(FramePhase.Input, display.PumpEvents);
        Schedule(FramePhase.Posted, RunPosted);
        if (options.Graphics is not null)
            _ = RenderLoop.Current; // Even an empty game has its screen cleared.
    }

    public static Engine Current => _current ?? throw new InvalidOperationException("No engine is running.");

    public static bool IsRunning => _current is not null;

    public EngineOptions Options { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public bool QuitRequested => _quitRequested;

    /// <summary>True from the quit notice on, while the nodes are destroyed.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Why the game could not go on, if it could not.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether the frame that runs now is drawn and shown, as was decided when its drawing was due.</summary>
    public bool ShowsFrame { get; private set; } = true;

    internal FrameClock Clock { get; }

    internal int TargetFrameRate { get; set; } = 60;

    internal bool IsPaused { get; private set; }

    /// <summary>Runs the work in that phase of every frame from now on.</summary>
    public void Schedule(FramePhase phase, Action work) => _phases[(int)phase].Add(work);

    /// <summary>From any thread: runs the action on the main thread at the start of the next frame.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        lock (_postSignal)
        {
            _postedSinceFrame = true;
            Monitor.Pulse(_postSignal);
        }
    }

    /// <summary>
    /// Frames run but are neither drawn nor shown until <see cref="ShowFrames"/>, so that the first one that is shown has what
    /// the game's start has made. Meanwhile a frame follows as soon as a worker has posted what it was waiting for.
    /// </summary>
    public void HideFrames() => _hiddenUntil = Options.Clock.Now + LongestHiddenStart;

    public void ShowFrames() => _hiddenUntil = null;

    /// <summary>From any thread: ends the loop after the current frame.</summary>
    public void RequestQuit(string? failure = null)
    {
        Failure ??= failure;
        _quitRequested = true;
    }

    /// <summary>Steps frames at the target rate, asleep in between, until a quit is requested.</summary>
    public void Run()
    {
        var (due, hidden) = (Options.Clock.Now, false);
        while (!_quitRequested)
        {
            var period = TimeSpan.FromSeconds(TargetFrameRate > 0 ? 1.0 / TargetFrameRate : 0);
            // A hidden frame follows as soon as a worker posts, as that may be what the game's start waits for.
            if (!hidden || !PostArrives(period))
            {
                // With time to spare the frame need not wait for the next one: the driver finishes it where the loop sleeps,
                // and what is left of the time is the display's.
                if (Options.Clock.Now < due)
                {
                    ShowLastFrame();
                    if (due - Options.Clock.Now is var spare && spare > TimeSpan.Zero)
                        Options.Display?.Idle(spare);
                }
                Options.Clock.SleepUntil(due);
            }
            ForgetPosts(); // The frame takes all that was posted before it begins.
            // Deadlines follow one another so that oversleeping does not add up, but a slow frame is not made up for.
            var now = Options.Clock.Now;
            due = (now - due > period ? now : due) + period;
            Step();
            hidden = !ShowsFrame;
        }
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Clock.BeginFrame();
        RunPhases(FramePhase.Input, FramePhase.FirstFrame);
        while (Clock.BeginFixedStep())
            RunPhases(FramePhase.FixedStep, FramePhase.TriggerAreas);
        RunPhases(FramePhase.PointerEvents, FramePhase.Gizmos);
        ShowsFrame = _hiddenUntil is not { } until || Options.Clock.Now >= until;
        ShowLastFrame();
        if (ShowsFrame)
            RunPhases(FramePhase.Render, FramePhase.Render);
        RunPhases(FramePhase.Destruction, FramePhase.Present);
        if (ShowsFrame)
            HandOver();
    }

    /// <summary>Tells the scripts that the application has gone to the background or come back.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Broadcast(paused ? ScriptCallback.Pause : ScriptCallback.Resume);
    }

    /// <summary>Quits: tells the scripts, destroys every node and ends the process-wide state.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;
        _quitRequested = IsQuitting = true;
        ShowLastFrame(); // A quit asked for from another thread may have come after the frame's end.
        Broadcast(ScriptCallback.Quit);
        Scenes.DestroyEverything();
        RunStates.EndAll();
        _current = null;
    }

    private static void Broadcast(ScriptCallback callback)
    {
        foreach (var script in Scenes.FindAll<SceneScript>())
        {
            if (script.IsAlive)
                script.Run(callback);
        }
    }

    /// <summary>
    /// A software driver draws a frame on its own threads once it has it, and showing the frame waits for them. So the frame
    /// is handed over when its drawing ends and shown only when the next one is about to draw, and the driver draws it
    /// beside that frame's input, scripts, layout and meshes. The first frame and the last are shown at once: nothing
    /// follows the last, and the first is what the game's start waits to be seen.
    /// </summary>
    private void HandOver()
    {
        if (Options.Display is not { } display)
            return;
        display.Flush();
        _unshown = true;
        if (!_anyShown || _quitRequested)
            ShowLastFrame();
    }

    private void ShowLastFrame()
    {
        if (!_unshown)
            return;
        (_unshown, _anyShown) = (false, true);
        Options.Display?.Present();
    }

    private void RunPhases(FramePhase first, FramePhase last)
    {
        for (var phase = first; phase <= last; phase++)
        {
            var work = _phases[(int)phase];
            for (var i = 0; i < work.Count; i++)
                HostConsole.Guard(work[i]);
        }
    }

    /// <summary>What is posted meanwhile waits for the next frame, so a busy worker cannot hold this one up.</summary>
    private void RunPosted()
    {
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
            HostConsole.Guard(action);
    }

    /// <summary>Waits at most that long for something to be posted since the last frame began.</summary>
    private bool PostArrives(TimeSpan longest)
    {
        lock (_postSignal)
            return _postedSinceFrame || (Monitor.Wait(_postSignal, longest) && _postedSinceFrame);
    }

    private void ForgetPosts()
    {
        lock (_postSignal)
            _postedSinceFrame = false;
    }
}

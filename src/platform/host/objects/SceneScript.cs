namespace Host;

/// <summary>A component with callbacks. An exception in a callback is logged and the frame goes on.</summary>
[ScriptVisible]
public abstract class SceneScript : Component
{
    private bool _enabled = true;
    private bool _initialised;

    [Stored]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Node is not null) // A constructor may switch its component off.
                Reconcile();
        }
    }

    /// <summary>True from the start of <see cref="OnActivate"/> to the start of <see cref="OnDeactivate"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HadFirstFrame { get; set; }

    /// <summary>Where this script stands in each of the frame's callback lists.</summary>
    internal CallbackSlots Slots;

    /// <summary>
    /// Runs a routine up to its first wait. It ends early when the node is deactivated or this component destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => RunState.Of<RoutineRunner>().Start(this, steps);

    public void StopAllRoutines() => RunState.Existing<RoutineRunner>()?.StopAll(this);

    /// <summary>Calls the action after a delay in game time, active or not, unless this component is destroyed first.</summary>
    public void CallLater(float delay, Action action) => RunState.Of<DelayedCalls>().Add(this, delay, action);

    /// <summary>Cancels this component's delayed calls of the action, or all of them when none is given.</summary>
    public void CancelCalls(Action? action = null) => RunState.Existing<DelayedCalls>()?.Cancel(this, action);

    /// <summary>Cancels the delayed calls of every component whose action matches, and answers how many.</summary>
    [ScriptHidden]
    public static int CancelCallsWhere(Predicate<Action> match) => RunState.Existing<DelayedCalls>()?.Cancel(match) ?? 0;

    /// <summary>Once, when the node is first active, whether the component is enabled or not.</summary>
    protected virtual void OnInit() { }

    protected virtual void OnActivate() { }

    /// <summary>Once, before the first per-frame callback.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    /// <summary>In the editor, just before a frame is drawn: the place to call <see cref="Gizmos"/>.</summary>
    protected virtual void OnDrawGizmos() { }

    protected virtual void OnDeactivate() { }

    /// <summary>At destruction, if <see cref="OnInit"/> has run.</summary>
    protected virtual void OnTeardown() { }

    protected virtual void OnAreaEnter(Collider other) { }

    protected virtual void OnAreaExit(Collider other) { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>While active: the node or one of its ancestors has got another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>While active: a child was added, removed or moved among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>While active: the rectangle of the node's pane has changed.</summary>
    protected virtual void OnPaneResized() { }

    /// <summary>While active: a child with a pane was switched on or off, or its rectangle has changed.</summary>
    protected virtual void OnChildShapeChanged() { }

    /// <summary>Runs whichever callbacks bring the component in line with its node. Callbacks may change either again.</summary>
    internal void Reconcile()
    {
        if (!_initialised && Node.ActiveInHierarchy && !IsDying)
        {
            _initialised = true;
            Run(ScriptCallback.Init);
        }

        var shouldRun = _enabled && Node.ActiveInHierarchy && !IsDying;
        if (shouldRun == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = shouldRun;
        RunState.Of<ScriptSchedule>().SetScheduled(this, shouldRun);
        Run(shouldRun ? ScriptCallback.Activate : ScriptCallback.Deactivate);
    }

    internal override void TearDown()
    {
        Reconcile();
        if (_initialised)
            Run(ScriptCallback.Teardown);
        StopAllRoutines();
        CancelCalls();
        base.TearDown();
    }

    internal void Run(ScriptCallback callback, Collider? other = null)
    {
        try
        {
            switch (callback)
            {
                case ScriptCallback.FirstFrame: OnFirstFrame(); break;
                case ScriptCallback.FixedStep: OnFixedStep(); break;
                case ScriptCallback.Frame: OnFrame(); break;
                case ScriptCallback.LateFrame: OnLateFrame(); break;
                case ScriptCallback.DrawGizmos: OnDrawGizmos(); break;
                case ScriptCallback.Init: OnInit(); break;
                case ScriptCallback.Activate: OnActivate(); break;
                case ScriptCallback.Deactivate: OnDeactivate(); break;
                case ScriptCallback.Teardown: OnTeardown(); break;
                case ScriptCallback.AreaEnter: OnAreaEnter(other!); break;
                case ScriptCallback.AreaExit: OnAreaExit(other!); break;
                case ScriptCallback.Pause: OnPause(true); break;
                case ScriptCallback.Resume: OnPause(false); break;
                case ScriptCallback.Quit: OnQuit(); break;
                case ScriptCallback.ParentChanged: OnParentChanged(); break;
                case ScriptCallback.ChildrenChanged: OnChildrenChanged(); break;
                case ScriptCallback.PaneResized: OnPaneResized(); break;
                case ScriptCallback.ChildShapeChanged: OnChildShapeChanged(); break;
            }
        }
        catch (Exception error)
        {
            HostConsole.LogException(error);
        }
    }
}

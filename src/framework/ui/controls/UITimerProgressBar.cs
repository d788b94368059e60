namespace Framework;

/// <summary>A progress bar that fills with game time, and reports when it is full.</summary>
[ScriptVisible]
public sealed class UITimerProgressBar : UIMaskProgressBar
{
    private readonly FinishHandlerEntry _finishEntry = new();
    private float _curTime;
    private float _totalTime = 1;
    private bool _increase = true;
    private bool _repeat;
    private bool _pause = true;

    public static new UITimerProgressBar? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<UITimerProgressBar>(node);

    public static new UITimerProgressBar? GetFrom(SceneNode container, string offspringPath) =>
        SceneNodeUtil.AddComponentOnce<UITimerProgressBar>(SceneNodeUtil.FindOffspring(container, offspringPath));

    /// <summary>The bar always grows; without <paramref name="increase"/>, GetPercent answers the share that is left.</summary>
    public void StartTime(float duration, float curTime = 0, bool increase = true, bool repeat = false)
    {
        (_totalTime, _curTime, _increase, _repeat, _pause) = (duration, curTime, increase, repeat, false);
        SetTotalProgress(duration);
    }

    /// <summary>Pauses at no time; the bar keeps its look.</summary>
    public void StopTime() => (_curTime, _pause) = (0, true);

    public void PauseTime() => _pause = true;

    public void ResumeTime() => _pause = false;

    /// <summary>Goes back to no time, paused or not.</summary>
    public void Reset() => _curTime = 0;

    public void AddFinishListener(Action? handler) => _finishEntry.Set(handler);

    /// <summary>The function gets the table, when there is one.</summary>
    public void AddFinishListener(LuaFunction? handler, LuaTable? handlerTarget) => _finishEntry.Set(handler, handlerTarget);

    public void RemoveFinishListener() => _finishEntry.Clear();

    public override float GetPercent() => _increase ? base.GetPercent() : 1 - base.GetPercent();

    protected override void OnFrame()
    {
        if (_pause)
            return;
        _curTime = Math.Min(_totalTime, _curTime + Time.DeltaTime);
        SetCurProgress(_curTime);
        if (base.GetPercent() < 1)
            return;
        if (_repeat)
            Reset();
        else
            PauseTime();
        _finishEntry.Invoke(); // Last, so that it can start the next run.
    }

    protected override void OnDestroy() => RemoveFinishListener();

    /// <summary>The listener of a full bar, in the process's form or the script's.</summary>
    public sealed class FinishHandlerEntry : HandlerEntry<Action>
    {
        public void Invoke()
        {
            handler?.Invoke();
            Script?.Call();
        }
    }
}

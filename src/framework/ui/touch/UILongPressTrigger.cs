namespace Framework;

/// <summary>
/// Fires on a schedule while a UI node is held, and once more when it is let go. The listener gets how often the schedule has
/// fired before, and its param.
/// </summary>
[ScriptVisible]
public sealed class UILongPressTrigger : SceneScript, IPointerDown, IPointerUp
{
    private readonly LongPressEntry _longPress = new();
    private float[] _triggerTime = [];
    private int _triggerIndex;

    public static UILongPressTrigger? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<UILongPressTrigger>(node);

    /// <summary>The seconds between one firing and the next; the last repeats. With none, only the release fires.</summary>
    public void SetTriggerTime(float[]? times) => _triggerTime = times ?? [];

    public void AddLongPressListener(LuaFunction? func, LuaTable? table, object? param) => _longPress.Set(func, table, param);

    public void AddLongPressListener(LongPressEntry.LongPressHandler callback, object? param) =>
        _longPress.Set(callback.Invoke, param);

    /// <summary>Forgets the times too.</summary>
    public void RemoveLongPressListener()
    {
        _longPress.Reset();
        _triggerTime = [];
        EndSchedule();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        EndSchedule();
        ScheduleNext();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        var index = _triggerIndex;
        EndSchedule();
        Fire(index);
    }

    /// <summary>A hidden node hears no release.</summary>
    protected override void OnDeactivate() => EndSchedule();

    protected override void OnDestroy() => _longPress.Reset();

    private void ScheduleNext()
    {
        if (_longPress.IsSet && IsActiveAndEnabled && _triggerTime.Length > 0)
            CallLater(_triggerTime[Math.Min(_triggerIndex, _triggerTime.Length - 1)], OnSchedule);
    }

    private void OnSchedule()
    {
        var index = _triggerIndex++;
        ScheduleNext(); // First, so that the listener can still end the schedule.
        Fire(index);
    }

    private void EndSchedule()
    {
        CancelCalls();
        _triggerIndex = 0;
    }

    private void Fire(int index)
    {
        if (ClickGate.IsOneFinger)
            _longPress.Invoke(index);
    }

    /// <summary>The listener of the presses, which gets how often the schedule has fired.</summary>
    public sealed class LongPressEntry : TriggerEntry<int>
    {
        /// <summary>Gets how often the schedule has fired before, and the param.</summary>
        public delegate void LongPressHandler(int triggerIndex, object? param);
    }
}

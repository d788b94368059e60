namespace Framework;

/// <summary>Tells a script when the value of the scroll bar on its node has changed.</summary>
[ScriptVisible]
public sealed class ScrollBarAdapter : ControlAdapter<ScrollBarAdapter, ScrollBar>
{
    private LuaHandlerEntry? _listener;
    private int _subscriptions;

    /// <summary>Sets the function that gets the table, or nil, and the value. Every call subscribes once more.</summary>
    public void AddOnValueChangeListener(LuaFunction? func, LuaTable? handle)
    {
        LuaHandlerEntry.Replace(ref _listener, func, handle);
        Control.ValueChanged += Forward;
        _subscriptions++;
    }

    public void RemoveOnValueChangeListener()
    {
        LuaHandlerEntry.Replace(ref _listener);
        for (; _subscriptions > 0; _subscriptions--)
            HeldControl?.ValueChanged -= Forward;
    }

    protected override void OnDestroy() => RemoveOnValueChangeListener();

    private void Forward(float value) => _listener?.BeginWithTableSlot().Push(value).Invoke();
}

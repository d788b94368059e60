namespace Framework;

/// <summary>Tells a script when the scroll view on its node has moved.</summary>
[ScriptVisible]
public sealed class ScrollRectAdapter : ControlAdapter<ScrollRectAdapter, ScrollView>
{
    private LuaHandlerEntry? _listener;

    public ScrollView scrollRect => Control;

    /// <summary>Sets the function that gets the normalised position. Every call subscribes once more.</summary>
    public void AddOnValueChanged(LuaFunction? luaHandler, LuaTable? luaTarget)
    {
        LuaHandlerEntry.Replace(ref _listener, luaHandler, luaTarget);
        scrollRect.ValueChanged += position => _listener?.Call(position);
    }

    /// <summary>Removes every listener of the scroll view, a list's included.</summary>
    public void RemoveOnValueChanged()
    {
        LuaHandlerEntry.Replace(ref _listener);
        HeldControl?.ClearValueChanged();
    }

    protected override void OnDestroy() => LuaHandlerEntry.Replace(ref _listener);
}

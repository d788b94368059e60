namespace Framework;

/// <summary>Tells a script when the scroll view on its node has moved.</summary>
[ScriptVisible]
public sealed class ScrollRectAdapter : Widget
{
    private LuaHandlerEntry? _listener;

    public ScrollView? scrollRect => GetComponent<ScrollView>();

    /// <summary>Nothing for a node without a scroll view.</summary>
    public static ScrollRectAdapter? Get(SceneNode? node) =>
        node?.GetComponent<ScrollView>() is null ? null : SceneNodeUtil.AddComponentOnce<ScrollRectAdapter>(node);

    public static ScrollRectAdapter? GetFrom(SceneNode container, string offspringPath) =>
        Get(SceneNodeUtil.FindOffspring(container, offspringPath));

    /// <summary>Sets the function that gets the normalised position. Every call subscribes once more.</summary>
    public void AddOnValueChanged(LuaFunction? luaHandler, LuaTable? luaTarget)
    {
        LuaHandlerEntry.Replace(ref _listener, luaHandler, luaTarget);
        scrollRect?.ValueChanged += Forward;
    }

    /// <summary>Removes every listener of the scroll view, a list's included.</summary>
    public void RemoveOnValueChanged()
    {
        LuaHandlerEntry.Replace(ref _listener);
        scrollRect?.ClearValueChanged();
    }

    protected override void OnDestroy() => LuaHandlerEntry.Replace(ref _listener);

    private void Forward(Vector2 position) => _listener?.Call(position);
}

/*
 * Keeps one C# handler and one script handler, which subclasses reach by passing each event to
 * Relay; destroying the component drops both.
 */
namespace Framework;

/// <summary>Passes animation events on: to a handler in C#, then to a script.</summary>
[ScriptVisible]
public abstract class AnimationEventRelay : SceneScript
{
    private Action<AnimationEvent>? _handler;
    private LuaHandlerEntry? _luaHandler;

    /// <summary>
    /// Replaces the earlier C# handler instead of joining it, so only the last one added is called.
    /// </summary>
    [ScriptHidden]
    public void AddListener(Action<AnimationEvent> handler) => _handler = handler;

    public void AddListener(LuaFunction luaHandler, LuaTable? luaHandlerObj) =>
        LuaHandlerEntry.Replace(ref _luaHandler, luaHandler, luaHandlerObj);

    public void RemoveListener()
    {
        _handler = null;
        LuaHandlerEntry.Replace(ref _luaHandler);
    }

    protected void Relay(AnimationEvent animationEvent)
    {
        _handler?.Invoke(animationEvent);
        _luaHandler?.Call(animationEvent);
    }

    protected override void OnDestroy() => RemoveListener();
}

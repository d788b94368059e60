namespace Framework;

/// <summary>One request that waits for a handle: a code handler, a script function with its table, or both.</summary>
public sealed record ResourceListener(
    ResourceListener.CompleteHandler? completeHandler, LuaFunction? luaHandler, LuaTable? luaHandlerTarget)
{
    public delegate void CompleteHandler(Resource res);

    public static void Invoke(Resource res, LuaFunction? luaHandler, LuaTable? luaHandlerTarget) =>
        luaHandler?.Begin(luaHandlerTarget).Push(res).Invoke();

    public static void Invoke(Resource res, CompleteHandler? completeHandler) => completeHandler?.Invoke(res);

    public void InvokeCallback(Resource res)
    {
        Invoke(res, completeHandler);
        Invoke(res, luaHandler, luaHandlerTarget);
    }
}

/*
 * Forwards server messages to a script callback that is built once, at construction.
 */
namespace Framework;

/// <summary>Hands every server message to one script function.</summary>
public sealed class LuaMsgHandler(LuaFunction? luaHandler, LuaTable? luaHandlerTarget) : IMsgHandler
{
    /// <summary>
    /// Null when no function is given; Handle then drops each message.
    /// </summary>
    private readonly LuaHandlerEntry? _callback = LuaHandlerEntry.From(luaHandler, luaHandlerTarget);

    /// <summary>
    /// A null body is passed on as an empty array.
    /// </summary>
    public void Handle(short resultCode, int extId, int cmd, byte[]? data, byte msgIndex, int connType) =>
        _callback?.Call(resultCode, extId, cmd, data ?? [], msgIndex, connType);
}

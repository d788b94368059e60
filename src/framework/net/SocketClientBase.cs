/*
 * Stores the callbacks of one connection in two independent pairs: a derived client invokes the C#
 * ones itself through the protected properties, and the script's through the Tell methods, which
 * run them under HostConsole.Guard.
 */
namespace Framework;

/// <summary>What the TCP and the KCP client share: a socket type and its callbacks. A callback that fails is logged.</summary>
public abstract class SocketClientBase(int socketType, PacketHandler msgHandler)
{
    private LuaHandlerEntry? _connectLuaHandler;
    private LuaHandlerEntry? _disconnectLuaHandler;

    public PacketHandler MsgHandler { get; } = msgHandler;

    public int Version { get; set; }

    protected Action<int, bool>? ConnectCallBack { get; private set; }

    protected Action<int>? DisconnectCallback { get; private set; }

    public int GetClientType() => socketType;

    public void SetConnectCallback(Action<int, bool>? callback) => ConnectCallBack = callback;

    public void SetDisConnectCallback(Action<int>? callback) => DisconnectCallback = callback;

    /// <summary>
    /// Replaces only the script's handler; a C# callback set through the other overload stays.
    /// </summary>
    public void SetConnectCallback(LuaFunction? handler, LuaTable? target) =>
        LuaHandlerEntry.Replace(ref _connectLuaHandler, handler, target);

    public void SetDisConnectCallback(LuaFunction? handler, LuaTable? target) =>
        LuaHandlerEntry.Replace(ref _disconnectLuaHandler, handler, target);

    /// <summary>
    /// For socket type 10 the handler gets (10, true) on success; with no handler set, nothing is
    /// called.
    /// </summary>
    protected void TellScriptOfConnect(bool success) => HostConsole.Guard(() => _connectLuaHandler?.Call(socketType, success));

    protected void TellScriptOfDisconnect() => HostConsole.Guard(() => _disconnectLuaHandler?.Call(socketType));
}

namespace Framework;

/// <summary>Makes the parts of a connection, and holds the hooks that TCP packets pass through.</summary>
public static class SocketFactory
{
    /// <summary>The compressor that a new TCP connection starts with. Each connection then keeps its own.</summary>
    public static IMsgCompressor Compressor { get => Current.Compressor; set => Current.Compressor = value; }

    /// <summary>The time of the KCP links, which run on real time whatever the game's clock does.</summary>
    internal static TimeProvider Clock { get => Current.Clock; set => Current.Clock = value; }

    private static State Current => RunState.Of<State>();

    private static SocketCO Config => Current.curSocketCfg ?? throw NotReady();

    public static void Init()
    {
        Current.curSocketCfg = new SocketCO(
            (type, handler, context) => type < SocketType.BATTLE
                ? new SocketClient(type, handler, context)
                : new KcpClient(type, handler, context),
            client => new ByteMsgReceiver(client),
            client => new ByteMsgSender(client),
            ByteMsgPacket.GetInstance);
        SetCryptor(new DefualtMsgCryptor(isEnable: false));
    }

    public static ISocketClient GetSocketClient(int socketType, PacketHandler msgHandler, ConnectionContext context) =>
        Config.socketClientClass(socketType, msgHandler, context);

    public static IMsgReceiver GetMsgReceiver(int socketType, SocketClient client) => Config.msgReceiveClass(client);

    public static IMsgSender GetMsgSender(int socketType, SocketClient client) => Config.msgSenderClass(client);

    public static IMsgPacket GetMsgPackage(int socketType) => Config.CreateIMsgPacket();

    public static IMsgCryptor GetCryptor() => Current.cryptorIns ?? throw NotReady();

    public static void SetCryptor(IMsgCryptor cryptor) => Current.cryptorIns = cryptor;

    public static void SetCompressThreshold(int up, int down) => Compressor = new DefaultMsgCompressor(up, down);

    private static InvalidOperationException NotReady() => new("SocketMgr.Init has not been called.");

    private sealed class State
    {
        public volatile SocketCO? curSocketCfg;
        public volatile IMsgCryptor? cryptorIns;
        public IMsgCompressor Compressor = new EmptyMsgCompressor();
        public TimeProvider Clock = TimeProvider.System;
    }
}

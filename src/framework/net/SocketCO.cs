namespace Framework;

/// <summary>How the factory makes each of its products.</summary>
public sealed record SocketCO(
    Func<int, PacketHandler, ConnectionContext, ISocketClient> socketClientClass,
    Func<SocketClient, IMsgReceiver> msgReceiveClass,
    Func<SocketClient, IMsgSender> msgSenderClass,
    Func<IMsgPacket> CreateIMsgPacket);

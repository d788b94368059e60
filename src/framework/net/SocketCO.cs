namespace Framework;

/// <summary>How the factory makes each of its products.</summary>
public sealed record SocketCO(
    Func<int, PacketHandler, ISocketClient> socketClientClass,
    Func<ISocketClient, IMsgReceiver> msgReceiveClass,
    Func<ISocketClient, IMsgSender> msgSenderClass,
    Func<IMsgPacket> CreateIMsgPacket);

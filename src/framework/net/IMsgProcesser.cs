namespace Framework;

/// <summary>One direction of one connection, with a worker of its own.</summary>
public interface IMsgProcesser
{
    /// <summary>The client's version when this connection was made.</summary>
    int Version { get; set; }

    void Update();

    /// <summary>Stops the worker and waits for it.</summary>
    void Disconnect();
}

public interface IMsgReceiver : IMsgProcesser;

public interface IMsgSender : IMsgProcesser
{
    void SendMsg(IMsgPacket packet);
}

namespace Framework;

/// <summary>The owner of a KCP link.</summary>
public interface IKcpListener
{
    /// <summary>The buffer's storage is exactly one message.</summary>
    void OnReceived(KcpOnUdp client, ByteBuf byteBuffer);

    void OnException(KcpOnUdp client, Exception exception);

    void OnTimeout(KcpOnUdp client);

    /// <summary>Whether it takes another message now. While it does not, they stay in the core, whose window closes.</summary>
    bool HasRoom { get; }
}

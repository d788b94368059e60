namespace Framework;

/// <summary>Where a KCP core sends its datagrams.</summary>
public interface IKcpOutput
{
    /// <summary>The readable bytes of the buffer are one datagram. The output may keep the buffer.</summary>
    void Output(ByteBuf msg, Kcp kcp, object? user);
}

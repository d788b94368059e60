/*
 * Frames a message for one client, compressing the body, and hands the finished packet to the
 * transport's delegate.
 */
using Framework;

namespace Vumo.SampleServer;

/// <summary>A connected client, which any thread may send to.</summary>
public sealed class Peer(Action<byte[]> transmit, IMsgCompressor compressor)
{
    private readonly Lock _sending = new();
    private byte _msgIndex;

    public void Send(Op op, byte[] body, short resultCode = 0)
    {
        var packet = new ByteMsgPacket();
        packet.SetSendData(body);
        compressor.Compress(packet);
        body = packet.SendData!;
        var bytes = new ByteBuf(ByteMsgPacket.RECEIVE_HEADER_SIZE + body.Length);
        // The length does not count its own four bytes. Flag and body are read only after Compress
        // has worked on the packet.
        bytes.WriteInt(bytes.Capacity() - sizeof(int)).WriteShort(op.ExtId).WriteByte(op.Cmd).WriteByte(packet.Flag);
        // Numbering and handing over share one lock, so packets reach the transport in the order
        // of their index; compression stays outside it.
        lock (_sending)
            transmit(bytes.WriteShort(resultCode).WriteByte(0).WriteByte(++_msgIndex).WriteBytes(body).GetRaw());
    }
}

using Framework;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Vumo.SampleServer;

/// <summary>A kind of message: its family and its command.</summary>
public readonly record struct Op(short ExtId, byte Cmd);

/// <summary>A packet from a client.</summary>
public sealed record Request(int SeqNo, Op Op, byte Flag, byte[] Body)
{
    /// <summary>Reads a whole packet, with its length field; none if it is shorter than a header.</summary>
    public static Request? Parse(ReadOnlySpan<byte> packet) => packet.Length < ByteMsgPacket.SEND_HEADER_SIZE
        ? null
        : new Request(
            ReadInt32BigEndian(packet[4..]),
            new Op(ReadInt16BigEndian(packet[8..]), packet[10]),
            packet[11],
            packet[ByteMsgPacket.SEND_HEADER_SIZE..].ToArray());
}

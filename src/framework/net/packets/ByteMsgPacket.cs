/*
 * Lays out outgoing packets and reads incoming headers, which differ in shape. The sender's worker
 * calls Serialize once the compressor has settled SendData and Flag, since both are written into
 * Buffer. The receiver calls parseHead first, sizes its body read from PacketSize, then fills
 * Buffer itself.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Framework;

/// <summary>The packet of both protocols, with its two big-endian headers. docs/protocols.md shows them.</summary>
public sealed class ByteMsgPacket : IMsgPacket
{
    public const int RECEIVE_HEADER_SIZE = 12;
    public const int SEND_HEADER_SIZE = 13;
    public const int MAX_RECV_SIZE = 10 * 1024 * 1024;

    public static readonly byte[] Buff0 = [];

    public int PacketSize { get; private set; }

    public int SeqNo { private get; set; }

    public short ExtId { get; set; }

    public byte Cmd { get; set; }

    public byte Flag { get; set; }

    public short ResultCode { get; private set; }

    public byte UpTag { get; set; }

    public byte MsgIndex { get; set; }

    public byte[]? Buffer { get; set; }

    public byte[]? SendData { get; private set; }

    public static IMsgPacket GetInstance() => new ByteMsgPacket();

    public void SetSendData(byte[]? data) => SendData = data;

    public void Serialize()
    {
        var body = SendData ?? Buff0;
        var bytes = Buffer = new byte[SEND_HEADER_SIZE + body.Length];
        // The length field does not count itself: a 5-byte body makes 18 bytes and a PacketSize of
        // 14. Offset 12 is not written and stays zero.
        PacketSize = bytes.Length - sizeof(int);
        WriteInt32BigEndian(bytes, PacketSize);
        WriteInt32BigEndian(bytes.AsSpan(4), SeqNo);
        WriteInt16BigEndian(bytes.AsSpan(8), ExtId);
        (bytes[10], bytes[11]) = (Cmd, Flag);
        body.CopyTo(bytes, SEND_HEADER_SIZE);
        if (PacketLog.Logs(this))
            CLogger.Log($"==> Sender Auto Serialize Message,extId={ExtId},cmd={Cmd},size={PacketSize}");
    }

    public void parseHead(ReadOnlySpan<byte> head)
    {
        PacketSize = ReadInt32BigEndian(head);
        // A received header carries no sequence number, so ExtId sits at 4 here, not at 8 as in
        // Serialize.
        ExtId = ReadInt16BigEndian(head[4..]);
        (Cmd, Flag) = (head[6], head[7]);
        ResultCode = ReadInt16BigEndian(head[8..]);
        (UpTag, MsgIndex) = (head[10], head[11]);
    }
}

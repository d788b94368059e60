namespace Framework;

/// <summary>One message to or from a game server.</summary>
public interface IMsgPacket
{
    /// <summary>Reads the header of a server's packet.</summary>
    void parseHead(ReadOnlySpan<byte> head);

    /// <summary>How many bytes follow the header's length field.</summary>
    int PacketSize { get; }

    int SeqNo { set; }

    short ExtId { get; set; }

    byte Cmd { get; set; }

    byte Flag { get; set; }

    short ResultCode { get; }

    byte UpTag { get; set; }

    byte MsgIndex { get; set; }

    /// <summary>Going out, the serialized packet; coming in, the body.</summary>
    byte[]? Buffer { get; set; }

    /// <summary>The outgoing body.</summary>
    byte[]? SendData { get; }

    /// <summary>Writes the header and the body into <see cref="Buffer"/>.</summary>
    void Serialize();

    void SetSendData(byte[]? data);
}

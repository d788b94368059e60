namespace Framework;

/// <summary>The hook that may encipher TCP packets. It also numbers the packets of every connection.</summary>
public interface IMsgCryptor
{
    /// <summary>The bytes to send for a serialized packet.</summary>
    byte[]? Pack(IMsgPacket packet);

    byte[] Unpack(byte[] bytes);

    int NextSeqNo(int curNo);

    void SetKey(byte[] key);

    bool IsEnable { get; set; }
}

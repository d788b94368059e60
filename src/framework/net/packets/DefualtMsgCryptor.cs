namespace Framework;

/// <summary>The cryptor that leaves the bytes as they are, and so needs no key.</summary>
public sealed class DefualtMsgCryptor(bool isEnable) : IMsgCryptor
{
    public bool IsEnable { get; set; } = isEnable;

    public byte[]? Pack(IMsgPacket packet) => packet.Buffer;

    public byte[] Unpack(byte[] bytes) => bytes;

    public int NextSeqNo(int curNo) => curNo + 1;

    public void SetKey(byte[] key) { }
}

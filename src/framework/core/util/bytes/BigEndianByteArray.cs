using System.Buffers.Binary;

namespace Framework;

/// <summary>Reads and writes in big-endian order over storage of a fixed size.</summary>
public sealed class BigEndianByteArray(int bufferSize)
    : FixedByteArray(new byte[bufferSize], bufferSize, length: 0, littleEndian: false)
{
    /// <summary>Takes a run that follows its length in four bytes.</summary>
    public bool CreateFromSocketBuff(byte[]? buff, int nSize) =>
        buff is not null && Adopt(buff, sizeof(int), BinaryPrimitives.ReadInt32BigEndian(buff));

    public void WriteByte(int value) => Write((byte)value);

    public void WriteShort(int value) => Write((short)value);

    /// <summary>Writes the other's valid bytes behind their count.</summary>
    public void WriteBytes(BigEndianByteArray other) => PutSized((short)other.Length, other.Buff.AsSpan(0, other.Length));

    public BigEndianByteArray ReadBytes() => ReadNested(new BigEndianByteArray(NestedSize));
}

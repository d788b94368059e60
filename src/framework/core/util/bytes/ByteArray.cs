using System.Buffers.Binary;

namespace Framework;

/// <summary>Reads and writes in little-endian order over storage of a fixed size.</summary>
public sealed class ByteArray : FixedByteArray
{
    private const int DefaultLimit = 2048;

    /// <summary>An empty array to write into.</summary>
    public ByteArray(int bufferSize) : base(new byte[bufferSize], bufferSize, length: 0, littleEndian: true) { }

    /// <summary>An array to read from, over the buffer itself.</summary>
    public ByteArray(byte[] buffer) : base(buffer, DefaultLimit, buffer.Length, littleEndian: true) { }

    /// <summary>Takes a run whose first two bytes are its length, those two included.</summary>
    public bool CreateFromSocketBuff(byte[]? buff, int nSize) =>
        buff is not null && Adopt(buff, 0, BinaryPrimitives.ReadUInt16LittleEndian(buff));

    public void WriteByte(byte value) => Write(value);

    public void WriteShort(short value) => Write(value);

    public void WriteUShort(ushort value) => Write(value);

    public void WriteUInt(uint value) => Write(value);

    public void WriteBytes(byte[] bytes, int length, bool writeSize)
    {
        if (writeSize)
            PutSized((short)length, bytes.AsSpan(0, length));
        else
            Put(bytes.AsSpan(0, length));
    }

    public void WriteBytes(ByteArray other, bool writeSize) => WriteBytes(other.Buff, other.Length, writeSize);

    public ushort ReadUShort() => Read<ushort>("ReadShort");

    public uint ReadUInt() => Read<uint>("ReadInt");

    public byte[] ReadBytes(int byteNum) => Take(byteNum, "ReadBytes[0]").ToArray();

    /// <summary>Reads a run that was written with its size.</summary>
    public ByteArray ReadBytes() => ReadNested(new ByteArray(NestedSize));
}

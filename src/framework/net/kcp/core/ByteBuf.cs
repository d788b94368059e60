/*
 * Keeps bytes in one array and moves two indexes over it. A relative read claims its width through
 * Take and then reads at the absolute index it gets; a relative write gets its place from Append,
 * which grows the array, and stores through Set. Absolute access is tested in Holds, against the
 * array and not against the writer index. Little-endian forms reverse the number around the
 * big-endian ones. Nothing here locks, so a buffer belongs to one thread at a time.
 */
using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Framework;

/// <summary>
/// A growable buffer with a reader and a writer index. Numbers are big-endian unless a name ends in LE. A read without enough
/// bytes answers 0, and an index or an absolute write that does not fit is ignored.
/// </summary>
public sealed class ByteBuf
{
    private byte[] data;
    private int readerIndex;
    private int writerIndex;
    private int markReader;
    private int markWriter;

    public ByteBuf(int capacity = 0) => data = new byte[capacity];

    /// <summary>A buffer over the array itself, all of it readable.</summary>
    public ByteBuf(byte[] content) => (data, writerIndex) = (content, content.Length);

    /// <summary>The readable bytes, without consuming them.</summary>
    public ReadOnlySpan<byte> Readable => data.AsSpan(readerIndex, ReadableBytes());

    public int Capacity() => data.Length;

    /// <summary>Grows the storage to exactly this size, if it is smaller.</summary>
    public ByteBuf Capacity(int nc)
    {
        // Array.Resize moves the content to a new array, so a buffer from Duplicate, or the array
        // given to the constructor, stops sharing with this one once it grows.
        if (data.Length < nc)
            Array.Resize(ref data, nc);
        return this;
    }

    public ByteBuf Copy()
    {
        // The clone brings the indexes and marks along; replacing the array then cuts the sharing,
        // so later writes to either do not show in the other.
        var copy = Duplicate();
        copy.data = [.. data];
        return copy;
    }

    /// <summary>A second buffer over the same storage.</summary>
    public ByteBuf Duplicate() => (ByteBuf)MemberwiseClone();

    public byte[] GetRaw() => data;

    /// <summary>The whole storage as decimal numbers.</summary>
    public string GetPrint() => Print(data);

    public int ReaderIndex() => readerIndex;

    public int WriterIndex() => writerIndex;

    public ByteBuf ReaderIndex(int index) => SetIndex(index, writerIndex);

    public ByteBuf WriterIndex(int index) => SetIndex(readerIndex, index);

    public ByteBuf SetIndex(int reader, int writer)
    {
        // Both indexes change together or not at all, which keeps reader <= writer <= storage.
        // With 8 bytes of storage, (2, 6) is taken, while (7, 6) and (2, 9) leave both as they
        // were.
        if (0 <= reader && reader <= writer && writer <= data.Length)
            (readerIndex, writerIndex) = (reader, writer);
        return this;
    }

    public ByteBuf MarkReaderIndex()
    {
        markReader = readerIndex;
        return this;
    }

    public ByteBuf MarkWriterIndex()
    {
        markWriter = writerIndex;
        return this;
    }

    /// <summary>
    /// Passes through SetIndex, so a mark that now lies beyond the writer index is ignored.
    /// </summary>
    public ByteBuf ResetReaderIndex() => ReaderIndex(markReader);

    public ByteBuf ResetWriterIndex() => WriterIndex(markWriter);

    public ByteBuf Clear()
    {
        readerIndex = writerIndex = markReader = markWriter = 0;
        return this;
    }

    /// <summary>
    /// Skipping past the writer index moves nothing rather than stopping at the end: with 3 bytes
    /// readable, a count of 5 skips none.
    /// </summary>
    public ByteBuf SkipBytes(int count) => count < 0 ? this : ReaderIndex(readerIndex + count);

    public int ReadableBytes() => writerIndex - readerIndex;

    public int WritableBytes() => data.Length - writerIndex;

    public int MaxWritableBytes() => WritableBytes();

    public byte ReadByte() => GetByte(Take(1));

    public short ReadShort() => GetShort(Take(2));

    public short ReadShortLE() => GetShortLE(Take(2));

    public int ReadInt() => GetInt(Take(4));

    public int ReadIntLE() => GetIntLE(Take(4));

    public string ReadUTF8() => ReadText(ReadShort());

    public string ReadUTF8LE() => ReadText(ReadShortLE());

    public byte GetByte(int index) => Holds(index, 1) ? data[index] : default;

    public short GetShort(int index) => Holds(index, 2) ? ReadInt16BigEndian(data.AsSpan(index)) : default;

    public short GetShortLE(int index) => ReverseEndianness(GetShort(index));

    public int GetInt(int index) => Holds(index, 4) ? ReadInt32BigEndian(data.AsSpan(index)) : default;

    public int GetIntLE(int index) => ReverseEndianness(GetInt(index));

    public ByteBuf SetByte(int index, byte value) => Set(index, [value]);

    public ByteBuf SetShort(int index, short value) => Set(index, [(byte)(value >> 8), (byte)value]);

    public ByteBuf SetShortLE(int index, short value) => SetShort(index, ReverseEndianness(value));

    public ByteBuf SetInt(int index, int value) =>
        Set(index, [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value]);

    public ByteBuf SetIntLE(int index, int value) => SetInt(index, ReverseEndianness(value));

    public ByteBuf SetBytes(int index, byte[] src, int from, int len) =>
        Holds(index, len) ? Set(index, src.AsSpan(from, len)) : this;

    public ByteBuf WriteByte(byte value) => SetByte(Append(1), value);

    public ByteBuf WriteShort(short value) => SetShort(Append(2), value);

    public ByteBuf WriteShortLE(short value) => SetShortLE(Append(2), value);

    public ByteBuf WriteInt(int value) => SetInt(Append(4), value);

    public ByteBuf WriteIntLE(int value) => SetIntLE(Append(4), value);

    /// <summary>Moves the source's readable bytes into this buffer.</summary>
    public ByteBuf WriteBytes(ByteBuf src) => WriteBytes(src, src.ReadableBytes());

    public ByteBuf WriteBytes(ByteBuf src, int len)
    {
        WriteBytes(src.data, src.readerIndex, len);
        // A negative len writes nothing above and must not move the source back; Kcp.Send passes
        // one when the mtu was lowered below the last queued segment. Len must stay within the
        // source's readable bytes, since this bypasses SetIndex.
        src.readerIndex += Math.Max(len, 0);
        return this;
    }

    public ByteBuf WriteBytes(ReadOnlySpan<byte> src) => Set(Append(src.Length), src);

    public ByteBuf WriteBytes(byte[] src, int off, int len) => len <= 0 ? this : WriteBytes(src.AsSpan(off, len));

    public ByteBuf WriteUTF8(string text) => WriteText(text, littleEndian: false);

    public ByteBuf WriteUTF8LE(string text) => WriteText(text, littleEndian: true);

    internal static string Print(byte[] bytes) => string.Concat(bytes.Select(value => $"{value} "));

    /// <summary>
    /// Subtracting the width avoids the overflow that index + width would have near int.MaxValue.
    /// </summary>
    private bool Holds(int index, int width) => index >= 0 && index <= data.Length - width;

    /// <summary>Consumes so many bytes and answers where they start; without enough, an index that holds nothing.</summary>
    private int Take(int width) => ReadableBytes() < width ? -1 : (readerIndex += width) - width;

    /// <summary>Makes room for so many more bytes and answers where they start.</summary>
    private int Append(int size)
    {
        Capacity(writerIndex + size);
        // With the writer at 6 and a size of 4, the storage now holds at least 10 bytes, the
        // writer becomes 10 and the answer is 6.
        return (writerIndex += size) - size;
    }

    private ByteBuf Set(int index, scoped ReadOnlySpan<byte> bytes)
    {
        if (Holds(index, bytes.Length))
            bytes.CopyTo(data.AsSpan(index));
        return this;
    }

    private string ReadText(int length)
    {
        var text = Encoding.UTF8.GetString(data, readerIndex, length);
        readerIndex += length;
        return text;
    }

    private ByteBuf WriteText(string text, bool littleEndian)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // The prefix counts bytes, not characters, and is a signed short: text over 32767 bytes
        // throws OverflowException here, before anything is written.
        var length = checked((short)bytes.Length);
        // Room for prefix and text is made at once, so the two writes do not each resize the
        // array.
        return Capacity(writerIndex + 2 + length).WriteShort(littleEndian ? ReverseEndianness(length) : length).WriteBytes(bytes);
    }
}

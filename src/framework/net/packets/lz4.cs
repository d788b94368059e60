using System.Runtime.InteropServices;

namespace Framework;

#pragma warning disable CS8981 // The class is named as its library is.

/// <summary>The LZ4 block format, through the system's library.</summary>
public static unsafe partial class lz4
{
    private const string Library = "liblz4.so.1";

    public static int MaxCompressedLength(int length) => length + length / 255 + 16;

    /// <summary>Answers the size of the block, or 0 when it does not fit.</summary>
    public static int Compress(byte[] src, int srcOffset, int srcLength, byte[] dst, int dstOffset, int dstLength)
    {
        fixed (byte* from = &First(src, srcOffset, srcLength), to = &First(dst, dstOffset, dstLength))
            return LZ4_compress_default(from, to, srcLength, dstLength);
    }

    /// <summary>Answers how many bytes the block held, or a negative error.</summary>
    public static int Decompress(byte[] src, int srcOffset, int srcLength, byte[] dst, int dstOffset, int dstLength)
    {
        fixed (byte* from = &First(src, srcOffset, srcLength), to = &First(dst, dstOffset, dstLength))
            return LZ4_decompress_safe(from, to, srcLength, dstLength);
    }

    /// <summary>Checks the range, and gives a real address even for an empty one.</summary>
    private static ref byte First(byte[] bytes, int offset, int length) =>
        ref MemoryMarshal.GetReference(bytes.AsSpan(offset, length));

    [LibraryImport(Library)]
    private static partial int LZ4_compress_default(byte* source, byte* target, int sourceSize, int capacity);

    [LibraryImport(Library)]
    private static partial int LZ4_decompress_safe(byte* source, byte* target, int sourceSize, int capacity);
}

/*
 * Swaps a packet's body for its packed form and back, with a flag bit telling the two apart.
 * Compress must run before the packet is serialized, as it replaces SendData and sets the flag
 * that the header carries. Decompress replaces Buffer after the body is read. The prefix holds
 * only the excess over a threshold, so the reader's ThresholdDown must equal the threshold that
 * the writer subtracted.
 */
namespace Framework;

/// <summary>Makes a long body one LZ4 block, behind a varint of how far its length exceeds the sender's threshold.</summary>
public sealed class DefaultMsgCompressor(int thresholdUp, int thresholdDown) : IMsgCompressor
{
    public const byte FLAG_COMPRESSED = 1;

    private const int LongestPrefix = 5;
    private const int LongestBody = 64 * 1024 * 1024;

    /// <summary>No byte of an LZ4 block stands for more bytes than this.</summary>
    private const long HighestRatio = 255;

    /// <summary>
    /// One scratch buffer per thread, because workers of several connections share a compressor; it
    /// grows but never shrinks.
    /// </summary>
    [ThreadStatic]
    private static byte[]? bufCache;

    public int ThresholdUp { get; } = thresholdUp;

    public int ThresholdDown { get; } = thresholdDown;

    public static bool IsCompressed(byte flag) => (flag & FLAG_COMPRESSED) != 0;

    public void Compress(IMsgPacket packet)
    {
        // With a threshold of 100, a 100-byte body stays plain and one of 101 gets prefix 1.
        if (IsCompressed(packet.Flag) || packet.SendData is not { } data || data.Length <= ThresholdUp)
            return;
        var room = lz4.MaxCompressedLength(data.Length);
        if (bufCache is null || bufCache.Length < LongestPrefix + room)
            bufCache = new byte[LongestPrefix + room];
        var start = WritePrefix(bufCache, (uint)(data.Length - ThresholdUp));
        var size = lz4.Compress(data, 0, data.Length, bufCache, start, room);
        // The range makes a copy, so the next packet can reuse the scratch buffer.
        packet.SetSendData(bufCache[..(start + size)]);
        packet.Flag |= FLAG_COMPRESSED;
    }

    public void Decompress(IMsgPacket packet)
    {
        if (packet.ExtId == -1 || !IsCompressed(packet.Flag))
            return;
        var packed = packet.Buffer ?? [];
        var length = ReadPrefix(packed, out var start) + ThresholdDown;
        var blockSize = packed.Length - start;
        // Checked before allocating: a 10-byte block may announce at most 2550 bytes.
        if (length < 0 || length > LongestBody || length > blockSize * HighestRatio)
            throw new InvalidDataException($"a compressed body of {blockSize} bytes cannot hold the announced {length}");
        var body = new byte[length];
        if (lz4.Decompress(packed, start, blockSize, body, 0, body.Length) != length)
            throw new InvalidDataException($"a compressed body does not decode to the announced {length} bytes");
        packet.Buffer = body;
    }

    /// <summary>
    /// Low seven bits go first, the high bit meaning more follow: 300 becomes AC 02.
    /// </summary>
    private static int WritePrefix(byte[] target, uint value)
    {
        var count = 0;
        for (; value >= 0x80; value >>= 7)
            target[count++] = (byte)(value | 0x80);
        target[count++] = (byte)value;
        return count;
    }

    /// <summary>
    /// Stops after five bytes at the latest; their 35 bits fit a long without overflow.
    /// </summary>
    private static long ReadPrefix(byte[] body, out int count)
    {
        long value = 0;
        count = 0;
        do
        {
            if (count == body.Length)
                throw new InvalidDataException("a compressed body ends inside its length");
            value |= (long)(body[count] & 0x7F) << (7 * count);
        }
        while (body[count++] >= 0x80 && count < LongestPrefix);
        return value;
    }
}

/*
 * Finds the format and data chunks of a WAV file in memory and wraps them in a SoundFile, whose
 * delegate turns bytes into floats on demand. The delegate keeps its place by shortening the
 * captured data slice, so one SoundFile reads through the sound once. A header cut short makes the
 * slicing throw, which SoundFile.Open turns into InvalidDataException.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Host;

/// <summary>Reads WAV files of 8, 16, 24 or 32-bit integers, or of 32-bit floats.</summary>
internal static class WavFile
{
    private const int Integers = 1, Floats = 3, Extensible = 0xFFFE;

    private delegate float SampleReader(ReadOnlySpan<byte> sample);

    public static SoundFile Open(byte[] bytes)
    {
        var format = FindChunk(bytes, "fmt "u8).Span;
        var rest = FindChunk(bytes, "data"u8);
        // An extensible header holds the real encoding in the first two bytes of its sub-format,
        // at offset 24.
        var encoding = ReadUInt16LittleEndian(format[(ReadUInt16LittleEndian(format) == Extensible ? 24 : 0)..]);
        var (channels, rate) = (ReadUInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]));
        var bits = ReadUInt16LittleEndian(format[14..]);
        var (readSample, size) = (ReaderFor(encoding, bits), bits / 8);

        return new SoundFile(rate, channels, (double)rest.Length / size / channels / rate, buffer =>
        {
            // Counts whole samples only, so a last one that is cut off is not read and the answer
            // still falls to 0.
            var count = Math.Min(buffer.Length, rest.Length / size);
            for (var i = 0; i < count; i++)
                buffer[i] = readSample(rest.Span[(i * size)..]);
            rest = rest[(count * size)..];
            return count;
        });
    }

    /// <summary>
    /// Integers of 24 and 32 bits are read by their upper 16 bits, which come last in little-endian
    /// order. Those of 8 bits are unsigned, with silence at 128.
    /// </summary>
    private static SampleReader ReaderFor(int encoding, int bits) => (encoding, bits) switch
    {
        (Integers, 8) => sample => (sample[0] - 128) / 128f,
        (Integers, 16) => sample => ReadInt16LittleEndian(sample) / Samples.FullScale,
        (Integers, 24) => sample => ReadInt16LittleEndian(sample[1..]) / Samples.FullScale,
        (Integers, 32) => sample => ReadInt16LittleEndian(sample[2..]) / Samples.FullScale,
        (Floats, 32) => ReadSingleLittleEndian,
        _ => throw new InvalidDataException($"WAV encoding {encoding} with {bits} bits cannot be played."),
    };

    /// <summary>A chunk may claim more than the file holds: recorders write the length before they know it.</summary>
    private static ReadOnlyMemory<byte> FindChunk(ReadOnlyMemory<byte> file, ReadOnlySpan<byte> name)
    {
        const int fileHeader = 12, chunkHeader = 8;
        for (var at = fileHeader; at + chunkHeader <= file.Length;)
        {
            var length = (int)Math.Min(ReadUInt32LittleEndian(file.Span[(at + name.Length)..]), file.Length - at - chunkHeader);
            if (file.Span[at..].StartsWith(name))
                return file.Slice(at + chunkHeader, length);
            // Chunks are padded to an even length: one of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += chunkHeader + length + length % 2;
        }
        throw new InvalidDataException("The WAV file is incomplete.");
    }
}

/*
 * Encodes into a growing buffer; tags and length prefixes go through WriteBits as varints, and
 * Bytes is a view of what is written so far.
 */
using System.Buffers;
using static Google.Protobuf.WireFormat;

namespace Vumo.Scripting;

/// <summary>Writes the wire format of protocol buffers.</summary>
internal sealed class WireWriter
{
    private readonly ArrayBufferWriter<byte> _output = new();

    public ReadOnlySpan<byte> Bytes => _output.WrittenSpan;

    public void WriteTag(int number, WireType type) => WriteBits(WireType.Varint, MakeTag(number, type));

    /// <summary>Writes a varint or a number of fixed size.</summary>
    public void WriteBits(WireType type, ulong bits)
    {
        if (type == WireType.Varint)
        {
            // Seven bits go out at a time, lowest first, and the high bit says that more follow:
            // 300 becomes 0xAC 0x02.
            for (; bits >= 0x80; bits >>= 7)
                _output.Write([(byte)(bits | 0x80)]);
            _output.Write([(byte)bits]);
            return;
        }
        // Little-endian order puts the low four bytes first, so Fixed32 advances past those and
        // the next write covers the rest.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt64LittleEndian(_output.GetSpan(sizeof(ulong)), bits);
        _output.Advance(type == WireType.Fixed32 ? sizeof(uint) : sizeof(ulong));
    }

    public void WriteDelimited(ReadOnlySpan<byte> bytes)
    {
        WriteBits(WireType.Varint, (ulong)bytes.Length);
        _output.Write(bytes);
    }
}

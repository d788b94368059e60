using System.Buffers.Binary;
using static Google.Protobuf.WireFormat;

namespace Vumo.Scripting;

/// <summary>Reads the wire format of protocol buffers. Bad bytes are a <see cref="LuaValueException"/>.</summary>
internal ref struct WireReader(ReadOnlySpan<byte> bytes)
{
    /// <summary>How deep messages and groups may nest; each level takes room on the native stack.</summary>
    public const int DeepestNesting = 100;

    private ReadOnlySpan<byte> _rest = bytes;

    public readonly int Remaining => _rest.Length;

    public static void CheckDepth(int depth)
    {
        if (depth > DeepestNesting)
            throw new LuaValueException("messages are nested too deeply");
    }

    public (int Number, WireType Type) ReadTag()
    {
        var tag = ReadVarint();
        if (tag is < 8 or > uint.MaxValue || (WireType)(tag & 7) > WireType.Fixed32)
            throw new LuaValueException($"{tag} is not a tag");
        return ((int)(tag >> 3), (WireType)(tag & 7));
    }

    /// <summary>The bits of a varint or of a number of fixed size.</summary>
    public ulong ReadBits(WireType type) => type switch
    {
        WireType.Fixed32 => BinaryPrimitives.ReadUInt32LittleEndian(BinaryValues.Take(ref _rest, sizeof(uint))),
        WireType.Fixed64 => BinaryPrimitives.ReadUInt64LittleEndian(BinaryValues.Take(ref _rest, sizeof(ulong))),
        _ => ReadVarint(),
    };

    public ReadOnlySpan<byte> ReadDelimited()
    {
        var length = (long)ReadVarint();
        return BinaryValues.Take(ref _rest, length);
    }

    /// <summary>Passes over the value that follows a tag.</summary>
    public void Skip(WireType type, int depth = 0)
    {
        CheckDepth(depth);
        switch (type)
        {
            case WireType.Varint or WireType.Fixed32 or WireType.Fixed64:
                ReadBits(type);
                break;
            case WireType.LengthDelimited:
                ReadDelimited();
                break;
            case WireType.StartGroup:
                while (ReadTag().Type is var inner and not WireType.EndGroup)
                    Skip(inner, depth + 1);
                break;
            default:
                throw new LuaValueException($"no value has the wire type {(int)type}");
        }
    }

    private ulong ReadVarint()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var next = BinaryValues.Take(ref _rest, 1)[0];
            value |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80)
                return value;
        }
        throw new LuaValueException("a varint is longer than ten bytes");
    }
}

/*
 * Translates protocol buffer scalars between Lua values and the wire for MessageEncoder and
 * MessageDecoder. Write and IsZero get raw bits from BitsOf, while Push and PushZero hand bits to
 * PushBits, which uses IntegerOf for integers. Strings and bytes bypass the bit form. Messages
 * have only their wire type here; the callers must handle their contents.
 */
using static Google.Protobuf.WireFormat;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Vumo.Scripting;

/// <summary>The scalar types of protocol buffers, between Lua values and the wire.</summary>
internal static class Scalars
{
    public static WireType WireTypeOf(FieldType type) => type switch
    {
        FieldType.Float or FieldType.Fixed32 or FieldType.Sfixed32 => WireType.Fixed32,
        FieldType.Double or FieldType.Fixed64 or FieldType.Sfixed64 => WireType.Fixed64,
        FieldType.String or FieldType.Bytes or FieldType.Message => WireType.LengthDelimited,
        _ => WireType.Varint,
    };

    public static void Write(WireWriter writer, FieldType type, LuaStack stack, int index)
    {
        if (type is FieldType.String or FieldType.Bytes)
            writer.WriteDelimited(stack.ReadBytes(index));
        else
            writer.WriteBits(WireTypeOf(type), BitsOf(type, stack, index));
    }

    /// <summary>
    /// Compares bits, not values, so a float of -0.0 does not count as zero and is sent.
    /// </summary>
    public static bool IsZero(FieldType type, LuaStack stack, int index) =>
        type is FieldType.String or FieldType.Bytes ? stack.ReadBytes(index).IsEmpty : BitsOf(type, stack, index) == 0;

    public static void Push(LuaStack stack, FieldType type, ref WireReader reader)
    {
        if (type is FieldType.String or FieldType.Bytes)
            stack.PushBytes(reader.ReadDelimited());
        else
            PushBits(stack, type, reader.ReadBits(WireTypeOf(type)));
    }

    /// <summary>Pushes the value that stands for a field that was not sent.</summary>
    public static void PushZero(LuaStack stack, FieldType type)
    {
        // Eight zero bytes serve any scalar: a varint uses one, a fixed value four or eight, and a
        // string reads a length of zero.
        var zeros = new WireReader([0, 0, 0, 0, 0, 0, 0, 0]);
        Push(stack, type, ref zeros);
    }

    /// <summary>
    /// ReadInteger checks the range of integers. A negative int32 or enum comes back sign-extended,
    /// so -1 gives 64 one bits.
    /// </summary>
    private static ulong BitsOf(FieldType type, LuaStack stack, int index) => type switch
    {
        FieldType.Bool => stack.Read<bool>(index) ? 1u : 0,
        FieldType.Float => BitConverter.SingleToUInt32Bits(stack.Read<float>(index)),
        FieldType.Double => BitConverter.DoubleToUInt64Bits(stack.Read<double>(index)),
        FieldType.Int32 or FieldType.Sfixed32 or FieldType.Enum => stack.ReadInteger(index, 32, signed: true),
        FieldType.Int64 or FieldType.Sfixed64 => stack.ReadInteger(index, 64, signed: true),
        FieldType.Uint32 or FieldType.Fixed32 => stack.ReadInteger(index, 32, signed: false),
        FieldType.Sint32 => ZigZag((long)stack.ReadInteger(index, 32, signed: true)),
        FieldType.Sint64 => ZigZag((long)stack.ReadInteger(index, 64, signed: true)),
        _ => stack.ReadInteger(index, 64, signed: false),
    };

    private static void PushBits(LuaStack stack, FieldType type, ulong bits)
    {
        if (type == FieldType.Bool)
            stack.Push(bits != 0);
        else if (type == FieldType.Float)
            stack.Push(BitConverter.UInt32BitsToSingle((uint)bits));
        else if (type == FieldType.Double)
            stack.Push(BitConverter.UInt64BitsToDouble(bits));
        else
            stack.PushInteger(IntegerOf(type, bits));
    }

    /// <summary>
    /// The casts keep the low 32 bits for the narrow types, so an int32 sent as 64 one bits reads
    /// as -1.
    /// </summary>
    private static Int128 IntegerOf(FieldType type, ulong bits) => type switch
    {
        FieldType.Int32 or FieldType.Sfixed32 or FieldType.Enum => (Int128)(int)bits,
        FieldType.Int64 or FieldType.Sfixed64 => (long)bits,
        FieldType.Uint32 or FieldType.Fixed32 => (uint)bits,
        FieldType.Sint32 => UndoZigZag((uint)bits),
        FieldType.Sint64 => UndoZigZag(bits),
        _ => bits,
    };

    /// <summary>
    /// Gives small magnitudes small numbers, which keeps varints short: -1 becomes 1, 1 becomes 2
    /// and -2 becomes 3.
    /// </summary>
    private static ulong ZigZag(long value) => (ulong)((value << 1) ^ (value >> 63));

    /// <summary>
    /// The low bit holds the sign: 3 gives 1 ^ -1, which is -2.
    /// </summary>
    private static long UndoZigZag(ulong bits) => (long)(bits >> 1) ^ -(long)(bits & 1);
}

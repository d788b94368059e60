/*
 * Lets scripts encode and decode single scalars and tags held in Lua strings. Open registers the
 * functions; the encoders fill a fresh WireWriter and return its bytes. The readers start a
 * WireReader at a given position and return, after any values, the position just past what they
 * read.
 */
using static Google.Protobuf.WireFormat;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Vumo.Scripting;

/// <summary>The Lua module "protobuf.c": tags and single values of the wire format, without descriptors.</summary>
internal static class WireModule
{
    /// <summary>
    /// Keys are the enum names in lower case, such as "sint32" for Sint32; "message" and "group"
    /// are absent, so ReadType refuses them.
    /// </summary>
    private static readonly Dictionary<string, FieldType> Types = Enum.GetValues<FieldType>()
        .Except([FieldType.Message, FieldType.Group])
        .ToDictionary(type => type.ToString().ToLowerInvariant());

    public static void Open(LuaTable module)
    {
        module.SetFunction("encode", Encode);
        module.SetFunction("decode", Decode);
        module.SetFunction("encode_tag", EncodeTag);
        module.SetFunction("decode_tag", DecodeTag);
        module.SetFunction("skip", Skip);
    }

    private static int Encode(LuaStack stack)
    {
        var writer = new WireWriter();
        Scalars.Write(writer, ReadType(stack), stack, 2);
        stack.PushBytes(writer.Bytes);
        return 1;
    }

    private static int Decode(LuaStack stack)
    {
        var reader = ReaderAt(stack, 2);
        // The reader is a struct and goes by reference; otherwise only a copy would advance and
        // the position returned would be the old one.
        Scalars.Push(stack, ReadType(stack), ref reader);
        return ReturnWithPosition(stack, 2, reader);
    }

    private static int EncodeTag(LuaStack stack)
    {
        // A tag keeps the number above three bits of wire type, which leaves it 29 of 32 bits:
        // number 1 with type 2 gives 1 << 3 | 2 = 10.
        var (number, type) = ((int)stack.ReadInteger(1, 29, signed: false), (WireType)stack.Read<byte>(2));
        if (number == 0 || type > WireType.Fixed32)
            throw new LuaValueException("a field's number starts at 1, and a wire type is 0 to 5");
        var writer = new WireWriter();
        writer.WriteTag(number, type);
        stack.PushBytes(writer.Bytes);
        return 1;
    }

    private static int DecodeTag(LuaStack stack)
    {
        var reader = ReaderAt(stack, 1);
        var (number, type) = reader.ReadTag();
        stack.Push(number);
        stack.Push((int)type);
        return ReturnWithPosition(stack, 1, reader);
    }

    private static int Skip(LuaStack stack)
    {
        var reader = ReaderAt(stack, 2);
        reader.Skip((WireType)stack.Read<byte>(1));
        return ReturnWithPosition(stack, 2, reader);
    }

    private static FieldType ReadType(LuaStack stack) =>
        Types.TryGetValue(stack.Read<string>(1), out var type) ? type : throw LuaStack.Wrong(1, "that is not a scalar type");

    /// <summary>A reader over the string at that argument, from the position in the next.</summary>
    private static WireReader ReaderAt(LuaStack stack, int index)
    {
        var bytes = stack.ReadBytes(index);
        return new WireReader(bytes[stack.ReadOffset(index + 1, bytes.Length)..]);
    }

    private static int ReturnWithPosition(LuaStack stack, int index, WireReader reader)
    {
        // Positions count from 1: with 6 bytes and 2 remaining, the result is 5.
        stack.Push(stack.ReadBytes(index).Length - reader.Remaining + 1);
        // Whatever lies above the arguments is a result: DecodeTag, called with 2 arguments, ends
        // at height 5 and returns 3.
        return stack.Height - stack.Count;
    }
}

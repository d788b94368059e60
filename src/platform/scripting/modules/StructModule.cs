/*
 * Converts between Lua values and packed binary strings for pack, unpack and size. Each function
 * walks the format in argument 1 with StructFormat and handles one item at a time. Numbers pass
 * through a ulong of raw bits: BitsOf and WriteBits on the way out, TakeBits and PushItem on the
 * way in, with ShiftOf giving both directions the same byte order. When unpacking, the unread data
 * is a span passed by reference, so each item begins where the last one ended.
 */
using System.Buffers;
using static Vumo.Scripting.BinaryValues;

namespace Vumo.Scripting;

/// <summary>The Lua module "struct": values to binary strings and back, by a format.</summary>
internal static class StructModule
{
    public static void Open(LuaTable module)
    {
        module.SetFunction("pack", Pack);
        module.SetFunction("unpack", Unpack);
        module.SetFunction("size", Size);
    }

    private static int Pack(LuaStack stack)
    {
        var output = new ArrayBufferWriter<byte>();
        var argument = 2;
        foreach (var item in new StructFormat(stack.ReadBytes(1)))
        {
            if (item.Kind == StructKind.Padding)
                output.Write<byte>([0]);
            else if (item.Kind is StructKind.Signed or StructKind.Unsigned or StructKind.Float)
                WriteBits(output, item, BitsOf(stack, argument++, item));
            else
                WriteText(output, item, stack, argument++);
        }
        stack.PushBytes(output.WrittenSpan);
        return 1;
    }

    private static int Unpack(LuaStack stack)
    {
        var data = stack.ReadBytes(2);
        var rest = data[stack.ReadOffset(3, data.Length)..];
        foreach (var item in new StructFormat(stack.ReadBytes(1)))
        {
            stack.Reserve(2);
            PushItem(stack, item, ref rest);
        }
        // The position after the last byte read, counted from 1: with 6 bytes of data and 2 left
        // it is 5, which can be argument 3 of the next call.
        stack.Push(data.Length - rest.Length + 1);
        // The count comes from the stack height because padding yields no value, so items and
        // results can differ in number.
        return stack.Height - stack.Count;
    }

    private static int Size(LuaStack stack)
    {
        // A long, since one item can be 64 MiB and 32 of those already exceed an int.
        long size = 0;
        foreach (var item in new StructFormat(stack.ReadBytes(1)))
        {
            if (item.Kind is StructKind.EndedText or StructKind.CountedText)
                throw new LuaValueException("a format with 's' has no fixed size");
            size += item.Size;
        }
        return stack.Return(size);
    }

    private static ulong BitsOf(LuaStack stack, int index, StructItem item) => item switch
    {
        { Kind: StructKind.Float, Size: sizeof(float) } => BitConverter.SingleToUInt32Bits(stack.Read<float>(index)),
        { Kind: StructKind.Float } => BitConverter.DoubleToUInt64Bits(stack.Read<double>(index)),
        _ => stack.ReadInteger(index, item.Size * 8, item.Kind == StructKind.Signed),
    };

    private static void WriteBits(ArrayBufferWriter<byte> output, StructItem item, ulong bits)
    {
        for (var i = 0; i < item.Size; i++)
            output.Write([(byte)(bits >> ShiftOf(item, i))]);
    }

    private static void WriteText(ArrayBufferWriter<byte> output, StructItem item, LuaStack stack, int index)
    {
        var text = stack.ReadBytes(index);
        // A FixedText of size 4 given "ab" gets two zeros; a CountedText with a one-byte count
        // holds at most 255 bytes.
        var (fits, zeros) = item.Kind switch
        {
            StructKind.FixedText => (text.Length <= item.Size, item.Size - text.Length),
            StructKind.EndedText => (!text.Contains((byte)0), 1),
            _ => (text.Length < 1L << (8 * item.Size), 0),
        };
        // Must come before the padding is made, since zeros is negative for a fixed text that is
        // too long.
        if (!fits)
            throw LuaStack.Wrong(index, item.Kind == StructKind.EndedText ? "the string holds a zero" : "the string is too long");
        if (item.Kind == StructKind.CountedText)
            WriteBits(output, item, (ulong)text.Length);
        output.Write(text);
        output.Write(new byte[zeros]);
    }

    private static void PushItem(LuaStack stack, StructItem item, ref ReadOnlySpan<byte> rest)
    {
        var unusedBits = 64 - 8 * item.Size;
        switch (item.Kind)
        {
            case StructKind.Signed:
                // Shifting left and then arithmetically right copies the sign bit upwards: the
                // byte 0xFF, with 56 unused bits, becomes -1.
                stack.PushInteger((long)TakeBits(ref rest, item) << unusedBits >> unusedBits);
                break;
            case StructKind.Unsigned:
                stack.PushInteger(TakeBits(ref rest, item));
                break;
            case StructKind.Float when item.Size == sizeof(float):
                stack.Push(BitConverter.UInt32BitsToSingle((uint)TakeBits(ref rest, item)));
                break;
            case StructKind.Float:
                stack.Push(BitConverter.UInt64BitsToDouble(TakeBits(ref rest, item)));
                break;
            case StructKind.Padding:
                Take(ref rest, 1);
                break;
            case StructKind.FixedText:
                stack.PushBytes(Take(ref rest, item.Size));
                break;
            case StructKind.CountedText:
                // The inner TakeBits runs first and advances rest past the count, so the outer
                // Take starts at the text.
                stack.PushBytes(Take(ref rest, (long)TakeBits(ref rest, item)));
                break;
            case StructKind.EndedText:
                // Without a zero byte IndexOf gives -1, which Take refuses as data that ends too
                // soon.
                stack.PushBytes(Take(ref rest, rest.IndexOf((byte)0)));
                Take(ref rest, 1);
                break;
        }
    }

    /// <summary>
    /// Of four bytes, byte 0 is shifted by 24 in big-endian order and by 0 in little-endian order.
    /// </summary>
    private static int ShiftOf(StructItem item, int byteIndex) => 8 * (item.BigEndian ? item.Size - 1 - byteIndex : byteIndex);

    private static ulong TakeBits(ref ReadOnlySpan<byte> rest, StructItem item)
    {
        var bytes = Take(ref rest, item.Size);
        ulong bits = 0;
        for (var i = 0; i < bytes.Length; i++)
            bits |= (ulong)bytes[i] << ShiftOf(item, i);
        return bits;
    }
}

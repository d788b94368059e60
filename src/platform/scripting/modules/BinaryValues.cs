using System.Globalization;

namespace Vumo.Scripting;

/// <summary>How the binary modules take and give integers, positions and runs of bytes.</summary>
internal static class BinaryValues
{
    private const long LargestExact = 1L << 53;

    /// <summary>Reads a whole number, or its decimal text, that fits so many bits, and answers its two's complement.</summary>
    public static ulong ReadInteger(this LuaStack stack, int index, int bits, bool signed)
    {
        var value = ReadWhole(stack, index);
        var least = signed ? -(Int128.One << (bits - 1)) : 0;
        if (value < least || value >= least + (Int128.One << bits))
            throw LuaStack.Wrong(index, $"{value} does not fit {bits} {(signed ? "signed" : "unsigned")} bits");
        return (ulong)value;
    }

    /// <summary>An integer that a Lua number would round becomes its decimal text.</summary>
    public static void PushInteger(this LuaStack stack, Int128 value)
    {
        if (Int128.Abs(value) <= LargestExact)
            stack.Push((double)(long)value);
        else
            stack.Push(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Reads an optional position in a string, counted from 1, as an offset.</summary>
    public static int ReadOffset(this LuaStack stack, int index, int length)
    {
        var position = stack.Has(index) ? stack.Read<int>(index) : 1;
        return position >= 1 && position <= length + 1
            ? position - 1
            : throw LuaStack.Wrong(index, "the position is outside the string");
    }

    /// <summary>Cuts so many bytes from the front.</summary>
    public static ReadOnlySpan<byte> Take(scoped ref ReadOnlySpan<byte> rest, long count)
    {
        if (count < 0 || count > rest.Length)
            throw new LuaValueException("the data ends too soon");
        var taken = rest[..(int)count];
        rest = rest[(int)count..];
        return taken;
    }

    private static Int128 ReadWhole(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.Number when stack.Read<double>(index) is var number && double.IsFinite(number) => (Int128)number,
        LuaType.String when Int128.TryParse(stack.ReadBytes(index), CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => throw stack.Mismatch(index, "an integer"),
    };
}

/*
 * Converts booleans, numbers, text, characters, byte arrays, enums, nullables and values typed
 * only as object between C# and Lua. Converter.Create asks PlainConverters.For before it tries
 * another kind, and Converter keeps the answer for the type, so one instance serves many calls and
 * holds nothing of any of them. FitOf grades a Lua value so that an overload can be chosen; Read
 * then converts the value or throws. The enum and nullable converters only pass each value on to
 * the converter of the type underneath.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using static Vumo.Scripting.LuaApi;

namespace Vumo.Scripting;

/// <summary>The converters of the types that are plain values in Lua.</summary>
internal static class PlainConverters
{
    /// <summary>
    /// Answers null for a type that is no plain value, and the caller goes on to other kinds. Enums
    /// are turned away first because Type.GetTypeCode gives an enum the code of its number: an int
    /// enum would get an IntegerConverter&lt;int&gt;, which cannot be cast to a converter of that
    /// enum. A code without an arm of its own, such as that of decimal, falls through to
    /// ValueShape.
    /// </summary>
    public static Converter? For(Type type) => type.IsEnum ? null : Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => new BooleanConverter(),
        TypeCode.String => new StringConverter(),
        TypeCode.Char => new CharConverter(),
        TypeCode.Single => new FloatConverter<float>(),
        TypeCode.Double => new FloatConverter<double>(),
        TypeCode.SByte => new IntegerConverter<sbyte>(),
        TypeCode.Byte => new IntegerConverter<byte>(),
        TypeCode.Int16 => new IntegerConverter<short>(),
        TypeCode.UInt16 => new IntegerConverter<ushort>(),
        TypeCode.Int32 => new IntegerConverter<int>(),
        TypeCode.UInt32 => new IntegerConverter<uint>(),
        TypeCode.Int64 => new IntegerConverter<long>(),
        TypeCode.UInt64 => new IntegerConverter<ulong>(),
        _ when type == typeof(byte[]) => new BytesConverter(),
        _ when type == typeof(object) => new AnyConverter(),
        _ => ValueShape.ConverterFor(type),
    };

    /// <summary>
    /// The type is tested first because lua_tonumber also accepts numeric strings and answers 0 for
    /// what it cannot convert. Here the string "10" is a mismatch and not the number 10.
    /// </summary>
    private static double ReadNumber(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Number ? lua_tonumber(stack.Thread, index) : throw stack.Mismatch(index, "number");

    private sealed class BooleanConverter : Converter<bool>
    {
        public override Fit FitOf(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.Boolean ? Fit.Exact : Fit.None;

        /// <summary>
        /// Lua counts all values but nil and false as true, so without the test the number 0 would
        /// read as true.
        /// </summary>
        public override bool Read(LuaStack stack, int index) =>
            FitOf(stack, index) == Fit.Exact ? lua_toboolean(stack.Thread, index) != 0 : throw stack.Mismatch(index, "boolean");

        public override void Push(LuaStack stack, bool value) => lua_pushboolean(stack.Thread, value ? 1 : 0);
    }

    private sealed class FloatConverter<T> : Converter<T> where T : IFloatingPoint<T>
    {
        /// <summary>A whole number prefers an overload that takes an integer.</summary>
        public override Fit FitOf(LuaStack stack, int index) => stack.TypeAt(index) != LuaType.Number
            ? Fit.None
            : double.IsInteger(lua_tonumber(stack.Thread, index)) ? Fit.Convertible : Fit.Exact;

        public override T Read(LuaStack stack, int index) => T.CreateTruncating(ReadNumber(stack, index));

        public override void Push(LuaStack stack, T value) => lua_pushnumber(stack.Thread, double.CreateTruncating(value));
    }

    /// <summary>A fraction is cut off; a number that the type cannot hold is refused.</summary>
    private sealed class IntegerConverter<T> : Converter<T> where T : IBinaryInteger<T>, IMinMaxValue<T>
    {
        public override Fit FitOf(LuaStack stack, int index)
        {
            // The pattern stores the number for the line after the test as well. For a byte, 7 is
            // Exact, 7.5 is Convertible, and 300 is None, so an overload with a wider type can
            // still take it.
            if (stack.TypeAt(index) != LuaType.Number || lua_tonumber(stack.Thread, index) is var number && !Holds(number))
                return Fit.None;
            return double.IsInteger(number) ? Fit.Exact : Fit.Convertible;
        }

        /// <summary>
        /// Saturating matters at the top of the 64-bit types: long.MaxValue rounds up to 2^63 as a
        /// double, so 2^63 passes Holds and becomes long.MaxValue.
        /// </summary>
        public override T Read(LuaStack stack, int index) => ReadNumber(stack, index) is var number && Holds(number)
            ? T.CreateSaturating(number)
            : throw LuaStack.Wrong(index, $"{number} is out of range for {typeof(T).Name}");

        public override void Push(LuaStack stack, T value) => lua_pushnumber(stack.Thread, double.CreateTruncating(value));

        /// <summary>
        /// The bounds are compared before the fraction is cut off: 254.5 fits a byte and reads as
        /// 254, but 255.5 and -0.5 are refused. NaN fails both comparisons and is refused too.
        /// </summary>
        private static bool Holds(double number) =>
            number >= double.CreateTruncating(T.MinValue) && number <= double.CreateTruncating(T.MaxValue);
    }

    /// <summary>A number is taken for its text, as Lua's own functions take it.</summary>
    private sealed class StringConverter : Converter<string>
    {
        public override Fit FitOf(LuaStack stack, int index) => stack.TypeAt(index) switch
        {
            LuaType.String => Fit.Exact,
            LuaType.Number => Fit.Any,
            _ => Fit.None,
        };

        /// <summary>
        /// Formatting the number here leaves the stack slot a number. lua_tolstring would turn the
        /// slot itself into a string, which confuses lua_next, and DictionaryConverter reads its
        /// keys in the middle of such a loop. The invariant culture keeps the point as decimal
        /// separator.
        /// </summary>
        public override string Read(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.Number
            ? lua_tonumber(stack.Thread, index).ToString("g14", CultureInfo.InvariantCulture)
            : Encoding.UTF8.GetString(stack.ReadBytes(index));

        public override void Push(LuaStack stack, string value) => stack.PushText(value);
    }

    /// <summary>A string of one character; its code is taken too.</summary>
    private sealed class CharConverter : Converter<char>
    {
        /// <summary>
        /// Counts UTF-16 units and not bytes: "é" is two bytes but one char and fits, while an
        /// emoji outside the basic plane takes two chars and does not. The grade stays below the
        /// Exact of string, so a string overload fits better.
        /// </summary>
        public override Fit FitOf(LuaStack stack, int index) => stack.TypeAt(index) switch
        {
            LuaType.String when Encoding.UTF8.GetCharCount(stack.ReadBytes(index)) == 1 => Fit.Convertible,
            LuaType.Number => Fit.Any,
            _ => Fit.None,
        };

        /// <summary>
        /// FitOf grades a number without looking at its size; the read as ushort checks the range.
        /// So 65 gives 'A', and 70000 is an error.
        /// </summary>
        public override char Read(LuaStack stack, int index) => FitOf(stack, index) switch
        {
            Fit.Convertible => stack.Read<string>(index)[0],
            Fit.Any => (char)stack.Read<ushort>(index),
            _ => throw stack.Mismatch(index, "one character"),
        };

        public override void Push(LuaStack stack, char value) => stack.PushText(value.ToString());
    }

    private sealed class BytesConverter : Converter<byte[]>
    {
        /// <summary>
        /// Only Convertible, so that an overload that takes a string fits the same value better.
        /// </summary>
        public override Fit FitOf(LuaStack stack, int index) =>
            stack.TypeAt(index) == LuaType.String ? Fit.Convertible : Fit.None;

        public override byte[] Read(LuaStack stack, int index) => stack.ReadBytes(index).ToArray();

        public override void Push(LuaStack stack, byte[] value) => stack.PushBytes(value);
    }

    /// <summary>A number reads as a double, a table or function as a handle; a value is pushed as its run-time type is.</summary>
    private sealed class AnyConverter : Converter<object>
    {
        public override Fit FitOf(LuaStack stack, int index) => Fit.Any;

        /// <summary>
        /// Nil throws here because Read has to give a value; ReadBoxed answers null for nil before
        /// it gets this far. A table or function becomes a new handle, and a userdata that is no C#
        /// object is wrapped so that it can still be handed back.
        /// </summary>
        public override object Read(LuaStack stack, int index) => stack.TypeAt(index) switch
        {
            LuaType.None or LuaType.Nil => throw stack.Mismatch(index, "a value"),
            LuaType.Boolean => stack.Read<bool>(index),
            LuaType.Number => stack.Read<double>(index),
            LuaType.String => stack.Read<string>(index),
            LuaType.Table => new LuaTable(stack, index),
            LuaType.Function => new LuaFunction(stack, index),
            _ => stack.State.Objects.At(stack, index) ?? new OpaqueValue(stack, index),
        };

        public override void Push(LuaStack stack, object value)
        {
            // A bare object has to go straight to Objects: For(typeof(object)) is this very
            // converter, and the call would recurse without end. Other values go by their run-time
            // type, so a boxed int is pushed as a number.
            if (value.GetType() == typeof(object))
                stack.State.Objects.Push(stack, value);
            else
                For(value.GetType()).PushBoxed(stack, value);
        }
    }

    /// <summary>A coroutine or a foreign userdata, which C# can only hand back.</summary>
    private sealed class OpaqueValue(LuaStack stack, int index) : LuaHandle(stack, index);
}

/// <summary>An enum is its number in Lua. Made for any enum without closing a generic type at run time.</summary>
internal sealed class EnumConverter<T> : Converter<T>
{
    /// <summary>
    /// Chosen once for each enum type. The arm must match the underlying type exactly, because As
    /// reinterprets the bits and relies on both types having the same size.
    /// </summary>
    private static readonly Converter<T> Number = Type.GetTypeCode(typeof(T).GetEnumUnderlyingType()) switch
    {
        TypeCode.SByte => new As<sbyte>(),
        TypeCode.Byte => new As<byte>(),
        TypeCode.Int16 => new As<short>(),
        TypeCode.UInt16 => new As<ushort>(),
        TypeCode.Int32 => new As<int>(),
        TypeCode.UInt32 => new As<uint>(),
        TypeCode.Int64 => new As<long>(),
        _ => new As<ulong>(),
    };

    public override Fit FitOf(LuaStack stack, int index) => Number.FitOf(stack, index);

    public override T Read(LuaStack stack, int index) => Number.Read(stack, index);

    public override void Push(LuaStack stack, T value) => Number.Push(stack, value);

    /// <summary>The enum as the number type that it is made of.</summary>
    private sealed class As<TNumber> : Converter<T>
    {
        public override Fit FitOf(LuaStack stack, int index) => Converter<TNumber>.Instance.FitOf(stack, index);

        public override T Read(LuaStack stack, int index)
        {
            // The number converter has checked the range, so 300 is refused for an enum made of
            // bytes. Whether a member has that number is not checked: 77 becomes an enum value
            // even if none is named so.
            var number = stack.Read<TNumber>(index);
            return Unsafe.As<TNumber, T>(ref number);
        }

        public override void Push(LuaStack stack, T value) => stack.Push(Unsafe.As<T, TNumber>(ref value));
    }
}

internal sealed class NullableConverter<T> : Converter<T?> where T : struct
{
    public override Fit FitOf(LuaStack stack, int index) => Converter<T>.Instance.FitOf(stack, index);

    public override T? Read(LuaStack stack, int index) => stack.Has(index) ? stack.Read<T>(index) : null;

    /// <summary>
    /// Relies on the rule that a pushed value is never null; Value throws on null.
    /// </summary>
    public override void Push(LuaStack stack, T? value) => stack.Push(value!.Value);
}

/// <summary>
/// A nullable type that no binding carries, made without closing a generic type: its values pass through the converter of
/// the underlying type, boxed.
/// </summary>
internal sealed class BoxedNullableConverter<T>(Converter underlying) : Converter<T>
{
    public override Fit FitOf(LuaStack stack, int index) => underlying.FitOf(stack, index);

    /// <summary>
    /// Unboxing a boxed int to int? is allowed by the runtime, so the cast needs no generic
    /// nullable code. Nil is answered first, as the default of T, which is null.
    /// </summary>
    public override T Read(LuaStack stack, int index) => stack.Has(index) ? (T)underlying.ReadBoxed(stack, index)! : default!;

    /// <summary>
    /// Boxing a nullable boxes the value inside it, so the underlying converter receives an
    /// ordinary boxed int for an int?.
    /// </summary>
    public override void Push(LuaStack stack, T value) => underlying.PushBoxed(stack, value!);
}

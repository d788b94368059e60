/*
 * Converts vectors, quaternions, colours, rectangles and matrices to Lua tables with named number
 * fields, and back. A ValueShape lists the fields of one struct, and TableConverter views the
 * struct's memory as a run of floats that it pairs with those names in order. Reading copies the
 * fields into a new struct, and pushing builds a new table with the shape's metatable. Color32
 * takes the route through Color.
 */
using System.Runtime.InteropServices;
using System.Text;
using static Vumo.Scripting.LuaApi;

namespace Vumo.Scripting;

/// <summary>A struct of numbers that Lua sees as a table with lower-case fields; values.lua gives it its metatable.</summary>
/// <param name="Required">How many of the fields a table must have; the others are <paramref name="Missing"/>.</param>
/// <param name="Next">The field of the next larger vector, which makes a table a loose fit.</param>
internal sealed record ValueShape(string Name, string Fields, int Required, float Missing = 0, string? Next = null)
{
    /// <summary>
    /// The order of the fields must be that of the struct's floats in memory, which is why the
    /// matrix goes column by column. A shape's position here is also its position in
    /// Runtime.ValueMetatables, so the two must keep the same order. Name must equal the C# type's
    /// name, by which TableConverter finds its shape.
    /// </summary>
    public static readonly ValueShape[] All =
    [
        new("Vector2", "x y", Required: 2, Next: "z"),
        new("Vector3", "x y z", Required: 2, Next: "w"),
        new("Vector4", "x y z w", Required: 2),
        new("Quaternion", "x y z w", Required: 4),
        new("Color", "r g b a", Required: 3, Missing: 1),
        new("Rect", "x y width height", Required: 4),
        new("Matrix4x4", "m00 m10 m20 m30 m01 m11 m21 m31 m02 m12 m22 m32 m03 m13 m23 m33", Required: 16),
    ];

    /// <summary>
    /// Each generic type is written out, so that a program compiled ahead of time contains it. A
    /// new struct needs an arm here as well as a shape in All.
    /// </summary>
    public static Converter? ConverterFor(Type type) =>
        type == typeof(Vector2) ? new TableConverter<Vector2>()
        : type == typeof(Vector3) ? new TableConverter<Vector3>()
        : type == typeof(Vector4) ? new TableConverter<Vector4>()
        : type == typeof(Quaternion) ? new TableConverter<Quaternion>()
        : type == typeof(Color) ? new TableConverter<Color>()
        : type == typeof(Rect) ? new TableConverter<Rect>()
        : type == typeof(Matrix4x4) ? new TableConverter<Matrix4x4>()
        : type == typeof(Color32) ? new ByteColorConverter()
        : null;

    private sealed class TableConverter<T> : Converter<T> where T : unmanaged
    {
        private readonly int _number = Array.FindIndex(All, shape => shape.Name == typeof(T).Name);
        private readonly ValueShape _shape;
        private readonly byte[][] _keys;
        private readonly byte[]? _nextKey;

        public TableConverter()
        {
            _shape = All[_number];
            _keys = Array.ConvertAll(_shape.Fields.Split(' '), Encoding.ASCII.GetBytes);
            _nextKey = _shape.Next is null ? null : Encoding.ASCII.GetBytes(_shape.Next);
        }

        public override Fit FitOf(LuaStack stack, int index)
        {
            // With x and y alone, a table is Exact for Vector2 and Convertible for Vector3, which
            // would read z as 0. With x, y and z, it is Exact for Vector3 and only Convertible for
            // Vector2, because the field z exists.
            var found = ReadFields(stack, index, out _);
            if (found < _shape.Required)
                return Fit.None;
            return found == _keys.Length && (_nextKey is null || ReadField(stack, index, _nextKey) is null)
                ? Fit.Exact
                : Fit.Convertible;
        }

        public override T Read(LuaStack stack, int index) =>
            ReadFields(stack, index, out var value) >= _shape.Required ? value : throw stack.Mismatch(index, _shape.Name);

        public override void Push(LuaStack stack, T value)
        {
            var fields = MemoryMarshal.Cast<T, float>(new Span<T>(ref value));
            lua_createtable(stack.Thread, 0, fields.Length);
            for (var i = 0; i < fields.Length; i++)
            {
                // With key and value pushed, the table is at -3; lua_rawset pops both, so each
                // round starts with the table on top.
                stack.PushBytes(_keys[i]);
                lua_pushnumber(stack.Thread, fields[i]);
                lua_rawset(stack.Thread, -3);
            }
            stack.State.Runtime.ValueMetatables[_number].Push(stack);
            _ = lua_setmetatable(stack.Thread, -2); // It answers 1 always.
        }

        /// <summary>Reads fields up to the first that is missing, and answers how many there were.</summary>
        private int ReadFields(LuaStack stack, int index, out T value)
        {
            value = default;
            var fields = MemoryMarshal.Cast<T, float>(new Span<T>(ref value));
            // Filled before reading, so fields that are not reached keep the default: r, g and b
            // alone give a colour with alpha 1.
            fields.Fill(_shape.Missing);
            var found = 0;
            if (stack.TypeAt(index) == LuaType.Table)
            {
                // Only trailing fields can be left out. A table with x and z but no y counts 1,
                // too few for a Vector3.
                while (found < fields.Length && ReadField(stack, index, _keys[found]) is { } number)
                    fields[found++] = number;
            }
            return found;
        }

        private static float? ReadField(LuaStack stack, int table, byte[] key)
        {
            stack.PushBytes(key);
            // The pushed key moves a relative index down by one, so -1 becomes -2; a positive
            // index still holds. The raw read runs no metamethod, and it replaces the key with the
            // value, so one Pop restores the stack.
            lua_rawget(stack.Thread, table < 0 ? table - 1 : table);
            float? number = stack.TypeAt(-1) == LuaType.Number ? (float)lua_tonumber(stack.Thread, -1) : null;
            stack.Pop();
            return number;
        }
    }

    /// <summary>Scripts know one kind of colour, with channels from 0 to 1.</summary>
    private sealed class ByteColorConverter : Converter<Color32>
    {
        public override Fit FitOf(LuaStack stack, int index) => Converter<Color>.Instance.FitOf(stack, index);

        /// <summary>
        /// Read as a Color and converted by the return type, so the missing alpha and the errors
        /// are those of Color.
        /// </summary>
        public override Color32 Read(LuaStack stack, int index) => stack.Read<Color>(index);

        public override void Push(LuaStack stack, Color32 value) => stack.Push<Color>(value);
    }
}

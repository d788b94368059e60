using System.Collections;
using static Vumo.Scripting.LuaApi;

namespace Vumo.Scripting;

/// <summary>A Lua sequence is copied into an array or list; an array or list reaches Lua as a live view.</summary>
internal sealed class ListConverter<TList, TElement> : Converter<TList> where TList : class, IEnumerable<TElement>
{
    public override Fit FitOf(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Table)
            return stack.State.Objects.At(stack, index) is IEnumerable<TElement> ? Fit.Exact : Fit.None;
        using var frame = stack.Frame();
        lua_rawgeti(stack.Thread, index, 1);
        return stack.Has(-1) ? Converter<TElement>.Instance.FitOf(stack, -1) : Fit.Any;
    }

    public override TList Read(LuaStack stack, int index)
    {
        var elements = stack.TypeAt(index) == LuaType.Table
            ? ReadSequence(stack, index)
            : stack.State.Objects.At(stack, index) as IEnumerable<TElement> ?? throw stack.Mismatch(index, "a sequence");
        return elements as TList ?? (TList)(typeof(TList).IsArray ? elements.ToArray() : (object)elements.ToList());
    }

    /// <summary>The live view finds its elements' converter by their type, so that is made first.</summary>
    public override void Push(LuaStack stack, TList value)
    {
        _ = Converter<TElement>.Instance;
        stack.State.Objects.Push(stack, value as IList ?? value.ToArray());
    }

    private static TElement[] ReadSequence(LuaStack stack, int index)
    {
        var elements = new TElement[(int)lua_objlen(stack.Thread, index)];
        for (var i = 0; i < elements.Length; i++)
        {
            using var frame = stack.Frame();
            lua_rawgeti(stack.Thread, index, i + 1);
            try
            {
                elements[i] = stack.Read<TElement>(-1);
            }
            catch (LuaValueException error)
            {
                throw LuaStack.Wrong(index, $"element {i + 1}: {error.Message}");
            }
        }
        return elements;
    }
}

/// <summary>A dictionary is copied to a table and from one.</summary>
internal sealed class DictionaryConverter<TMap, TKey, TValue> : Converter<TMap>
    where TMap : class, IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    public override Fit FitOf(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.Table ? Fit.Convertible : Fit.None;

    public override TMap Read(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Table)
            throw stack.Mismatch(index, "table");
        var table = stack.Absolute(index);
        var map = new Dictionary<TKey, TValue>();
        using var frame = stack.Frame();
        for (lua_pushnil(stack.Thread); lua_next(stack.Thread, table) != 0; stack.Pop())
            map[stack.Read<TKey>(-2)] = stack.Read<TValue>(-1);
        return (TMap)(object)map;
    }

    public override void Push(LuaStack stack, TMap value)
    {
        // Through a handle, because a key that Lua refuses (NaN) is an error that must be caught.
        using var table = stack.State.NewTable();
        foreach (var (key, element) in value)
            table.Set(key, element);
        table.Push(stack);
    }
}

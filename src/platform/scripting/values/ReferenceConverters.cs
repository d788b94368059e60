/*
 * Converts what Lua holds by reference: C# objects, tables and functions, classes and callbacks.
 * Objects and delegates go through State.Objects and classes through State.Classes, while handles
 * are made over the stack slot itself. Converter.Create picks among them by the type, with
 * ObjectConverter as the last resort.
 */
namespace Vumo.Scripting;

/// <summary>An object is a userdata; a struct is a userdata that holds a copy.</summary>
internal sealed class ObjectConverter<T> : Converter<T>
{
    /// <summary>
    /// A value of a derived type is only Convertible, so an overload for its own type wins over one
    /// for a base type. A destroyed object still fits, and Read reports it.
    /// </summary>
    public override Fit FitOf(LuaStack stack, int index) => stack.State.Objects.At(stack, index) switch
    {
        T value => value.GetType() == typeof(T) ? Fit.Exact : Fit.Convertible,
        _ => Fit.None,
    };

    /// <summary>
    /// The destroyed case must stay above the T case, which would match the same object and hand it
    /// out.
    /// </summary>
    public override T Read(LuaStack stack, int index) => stack.State.Objects.At(stack, index) switch
    {
        HostObject { IsAlive: false } dead => throw LuaStack.Wrong(index, $"{dead} has been destroyed"),
        T value => value,
        _ => throw stack.Mismatch(index, typeof(T).Name),
    };

    public override void Push(LuaStack stack, T value) => stack.State.Objects.Push(stack, value!);
}

internal sealed class HandleConverter<T> : Converter<T>
{
    private readonly LuaType _type = typeof(T) == typeof(LuaFunction) ? LuaType.Function : LuaType.Table;

    /// <summary>A table prefers an overload that takes what the table stands for: a vector, a class.</summary>
    public override Fit FitOf(LuaStack stack, int index) => stack.TypeAt(index) == _type ? Fit.Convertible : Fit.None;

    /// <summary>
    /// Each read makes a new handle, which the caller should dispose, as DelegateConverter does.
    /// </summary>
    public override T Read(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != _type)
            throw stack.Mismatch(index, _type == LuaType.Function ? "function" : "table");
        return (T)(object)(_type == LuaType.Function ? new LuaFunction(stack, index) : (LuaHandle)new LuaTable(stack, index));
    }

    public override void Push(LuaStack stack, T value) => ((LuaHandle)(object)value!).Push(stack);
}

/// <summary>A class stands for its type.</summary>
internal sealed class TypeConverter<T> : Converter<T>
{
    public override Fit FitOf(LuaStack stack, int index) =>
        stack.State.Classes.TypeAt(stack, index) is null ? Fit.None : Fit.Exact;

    public override T Read(LuaStack stack, int index) =>
        stack.State.Classes.TypeAt(stack, index) is T type ? type : throw stack.Mismatch(index, "a class");

    public override void Push(LuaStack stack, T value) => stack.State.Classes.ClassOf((Type)(object)value!).Push(stack);
}

internal sealed class DelegateConverter<T> : Converter<T>
{
    public override Fit FitOf(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Function || stack.State.Objects.At(stack, index) is T ? Fit.Convertible : Fit.None;

    public override T Read(LuaStack stack, int index)
    {
        // A delegate that came from C# is returned as the same object, without a second wrapper
        // around it.
        if (stack.State.Objects.At(stack, index) is T callback)
            return callback;
        // The handle is disposed on return, once the delegate has been built.
        using var function = stack.Read<LuaFunction>(index);
        return (T)(object)DelegateFactory.CreateDelegate(typeof(T), function);
    }

    public override void Push(LuaStack stack, T value) => stack.State.Objects.Push(stack, value!);
}

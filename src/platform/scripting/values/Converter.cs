using System.Collections.Concurrent;

namespace Vumo.Scripting;

/// <summary>How well a Lua value suits a C# type; overloads are chosen by it.</summary>
public enum Fit
{
    None,

    /// <summary>The type takes anything.</summary>
    Any,
    Convertible,
    Exact,
}

/// <summary>Carries the values of one C# type to Lua and back.</summary>
public abstract class Converter
{
    private static readonly ConcurrentDictionary<Type, Converter> ByType = new();

    /// <summary>For a type that is known only at run time.</summary>
    public static Converter For(Type type) => ByType.GetOrAdd(type, static type =>
        (Converter)typeof(Converter<>).MakeGenericType(type).GetField(nameof(Converter<>.Instance))!.GetValue(null)!);

    public abstract Fit FitOf(LuaStack stack, int index);

    /// <summary>Nil reads as null where the type can hold it.</summary>
    public abstract object? ReadBoxed(LuaStack stack, int index);

    public abstract void PushBoxed(LuaStack stack, object value);

    /// <summary>Picks the converter of a type. It runs once for each type, so that no call has to inspect one.</summary>
    private protected static Converter Create<T>()
    {
        var type = typeof(T);
        if (PlainConverters.For(type) is { } plain)
            return plain;
        if (type.IsEnum)
            return Close(typeof(EnumConverter<,>), type, Enum.GetUnderlyingType(type));
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Close(typeof(NullableConverter<>), underlying);
        if (type.IsAssignableTo(typeof(LuaHandle)))
            return new HandleConverter<T>();
        if (type.IsAssignableTo(typeof(Type)))
            return new TypeConverter<T>();
        if (type.IsSubclassOf(typeof(MulticastDelegate)))
            return new DelegateConverter<T>();
        if (type.IsSZArray)
            return Close(typeof(ListConverter<,>), type, type.GetElementType()!);
        if (type.GenericTypeArguments is [var element] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(element)))
            return Close(typeof(ListConverter<,>), type, element);
        if (type.GenericTypeArguments is [var key, var value]
            && type.IsAssignableFrom(typeof(Dictionary<,>).MakeGenericType(key, value)))
            return Close(typeof(DictionaryConverter<,,>), type, key, value);
        return new ObjectConverter<T>();
    }

    private static Converter Close(Type definition, params Type[] arguments) =>
        (Converter)Activator.CreateInstance(definition.MakeGenericType(arguments))!;
}

public abstract class Converter<T> : Converter
{
    public static readonly Converter<T> Instance = (Converter<T>)Create<T>();

    public abstract T Read(LuaStack stack, int index);

    /// <summary>The value is never null.</summary>
    public abstract void Push(LuaStack stack, T value);

    public sealed override object? ReadBoxed(LuaStack stack, int index) =>
        default(T) is null && !stack.Has(index) ? null : Read(stack, index);

    public sealed override void PushBoxed(LuaStack stack, object value) => Push(stack, (T)value);
}

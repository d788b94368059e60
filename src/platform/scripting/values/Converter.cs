using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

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

    /// <summary>
    /// The converters that close a generic one over the parts of a type. A program compiled wholly ahead of time cannot
    /// close a generic type at run time, so the bindings close one here for each such type that they carry.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Converter> Closed = new();

    /// <summary>The generic types that a list, or a dictionary, can be given as.</summary>
    private static readonly HashSet<Type> Lists =
    [
        typeof(List<>), typeof(IList<>), typeof(ICollection<>), typeof(IEnumerable<>), typeof(IReadOnlyList<>),
        typeof(IReadOnlyCollection<>),
    ];

    private static readonly HashSet<Type> Maps = [typeof(Dictionary<,>), typeof(IDictionary<,>), typeof(IReadOnlyDictionary<,>)];

    /// <summary>For a type that is known only at run time.</summary>
    public static Converter For(Type type)
    {
        if (ByType.TryGetValue(type, out var known))
            return known;
        if (RuntimeFeature.IsDynamicCodeSupported)
        {
            return ByType.GetOrAdd(type, static type =>
                (Converter)typeof(Converter<>).MakeGenericType(type).GetField(nameof(Converter<>.Instance))!.GetValue(null)!);
        }
        return ByType.GetOrAdd(type, RuntimeTypeConverters.For(type)
            ?? throw new NotSupportedException($"No script binding carries {type}, so it has no converter."));
    }

    public static void CloseList<TList, TElement>() where TList : class, IEnumerable<TElement> =>
        Closed.TryAdd(typeof(TList), new ListConverter<TList, TElement>());

    public static void CloseMap<TMap, TKey, TValue>()
        where TMap : class, IEnumerable<KeyValuePair<TKey, TValue>>
        where TKey : notnull =>
        Closed.TryAdd(typeof(TMap), new DictionaryConverter<TMap, TKey, TValue>());

    public static void CloseNullable<T>() where T : struct => Closed.TryAdd(typeof(T?), new NullableConverter<T>());

    /// <summary>A type's own converter takes the place of one made for it by its run-time type.</summary>
    private protected static Converter<T> Known<T>(Converter<T> converter)
    {
        ByType[typeof(T)] = converter;
        return converter;
    }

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
            return new EnumConverter<T>();
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return Closed.ContainsKey(type) || RuntimeFeature.IsDynamicCodeSupported
                ? Close(typeof(NullableConverter<>), type, underlying)
                : new BoxedNullableConverter<T>(For(underlying));
        }
        if (type.IsAssignableTo(typeof(LuaHandle)))
            return new HandleConverter<T>();
        if (type.IsAssignableTo(typeof(Type)))
            return new TypeConverter<T>();
        if (type.IsSubclassOf(typeof(MulticastDelegate)))
            return new DelegateConverter<T>();
        if (type.IsSZArray)
            return Close(typeof(ListConverter<,>), type, type, type.GetElementType()!);
        if (type.GenericTypeArguments is [var element] && Lists.Contains(type.GetGenericTypeDefinition()))
            return Close(typeof(ListConverter<,>), type, type, element);
        if (type.GenericTypeArguments is [var key, var value] && Maps.Contains(type.GetGenericTypeDefinition()))
            return Close(typeof(DictionaryConverter<,,>), type, type, key, value);
        return new ObjectConverter<T>();
    }

    private static Converter Close(Type definition, Type type, params Type[] arguments)
    {
        if (Closed.TryGetValue(type, out var closed))
            return closed;
        if (!RuntimeFeature.IsDynamicCodeSupported)
            throw new NotSupportedException($"No script binding carries {type}, so it has no converter.");
        return (Converter)Activator.CreateInstance(definition.MakeGenericType(arguments))!;
    }
}

public abstract class Converter<T> : Converter
{
    public static readonly Converter<T> Instance = Known((Converter<T>)Create<T>());

    public abstract T Read(LuaStack stack, int index);

    /// <summary>The value is never null.</summary>
    public abstract void Push(LuaStack stack, T value);

    public sealed override object? ReadBoxed(LuaStack stack, int index) =>
        default(T) is null && !stack.Has(index) ? null : Read(stack, index);

    public sealed override void PushBoxed(LuaStack stack, object value) => Push(stack, (T)value);
}

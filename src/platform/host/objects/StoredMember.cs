using System.Collections.Concurrent;
using System.Reflection;

namespace Host;

/// <summary>A field or property that templates and copies carry.</summary>
internal sealed record StoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredMember[]> Known = new();

    /// <summary>The stored members of a type in the order they are set: a base's first, fields before properties.</summary>
    public static StoredMember[] Of(Type type) => Known.GetOrAdd(type, Discover);

    public static StoredMember For(PropertyInfo property) =>
        new(property.Name, property.PropertyType, property.GetValue, property.SetValue);

    /// <summary>The element type of an array or list, or null for any other type.</summary>
    public static Type? ElementTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    private static StoredMember[] Discover(Type type)
    {
        var fields = type.GetFields(Declared)
            .Where(field => field.IsDefined(typeof(StoredAttribute))
                || (field is { IsPublic: true, IsInitOnly: false } && !field.IsDefined(typeof(NotStoredAttribute))
                    && CanStore(field.FieldType)))
            .Select(field => new StoredMember(field.Name, field.FieldType, field.GetValue, field.SetValue));
        var properties = type.GetProperties(Declared)
            .Where(property => property.IsDefined(typeof(StoredAttribute), inherit: false))
            .Select(For);
        return [.. type.BaseType is { } baseType ? Of(baseType) : [], .. fields, .. properties];
    }

    private static bool CanStore(Type type) =>
        type.IsValueType
        || type == typeof(string)
        || type.IsAssignableTo(typeof(HostObject))
        || type.IsDefined(typeof(StoredAttribute))
        || (ElementTypeOf(type) is { } element && CanStore(element));
}

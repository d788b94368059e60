/*
 * Builds .NET values from JSON by reflection. Read is the centre: it tries null, plain values,
 * references, lists, dictionaries, constructor arguments and finally objects, and the later forms
 * call it again for their parts. ReadAsset and ReadObject create an instance and let Fill set its
 * members, each wrapped so that an error names the place where it arose. References go to the
 * asset, or to the node tree when a node was given.
 */
using System.Collections;
using System.Text.Json;

namespace Host;

/// <summary>Sets the stored members of any object from JSON, so that a new class needs no loader of its own.</summary>
/// <param name="node">The node that paths to other nodes start from, inside a template.</param>
internal sealed class StoredReader(ImportedAsset asset, SceneNode? node = null)
{
    /// <summary>Names the class of an object where it is not the declared one.</summary>
    private const string TypeKey = "$type";

    public T ReadAsset<T>(JsonElement json) where T : HostObject
    {
        var type = TypeOf(json, typeof(T));
        // Nodes and components live in a node tree, so they cannot be made here as assets on their
        // own.
        if (type == typeof(SceneNode) || type.IsAssignableTo(typeof(Component)))
            throw new ContentException($"a {type.Name} belongs in a template.");
        // The object is owned before it is filled, so the asset already holds it if a member
        // fails. Its parameterless constructor need not be public.
        var made = asset.Own((T)Activator.CreateInstance(type, nonPublic: true)!);
        Fill(made, json);
        return made;
    }

    public T Read<T>(JsonElement json) => (T)Read(json, typeof(T))!;

    /// <summary>Members are set in the order that copies use, whatever their order in the file.</summary>
    public void Fill(object target, JsonElement json, StoredMember[]? members = null)
    {
        members ??= StoredMember.Of(target.GetType());
        var given = PlainValues.Members(json)
            .Where(entry => entry.Name != TypeKey)
            .Select(entry => (entry, index: IndexOf(entry.Name, members)));
        // Sorting looks up all keys before the first member is set, so an unknown key leaves the
        // target untouched. The sort is stable: a key given twice is set twice, in file order.
        foreach (var (entry, index) in given.OrderBy(pair => pair.index))
            ContentException.In(entry.Name, () => members[index].Set(target, Read(entry.Value, members[index].Type)));
    }

    private static int IndexOf(string key, StoredMember[] members)
    {
        // An exact member name wins over the looser camel-case match, and among equals the last
        // member in the list is taken.
        var index = Array.FindLastIndex(members, member => member.Name == key);
        if (index < 0)
            index = Array.FindLastIndex(members, member => KeyOf(member).Equals(key, StringComparison.OrdinalIgnoreCase));
        return index >= 0
            ? index
            : throw new ContentException(
                $"there is no field '{key}'; the fields are: {string.Join(", ", members.Select(KeyOf))}.");
    }

    /// <summary>
    /// The key drops a leading "m_" or underscores: m_Speed, _speed and Speed are all written
    /// "speed".
    /// </summary>
    private static string KeyOf(StoredMember member) =>
        JsonNamingPolicy.CamelCase.ConvertName(member.Name is ['m', '_', .. var rest] ? rest : member.Name.TrimStart('_'));

    private static Type TypeOf(JsonElement json, Type declared)
    {
        // A named class must fit the declared type, since StoredTypes searches only among classes
        // assignable to it. Without a name the declared type is used, which an abstract one cannot
        // be.
        if (json.ValueKind == JsonValueKind.Object && json.TryGetProperty(TypeKey, out var name))
            return StoredTypes.Named(PlainValues.Text(name), declared);
        return declared.IsAbstract ? throw new ContentException($"\"{TypeKey}\" must name a class.") : declared;
    }

    public object? Read(JsonElement json, Type type)
    {
        var nullableOf = Nullable.GetUnderlyingType(type);
        // Null for a plain value type is not caught here; it goes on to a reader, which can refuse
        // it with a message.
        if (json.ValueKind == JsonValueKind.Null && (nullableOf is not null || !type.IsValueType))
            return null;
        type = nullableOf ?? type;

        if (PlainValues.TryRead(json, type) is { } plain)
            return plain;
        // This comes before the list and dictionary checks, so a member declared as an interface
        // is read as a reference even if it is a collection interface.
        if (type.IsAssignableTo(typeof(HostObject)) || type.IsInterface)
            return ReadReference(PlainValues.Text(json), type);
        if (StoredMember.ElementTypeOf(type) is { } element)
            return ReadList(PlainValues.Items(json), type, element);
        if (type.IsAssignableTo(typeof(IDictionary)))
            return ReadDictionary(json, type);
        return json.ValueKind == JsonValueKind.Array ? Construct(json, type) : ReadObject(json, TypeOf(json, type));
    }

    private object ReadReference(string reference, Type type)
    {
        // A node path has to start with a dot or a slash. "Arm/Hand" is therefore resolved by the
        // asset, while "./Arm/Hand" is followed from the node.
        if (node is null || reference is not ['.' or '/', ..])
            return asset.Resolve(reference, type);

        var place = reference[0] == '/' ? node.Transform.Root : node.Transform;
        foreach (var step in reference.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // From Body/Hand, "../Head" goes up to Body and down to Head. Going above the root
            // gives null and the same error as a missing child. A lone "/" has no steps and stays
            // at the root.
            place = step switch { "." => place, ".." => place.Parent, _ => place.Find(step) }
                ?? throw new ContentException($"there is no node '{reference}'.");
        }
        // The node itself is preferred if it fits the type; otherwise the type names a component
        // to find on it.
        return type.IsInstanceOfType(place.Node)
            ? place.Node
            : place.GetComponent(type) ?? throw new ContentException($"the node '{reference}' has no {type.Name}.");
    }

    private object ReadList(JsonElement[] items, Type type, Type element)
    {
        var array = Array.CreateInstance(element, items.Length);
        for (var i = 0; i < items.Length; i++)
            array.SetValue(ContentException.In($"item {i + 1}", () => Read(items[i], element)), i);
        // Other list types are built by their constructor that accepts the array, which is wrapped
        // here so that it is passed as one argument.
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    private IDictionary ReadDictionary(JsonElement json, Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var (key, value) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        foreach (var entry in PlainValues.Members(json))
        {
            // JSON keys are texts, so they are converted to the key type: "3" becomes 3 for an
            // int. Add throws on a repeated key, also when two spellings give the same enum value.
            ContentException.In(entry.Name, () => map.Add(
                key.IsEnum ? Enum.Parse(key, entry.Name, ignoreCase: true) : Convert.ChangeType(entry.Name, key),
                Read(entry.Value, value)));
        }
        return map;
    }

    /// <summary>
    /// A list in the place of an object holds the arguments of its constructor, as [0, 1] does for a curve's key.
    /// </summary>
    private object Construct(JsonElement json, Type type)
    {
        var items = PlainValues.Items(json);
        foreach (var constructor in type.GetConstructors())
        {
            var parameters = constructor.GetParameters();
            // A constructor with a single array parameter takes the whole list, whatever its
            // length.
            if (parameters is [{ ParameterType.IsArray: true } list])
                return constructor.Invoke([Read(json, list.ParameterType)]);
            // This is evaluated only when Invoke spreads it, so items are not read for a
            // constructor whose parameter count does not fit. With parameters (a, b, c = 0), the
            // list [5, 6] gives 5, 6 and 0.
            var arguments =
                parameters.Select((each, i) => i < items.Length ? Read(items[i], each.ParameterType) : each.DefaultValue);
            if (items.Length <= parameters.Length && parameters.Skip(items.Length).All(parameter => parameter.IsOptional))
                return constructor.Invoke([.. arguments]);
        }
        throw PlainValues.Expected($"a {type.Name}", json);
    }

    /// <summary>A struct is copied whole, so all of it counts as stored.</summary>
    private object ReadObject(JsonElement json, Type type)
    {
        var made = Activator.CreateInstance(type, nonPublic: true)!;
        // Only structs add their publicly settable properties. Where a stored member has the same
        // name, DistinctBy keeps that one because it comes first.
        var properties = type.GetProperties()
            .Where(property => type.IsValueType && property.SetMethod is { IsPublic: true, IsStatic: false })
            .Select(StoredMember.For);
        Fill(made, json, [.. StoredMember.Of(type).Concat(properties).DistinctBy(member => member.Name)]);
        return made;
    }
}

/*
 * Ties the keys of a clip to members that can be set on live components. ClipProperty.Named turns
 * a written name into a component type, a value type and a setter, and ClipTrack joins these with
 * a node path and keys. When a clip starts, ClipState calls FindTarget for each track, and on each
 * advance it hands the sampled Vector4 to Set along with that target. Every value travels as a
 * Vector4, so one delegate type serves them all.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Host;

/// <summary>The keys of one member of one component, on the node at a path from the animated one.</summary>
internal sealed record ClipTrack(string Path, ClipProperty Property, Keyframes Keys)
{
    /// <summary>None where the tree lacks the node or the component: one clip may serve trees that differ.</summary>
    public Component? FindTarget(Transform root) => (Path == "" ? root : root.Find(Path))?.GetComponent(Property.ComponentType);
}

/// <summary>A member of a component that clips can set, without boxing, from up to four numbers.</summary>
internal sealed record ClipProperty(Type ComponentType, Type ValueType, Action<Component, Vector4> Set)
{
    /// <summary>
    /// Setters are compiled once for each type and name as written, so spellings that differ in
    /// case have entries of their own. Two threads may compile the same one, but only one result is
    /// kept; a failure is not stored.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), ClipProperty> Known = new();

    /// <summary>
    /// The types that can be animated, each taking the leading numbers it needs. An int is rounded,
    /// with halves going to the even number: 2.5 gives 2 and 3.5 gives 4. A type added here must
    /// also be one that ClipImporter.AsNumbers can turn into a Vector4.
    /// </summary>
    private static readonly Dictionary<Type, LambdaExpression> Conversions = new()
    {
        [typeof(float)] = (Vector4 value) => value.X,
        [typeof(int)] = (Vector4 value) => (int)MathF.Round(value.X),
        [typeof(bool)] = (Vector4 value) => value.X > 0.5f,
        [typeof(Vector2)] = (Vector4 value) => value.AsVector2(),
        [typeof(Vector3)] = (Vector4 value) => value.AsVector3(),
        [typeof(Vector4)] = (Vector4 value) => value,
        [typeof(Color)] = (Vector4 value) => Color.FromVector(value),
    };

    public static ClipProperty Position { get; } = OfNode<Vector3>((node, value) => node.LocalPosition = value.AsVector3());

    public static ClipProperty Angles { get; } = OfNode<Vector3>((node, value) => node.LocalEulerAngles = value.AsVector3());

    /// <summary>
    /// Takes the four numbers of a quaternion. Named does not lead here: the name "rotation" means
    /// Euler angles.
    /// </summary>
    public static ClipProperty Rotation { get; } = OfNode<Vector4>((node, value) => node.LocalRotation = value.AsQuaternion());

    public static ClipProperty Scale { get; } = OfNode<Vector3>((node, value) => node.LocalScale = value.AsVector3());

    public static ClipProperty Active { get; } = OfNode<bool>((node, value) => node.Node.SetActive(value.X > 0.5f));

    /// <summary>One of the node's own values, or "Component.member".</summary>
    public static ClipProperty Named(string name) => name switch
    {
        "position" => Position,
        "rotation" => Angles,
        "scale" => Scale,
        "active" => Active,
        _ when name.LastIndexOf('.') is > 0 and var dot =>
            Known.GetOrAdd((StoredTypes.Named(name[..dot], typeof(Component)), name[(dot + 1)..]), Compile),
        _ => throw new ContentException("expected position, rotation, scale, active or Component.member."),
    };

    /// <summary>
    /// The cast holds because the component type is given as Transform, which is what FindTarget
    /// then asks the node for.
    /// </summary>
    private static ClipProperty OfNode<T>(Action<Transform, Vector4> set) =>
        new(typeof(Transform), typeof(T), (component, value) => set((Transform)component, value));

    private static ClipProperty Compile((Type Type, string Name) key)
    {
        // Case is ignored, and read-only fields and properties without a public setter are passed
        // over.
        var member = key.Type.GetMember(key.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase)
            .FirstOrDefault(found => found is FieldInfo { IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true })
            ?? throw new ContentException($"{key.Type.Name} has no member '{key.Name}' that can be set.");
        var (component, value) = (Expression.Parameter(typeof(Component)), Expression.Parameter(typeof(Vector4)));
        var access = Expression.MakeMemberAccess(Expression.Convert(component, key.Type), member);
        // The lookup needs the exact type, so a double or an enum member ends in the error.
        var conversion = Conversions.GetValueOrDefault(access.Type)
            ?? throw new ContentException($"a {access.Type.Name} cannot be animated.");
        var assignment = Expression.Assign(access, Expression.Invoke(conversion, value));
        // The member's own type becomes ValueType, by which ClipImporter reads the keys and
        // decides whether to step them.
        return new(key.Type, access.Type, Expression.Lambda<Action<Component, Vector4>>(assignment, component, value).Compile());
    }
}

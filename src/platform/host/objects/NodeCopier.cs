/*
 * Copies a node tree in two passes. The first builds the nodes and components and records which
 * copy stands for which original; the second fills in the members, when a reference to any object
 * in the tree can already be exchanged for its copy. Only then is the copy placed, parented and
 * activated.
 */
using System.Collections;

namespace Host;

/// <summary>Copies a tree of nodes with the stored members of its components.</summary>
internal sealed class NodeCopier
{
    private readonly Dictionary<HostObject, HostObject> _copies = [];
    private readonly List<Component> _originals = [];

    public static SceneNode Copy(SceneNode original, Transform? parent, bool worldPositionStays)
    {
        // The copy stays inactive until it is complete, so that its first callbacks find every member set.
        var copier = new NodeCopier();
        var copy = copier.CopyStructure(original, parent: null);
        foreach (var component in copier._originals)
            copier.CopyMembers(component, copier._copies[component]);

        if (worldPositionStays)
        {
            // The copy has no parent yet, so the original's world scale can be set as its local
            // scale.
            var (from, to) = (original.Transform, copy.Transform);
            (to.Position, to.Rotation, to.LocalScale) = (from.Position, from.Rotation, from.LossyScale);
        }
        copy.Transform.SetParent(parent, worldPositionStays);
        // Comes after the parenting, so that the first callbacks, which this call can trigger,
        // find the node under its final parent.
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    private SceneNode CopyStructure(SceneNode original, Transform? parent)
    {
        var copy = new SceneNode(original.Name) { Layer = original.Layer, Tag = original.Tag };
        copy.SetActive(parent is not null && original.ActiveSelf);
        copy.Transform.SetParent(parent, worldPositionStays: false);
        _copies[original] = copy;

        foreach (var component in original.ComponentList)
        {
            // An earlier component may have added this one already, as something that it needs.
            var type = component.GetType();
            // With components A, B, A, the second A has one earlier A, so it takes the copy's
            // second A, or adds one if there is none.
            var earlier = original.ComponentList.TakeWhile(other => other != component).Count(other => other.GetType() == type);
            _copies[component] = copy.ComponentList.Where(other => other.GetType() == type).ElementAtOrDefault(earlier)
                ?? copy.AddComponent(type);
            _originals.Add(component);
        }
        foreach (var child in original.Transform.ChildList)
            CopyStructure(child.Node, copy.Transform);
        return copy;
    }

    private object CopyMembers(object original, object copy)
    {
        foreach (var member in StoredMember.Of(original.GetType()))
            member.Set(copy, CopyValue(member.Get(original)));
        return copy;
    }

    /// <summary>
    /// Arrays are also IList, so their arm comes first: they are cloned, while other lists are
    /// rebuilt by a constructor that takes the old one. Host objects outside the tree stay shared.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        HostObject reference => _copies.GetValueOrDefault(reference, reference),
        null or string or ValueType => value,
        Array array => CopyElements((IList)array.Clone()),
        IList list => CopyElements((IList)Activator.CreateInstance(list.GetType(), list)!),
        _ when value.GetType().IsDefined(typeof(StoredAttribute), inherit: true) =>
            CopyMembers(value, Activator.CreateInstance(value.GetType(), nonPublic: true)!),
        _ => value,
    };

    private IList CopyElements(IList list)
    {
        // The list is already a shallow copy, which is enough for value types.
        if (StoredMember.ElementTypeOf(list.GetType()) is { IsValueType: true })
            return list;
        for (var i = 0; i < list.Count; i++)
            list[i] = CopyValue(list[i]);
        return list;
    }
}

/*
 * Builds a node tree from JSON in two passes. AddStructure goes down the tree, making nodes and
 * components at once but only queueing their transform and component values in _values. Build runs
 * that queue when the whole tree stands, so a value can refer to something written further down.
 * The queue belongs to one build, and so each call of BuildTemplate makes a new builder.
 */
using System.Text.Json;

namespace Host;

/// <summary>
/// Makes the node tree of a template or a scene: first every node and component, then the values that may refer to
/// them.
/// </summary>
internal sealed class TemplateBuilder(ImportedAsset asset)
{
    private static readonly StoredMember[] NodeTransformMembers =
    [
        Property<Transform>(nameof(Transform.LocalPosition)) with { Name = "position" },
        Property<Transform>(nameof(Transform.LocalRotation)) with { Name = "rotation" },
        Property<Transform>(nameof(Transform.LocalScale)) with { Name = "scale" },
    ];

    /// <summary>A stretched pane is easier to write by its edges.</summary>
    private static readonly StoredMember[] PaneMembers =
        [.. StoredMember.Of(typeof(Pane)), Property<Pane>(nameof(Pane.OffsetMin)), Property<Pane>(nameof(Pane.OffsetMax))];

    /// <summary>
    /// Run in the order they were added: a node's transform values, then those of its components,
    /// then those of its children.
    /// </summary>
    private readonly List<(SceneNode Node, string Key, Action Fill)> _values = [];

    public static SceneNode BuildTemplate(JsonElement json, ImportedAsset asset) => new TemplateBuilder(asset).Build(json);

    public static SceneAsset BuildScene(JsonElement json, ImportedAsset asset) => new(BuildTemplate(json, asset));

    private static StoredMember Property<T>(string name) => StoredMember.For(typeof(T).GetProperty(name)!);

    private static void In(SceneNode node, string key, Action work) =>
        ContentException.In($"node '{node.Transform.Path}': {key}", work);

    private SceneNode Build(JsonElement json)
    {
        // The root starts with the asset's name, which a "name" entry in the JSON then replaces.
        var root = asset.Own(SceneNode.NewTemplateRoot(asset.Name));
        AddStructure(root, json);
        foreach (var (node, key, fill) in _values)
            In(node, key, fill);
        return root;
    }

    private void AddStructure(SceneNode node, JsonElement json)
    {
        // Children and components are only gathered in the loop and made after it. A child copies
        // its parent's layer, so "layer" has to be applied first even where it is written after
        // "children".
        var children = Array.Empty<JsonElement>();
        var components = new List<JsonProperty>();
        var reader = new StoredReader(asset, node);
        // False sorts before true and the sort is stable, so "name" moves to the front and the
        // rest keep their order. Errors in the later entries then give a path with the node's own
        // name.
        foreach (var entry in PlainValues.Members(json).OrderBy(entry => entry.Name != "name"))
        {
            In(node, entry.Name, () =>
            {
                switch (entry.Name)
                {
                    case "name": node.Name = PlainValues.Text(entry.Value); break;
                    case "active": node.SetActive(reader.Read<bool>(entry.Value)); break;
                    case "layer": node.Layer = PlainValues.Layer(entry.Value); break;
                    case "tag": node.Tag = PlainValues.Text(entry.Value); break;
                    case "children": children = PlainValues.Items(entry.Value); break;
                    case "components": components.AddRange(PlainValues.Members(entry.Value)); break;
                    default: Place(node, entry, reader); break;
                }
            });
        }

        // The components that an entry has already claimed, so that a second entry of the same
        // type gets a component of its own.
        var taken = new HashSet<Component>();
        // The pane goes first, so the other components are added to a node that already has it;
        // they keep their written order.
        foreach (var entry in components.OrderBy(entry => entry.Name != nameof(Pane)))
            In(node, entry.Name, () => AddComponent(node, entry, reader, taken));
        foreach (var child in children)
            AddStructure(NewChild(node), child);
    }

    /// <summary>A child is on its parent's layer unless it says otherwise.</summary>
    public static SceneNode NewChild(SceneNode parent)
    {
        var child = new SceneNode { Layer = parent.Layer };
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>
    /// An unknown key fails here, in the first pass; the value itself is read only when the queue
    /// runs.
    /// </summary>
    private void Place(SceneNode node, JsonProperty entry, StoredReader reader)
    {
        var member = Array.Find(NodeTransformMembers, member => member.Name == entry.Name)
            ?? throw new ContentException(
                "a node has only name, active, layer, tag, position, rotation, scale, components and children.");
        _values.Add((node, entry.Name, () => member.Set(node.Transform, reader.Read(entry.Value, member.Type))));
    }

    private void AddComponent(SceneNode node, JsonProperty entry, StoredReader reader, HashSet<Component> taken)
    {
        // An earlier component may have added this one already, as something that it needs.
        var type = StoredTypes.Named(entry.Name, typeof(Component));
        // The type must match exactly: a component of a derived type does not count as the one
        // named.
        var component = node.ComponentList.Find(other => other.GetType() == type && !taken.Contains(other))
            ?? node.AddComponent(type);
        taken.Add(component);
        _values.Add((node, entry.Name, () =>
        {
            // A later component may have replaced a plain transform with a pane.
            var target = component is Transform ? node.Transform : component;
            reader.Fill(target, entry.Value, target is Pane ? PaneMembers : null);
        }
        ));
    }
}

using System.Collections;

namespace Host;

/// <summary>
/// What the scene leads to: every object that a stored member of a component in it refers to, directly or through
/// sprites, materials, lists and stored values, with inactive nodes counted and the pinned holders besides.
/// </summary>
internal sealed class SceneReferences(Action<HostObject> reached)
{
    private readonly HashSet<object> _visited = new(ReferenceEqualityComparer.Instance);

    /// <summary>The pictures that the scene leads to. Any other is drawn again only if a script brings it back.</summary>
    public static HashSet<Texture2D> Pictures()
    {
        var pictures = new HashSet<Texture2D>();
        new SceneReferences(part =>
        {
            if (part is Texture2D picture)
                pictures.Add(picture);
        }).Walk();
        return pictures;
    }

    public void Walk()
    {
        Visit(UnusedAssets.Pinned);
        var components = Scenes.Roots.SelectMany(root => root.Node.GetComponentsInChildren<Component>(includeInactive: true));
        foreach (var component in components.Where(component => component is not Transform))
            VisitMembers(component);
    }

    private void Visit(object? value)
    {
        if (value is null or string or ValueType || !_visited.Add(value))
            return;
        if (value is HostObject part)
            reached(part);

        if (value is Sprite sprite)
        {
            Visit(sprite.Texture);
        }
        else if (value is Material material)
        {
            Visit(material.Values.Values.Select(each => (HostObject?)each.Texture).Append(material.Shader));
        }
        else if (value is IEnumerable items && StoredMember.ElementTypeOf(value.GetType()) is not { IsValueType: true })
        {
            foreach (var item in value is IDictionary map ? map.Values : items)
                Visit(item);
        }
        else if (value is not (Component or SceneNode))
        {
            VisitMembers(value);
        }
    }

    private void VisitMembers(object holder)
    {
        foreach (var member in StoredMember.Of(holder.GetType()))
        {
            if (!member.Type.IsValueType)
                Visit(member.Get(holder));
        }
    }
}

using System.Collections;

namespace Host;

/// <summary>Frees the assets that have outlived their bundle and that nothing uses any more.</summary>
[ScriptVisible]
public static class UnusedAssets
{
    /// <summary>
    /// An asset is in use while an open bundle holds it, a stored member of a component in the scene leads to it, or an asset
    /// in use refers to it. A script's variable does not count.
    /// </summary>
    public static void Unload()
    {
        var content = LoadedContent.Current;
        var search = new Search(content.Assets);
        foreach (var asset in content.Bundles.SelectMany(bundle => bundle.LoadedAssets))
            search.Mark(asset);
        if (search.Unused.Count > 0)
            search.MarkScene(RunState.Of<Pins>());
        foreach (var asset in search.Unused)
            asset.Store.Drop(asset.Path);
    }

    /// <summary>Makes an asset count as used, or no longer, for a holder that is not in the scene.</summary>
    [ScriptHidden]
    public static void SetPinned(HostObject asset, bool pinned) =>
        _ = pinned ? RunState.Of<Pins>().Add(asset) : RunState.Of<Pins>().Remove(asset);

    private sealed class Pins : HashSet<HostObject>;

    private sealed class Search(IEnumerable<ImportedAsset> assets)
    {
        private readonly Dictionary<HostObject, ImportedAsset> _owners = [];
        private readonly HashSet<object> _visited = new(ReferenceEqualityComparer.Instance);

        public HashSet<ImportedAsset> Unused { get; } = [.. assets];

        public void Mark(ImportedAsset asset)
        {
            if (Unused.Remove(asset))
                asset.References.ForEach(Mark);
        }

        public void MarkScene(IEnumerable<HostObject> pinned)
        {
            foreach (var asset in Unused)
            {
                foreach (var part in asset.Objects)
                    _owners[part] = asset;
            }
            Visit(pinned);
            var components = Scenes.Roots.SelectMany(root => root.Node.GetComponentsInChildren<Component>(includeInactive: true));
            foreach (var component in components.Where(component => component is not Transform))
                VisitMembers(component);
        }

        private void Visit(object? value)
        {
            if (value is null or string or ValueType || !_visited.Add(value))
                return;
            if (value is HostObject part && _owners.TryGetValue((part as Component)?.Node ?? part, out var owner))
                Mark(owner);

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
}

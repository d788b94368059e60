using System.Diagnostics.CodeAnalysis;

namespace Framework;

/// <summary>Makes, moves, finds and destroys scene nodes. A destroyed object counts as no object.</summary>
[ScriptVisible]
public static partial class SceneNodeUtil
{
    /// <summary>
    /// A UI node is hidden at once but destroyed this much later, when no event that is under way still needs it.
    /// </summary>
    private const float UiDestroyDelay = 0.3f;

    /// <summary>Copies a node with its descendants, as a new root.</summary>
    public static SceneNode Clone(SceneNode template, string? name = null) => Named(template.Copy(), name);

    /// <summary>Moves the child under the parent, keeping its local position, rotation and scale.</summary>
    public static SceneNode AddChildToParent(SceneNode parent, SceneNode child, string? childName = null)
    {
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return Named(child, childName);
    }

    public static SceneNode AddNewChildToParent(SceneNode parent, string? childName) =>
        AddChildToParent(parent, new SceneNode(), childName);

    public static SceneNode AddTemplateChildToParent(SceneNode parent, SceneNode template, string? childName = null) =>
        Named(template.Copy(parent.Transform), childName);

    /// <summary>Destroys every child. The node has none from now on, though they go later.</summary>
    public static void ClearChildren(SceneNode node)
    {
        var children = GetChildren(node);
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (node.Pane is not null)
                children[i].SetActive(false);
            children[i].Destroy(node.Pane is null ? 0 : UiDestroyDelay);
        }
        foreach (var child in children)
            child.Transform.SetParent(null);
    }

    /// <summary>
    /// Destroys an object with this frame. A UI node leaves its parent and goes inactive now, and is destroyed 0.3 s later.
    /// </summary>
    public static void Destroy([AcceptsDestroyed] HostObject? obj)
    {
        if (obj is SceneNode { IsAlive: true, Pane: { } pane } node)
        {
            node.SetActive(false);
            pane.SetParent(null, worldPositionStays: false);
            node.Destroy(UiDestroyDelay);
        }
        else
        {
            obj?.Destroy();
        }
    }

    /// <summary>Puts the node at its parent's origin, unturned and unscaled.</summary>
    public static void Reset(SceneNode sceneNode)
    {
        var transform = sceneNode.Transform;
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) =
            (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    /// <summary>The node's component of that type, added if it has none; nothing for no node.</summary>
    public static Component? AddComponentOnce([AcceptsDestroyed] SceneNode? sceneNode, Type t) =>
        sceneNode is { IsAlive: true } ? sceneNode.GetOrAddComponent(t) : null;

    [ScriptHidden]
    [return: NotNullIfNotNull(nameof(sceneNode))]
    public static T? AddComponentOnce<T>(SceneNode? sceneNode) where T : Component => (T?)AddComponentOnce(sceneNode, typeof(T));

    [ScriptHidden]
    public static void RemoveComponent<T>(SceneNode node) where T : Component => node.GetComponent<T>()?.Destroy();

    /// <summary>The first direct child of that name.</summary>
    public static SceneNode? FindChild([AcceptsDestroyed] SceneNode? root, string? name) =>
        CanSearch(root, name) ? Array.Find(GetChildren(root), child => child.Name == name) : null;

    [ScriptHidden]
    public static T? FindChildComponent<T>(SceneNode? root, string name) where T : class =>
        FindChild(root, name)?.GetComponent<T>();

    /// <summary>The descendant at a path of names joined by "/".</summary>
    public static SceneNode? FindOffspring([AcceptsDestroyed] SceneNode? root, string? name) =>
        CanSearch(root, name) ? root.Transform.Find(name)?.Node : null;

    public static Component? FindOffspringComponent([AcceptsDestroyed] SceneNode? root, Type type, string? name) =>
        FindOffspring(root, name)?.GetComponent(type);

    [ScriptHidden]
    public static T? FindOffspringComponent<T>(SceneNode? root, string name) where T : class =>
        FindOffspring(root, name)?.GetComponent<T>();

    public static void SetLayerRecursively([AcceptsDestroyed] SceneNode? root, int layer)
    {
        foreach (var transform in root is { IsAlive: true } ? root.GetComponentsInChildren<Transform>(includeInactive: true) : [])
            transform.Node.Layer = layer;
    }

    public static void SetTagRecursively(SceneNode root, string tag)
    {
        foreach (var transform in root.GetComponentsInChildren<Transform>(includeInactive: true))
            transform.Node.Tag = tag;
    }

    public static SceneNode[] GetChildren(SceneNode root) =>
        [.. Enumerable.Range(0, root.Transform.ChildCount).Select(index => root.Transform.GetChild(index).Node)];

    private static SceneNode Named(SceneNode node, string? name)
    {
        node.Name = name ?? node.Name;
        return node;
    }

    private static bool CanSearch([NotNullWhen(true)] SceneNode? root, [NotNullWhen(true)] string? name)
    {
        if (root is not { IsAlive: true })
            CLogger.LogError($"SceneNode FindChild root null:{name}@The root is missing or has been destroyed.");
        else if (name is null)
            CLogger.LogError($"SceneNode FindChild Error:{root.Name}|@No name was given.");
        else
            return true;
        return false;
    }
}

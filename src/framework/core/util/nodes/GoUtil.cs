using Framework;

/// <summary>Lookups and small conversions on scene nodes.</summary>
public static partial class GoUtil
{
    public const string TAG_UNTAGGED = SceneNode.Untagged;

    private const int MostNodesClimbed = 10;

    /// <summary>The world position of the child's local position, taken in the parent's space.</summary>
    public static void TransformPoint(SceneNode parent, SceneNode child, out float x, out float y, out float z) =>
        (x, y, z) = TransformUtil.Split(parent.Transform.TransformPoint(child.Transform.LocalPosition));

    /// <summary>Where <paramref name="from"/> is in the space of <paramref name="to"/>.</summary>
    public static void InverseTransformPoint(SceneNode to, SceneNode from, out float x, out float y, out float z) =>
        (x, y, z) = TransformUtil.Split(to.Transform.InverseTransformPoint(from.Transform.Position));

    /// <summary>Hides a node by moving it out of the camera's depth, which is cheaper than deactivating it.</summary>
    public static void SetUIVisible(SceneNode root, bool visible)
    {
        if (!visible)
            root.Transform.Position = root.Transform.Position with { Z = -100 };
        else if (root.Pane is { } pane)
            pane.AnchoredPosition3D = new Vector3(pane.AnchoredPosition, 0);
    }

    /// <summary>
    /// The nearest tagged node among this one and nine ancestors; the node itself when its tree is taller and none is.
    /// </summary>
    public static SceneNode? FindFirstTaggedParent(SceneNode node)
    {
        var found = ClimbToTag(node);
        if (found is null)
            HostConsole.LogError($"FindFirstTaggedParent return null! goName:{node.Name}");
        return found;
    }

    /// <summary>The same for a caller to whom a tree without tags is no error.</summary>
    internal static SceneNode? ClimbToTag(SceneNode node)
    {
        var current = node;
        for (var examined = 0; examined < MostNodesClimbed; examined++)
        {
            if (current.Tag != TAG_UNTAGGED)
                return current;
            if (current.Transform.Parent is not { } parent)
                return null;
            current = parent.Node;
        }
        return node;
    }

    /// <summary>A descendant of that name; a node's children are looked at before any of their own.</summary>
    public static SceneNode? FindChildRecursively(SceneNode? root, string name)
    {
        var children = root is { IsAlive: true } ? SceneNodeUtil.GetChildren(root) : [];
        return Array.Find(children, child => child.Name == name)
            ?? children.Select(child => FindChildRecursively(child, name)).FirstOrDefault(found => found is not null);
    }

    public static SceneNode? FindSceneRootChild(string name) => Array.Find(Scenes.GetRootNodes(), root => root.Name == name);
}

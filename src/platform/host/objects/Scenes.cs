namespace Host;

/// <summary>The loaded scene. Loading another destroys every root node that is not kept.</summary>
[ScriptVisible]
public static class Scenes
{
    private static State Current => RunState.Of<State>();

    /// <summary>The loaded scene's name; empty for the first scene, which holds only the starter.</summary>
    public static string ActiveName => Current.Name;

    /// <summary>0 for the first scene, from 1 for those that game.json lists, and -1 for any other.</summary>
    public static int ActiveBuildIndex => Current.BuildIndex;

    /// <summary>Raised with the build index when a scene has been loaded.</summary>
    public static event Action<int>? Loaded
    {
        add => Current.Loaded += value;
        remove => Current.Loaded -= value;
    }

    /// <summary>Every root transform, kept ones included.</summary>
    internal static List<Transform> Roots => Current.Roots;

    /// <summary>The root nodes of the loaded scene, active or not. Kept nodes belong to no scene.</summary>
    public static SceneNode[] GetRootNodes() => [.. Roots.Select(root => root.Node).Where(node => !node.IsKept)];

    /// <summary>Every component of a type on an active node, kept nodes included.</summary>
    public static Component[] FindAll(Type type) => [.. FindAll<Component>().Where(type.IsInstanceOfType)];

    [ScriptHidden]
    public static List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots.Where(root => root.Node.ActiveSelf))
            root.Node.GetComponentsInChildren(found);
        return found;
    }

    /// <summary>
    /// Replaces the scene at the start of the next frame; <paramref name="populate"/> makes the new one's nodes.
    /// </summary>
    public static void Replace(string name, Action? populate = null) => Engine.Current.Post(() =>
    {
        foreach (var node in GetRootNodes())
            node.DestroyNow();
        var listed = Array.IndexOf(Application.Settings.Scenes, name);
        (Current.Name, Current.BuildIndex) = (name, listed < 0 ? -1 : listed + 1);
        populate?.Invoke();
        Current.Loaded?.Invoke(Current.BuildIndex);
    });

    internal static IEnumerable<SceneNode> ActiveNodes() => FindAll<Transform>().Select(transform => transform.Node);

    /// <summary>The scene goes first, then the kept nodes from the newest, so that the starter outlives all it started.</summary>
    internal static void DestroyEverything()
    {
        foreach (var node in GetRootNodes())
            node.DestroyNow();
        while (Roots.Count > 0)
            Roots[^1].Node.DestroyNow();
    }

    private sealed class State
    {
        public readonly List<Transform> Roots = [];
        public string Name = "";
        public int BuildIndex;
        public Action<int>? Loaded;
    }
}

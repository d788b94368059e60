namespace Framework;

/// <summary>Finds what a component cannot work without, and fails with a message that says what is missing where.</summary>
internal static class Required
{
    public static T On<T>(SceneNode node) where T : Component => node.GetComponent<T>()
        ?? throw new InvalidOperationException($"'{node.Transform.Path}' has no {typeof(T).Name}.");

    /// <summary>On the active node with this name or path, anywhere in the scene.</summary>
    public static T At<T>(string path) where T : Component =>
        On<T>(SceneNode.Find(path) ?? throw new InvalidOperationException($"The scene has no active node '{path}'."));

    public static T Under<T>(Component parent, string path) where T : Component => On<T>(
        parent.Transform.Find(path)?.Node ?? throw new InvalidOperationException($"'{parent.Transform.Path}' has no '{path}'."));

    /// <summary>The content of the scroll view on the node.</summary>
    public static Pane ScrollContent(SceneNode node) => On<ScrollView>(node).Content is { IsAlive: true } content
        ? content
        : throw new InvalidOperationException($"The scroll view of '{node.Transform.Path}' has no content.");
}

namespace Framework;

public static partial class SceneNodeUtil
{
    /// <summary>Switches every renderer on the node and below it, inactive ones included.</summary>
    public static void SetVisible(SceneNode node, bool isVisible) =>
        ForEach(node, isVisible, static (Renderer renderer, bool on) => renderer.Enabled = on);

    /// <summary>Colours every renderer on the node and below it. Each gets a material of its own.</summary>
    public static void SetRendererMaterialColor(SceneNode node, Color color) =>
        ForEach(node, color, static (Renderer renderer, Color value) => renderer.Material.Color = value);

    /// <summary>
    /// Kills, or completes, the tweens of the node's transform, and of its active renderers and their materials.
    /// </summary>
    public static void ClearAllTween(SceneNode node, bool complete = false)
    {
        foreach (var renderer in node.GetComponentsInChildren<Renderer>())
        {
            // A renderer's own instance stands among its shared materials once it has been made.
            foreach (var target in renderer.SharedMaterials.Append<object?>(renderer).OfType<object>())
                Tweens.KillByTarget(target, complete);
        }
        Tweens.KillByTarget(node.Transform, complete);
    }

    /// <summary>Visits the components on a node and below it, inactive ones included, without allocating.</summary>
    internal static void ForEach<TComponent, T>(SceneNode node, T value, Action<TComponent, T> apply) where TComponent : class
    {
        using var components = ScratchList.Rent<TComponent>();
        node.GetComponentsInChildren(components.Items, includeInactive: true);
        foreach (var component in components.Items)
            apply(component, value);
    }
}

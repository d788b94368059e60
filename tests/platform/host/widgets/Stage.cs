/*
 * Supplies extension methods that chain from a canvas down to a widget: Put adds a child node and
 * returns its new component, while With adds a component to the same node.
 */
namespace Vumo.Tests.Widgets;

/// <summary>Builds small UIs.</summary>
internal static class Stage
{
    public static Canvas NewCanvas() => new SceneNode("Canvas").AddComponent<Canvas>();

    /// <summary>Adds a node whose rectangle is given from its parent's lower left corner.</summary>
    public static T Put<T>(this Component parent, float x = 0, float y = 0, float width = 100, float height = 100)
        where T : Component
    {
        var pane = new SceneNode(typeof(T).Name).EnsurePane();
        pane.SetParent(parent.Transform, worldPositionStays: false);
        // With both anchors on the parent's lower left corner, the offsets below are plain
        // coordinates and do not stretch with the parent.
        pane.AnchorMin = pane.AnchorMax = Vector2.Zero;
        (pane.OffsetMin, pane.OffsetMax) = (new Vector2(x, y), new Vector2(x + width, y + height));
        // Added last, so the component meets a node that already has its parent and rectangle.
        return pane.Node.AddComponent<T>();
    }

    public static Image Paint(this Component parent, Color color, float x = 0, float y = 0, float width = 100, float height = 100)
    {
        var image = parent.Put<Image>(x, y, width, height);
        image.Color = color;
        return image;
    }

    public static T With<T>(this Component component) where T : Component => component.Node.AddComponent<T>();
}

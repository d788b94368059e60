using System.Collections.Frozen;
using Framework;

namespace PjVumo;

public static partial class CSGameUtils
{
    private static readonly FrozenSet<string> nameMap =
    [
        "showIcon", "txtName", "txtDesc", "propertiesGo", "hasCapacity", "importGo", "limitCountGo", "limitTxt", "inOutGo",
        "foodGo", "foodGroup", "canDoGo", "canDoItemRoot", "buffGo", "buffItemRoot", "previewBtn", "hasActionGo", "rankIcon",
    ];

    /// <summary>The foremost UI node under a point of the screen.</summary>
    public static SceneNode? UIRaycast(Vector2 pos) =>
        pos.X >= 0 && pos.X <= Screen.Width && pos.Y >= 0 && pos.Y <= Screen.Height ? EventSystem.Raycast(pos).Node : null;

    /// <summary>Tells the pane's own node, and not its parents, of a click at a point of the screen.</summary>
    public static void ClickThrough(Pane arrow, float x, float y) => EventSystem.Send<IPointerClick>(
        arrow.Node, new PointerEvent { Position = new Vector2(x, y) }, static (handler, pointer) =>
            handler.OnPointerClick(pointer));

    /// <summary>The parts of an item's information panel by name. A name that stands twice is an error.</summary>
    public static Dictionary<string, SceneNode> FindItemInfoGo(SceneNode root) => RecursionForFindItemInfo(root, []);

    /// <summary>Answers the given parts together with those below the root.</summary>
    public static Dictionary<string, SceneNode> RecursionForFindItemInfo(SceneNode root, Dictionary<string, SceneNode> result)
    {
        foreach (var child in SceneNodeUtil.GetChildren(root))
        {
            if (nameMap.Contains(child.Name))
                result.Add(child.Name, child);
            RecursionForFindItemInfo(child, result);
        }
        return result;
    }

    public static SceneNode? FindSceneRootChild(string name) => GoUtil.FindSceneRootChild(name);

    /// <summary>Activates or deactivates the nodes of one layer, from the root down.</summary>
    public static void SetActiveByLayer(SceneNode root, bool active, int layer)
    {
        if (root.Layer == layer && root.ActiveSelf != active)
            root.SetActive(active);
        foreach (var child in SceneNodeUtil.GetChildren(root).Reverse())
            SetActiveByLayer(child, active, layer);
    }

    /// <summary>Shows the text, or as much of it as fits with "…" at its end.</summary>
    public static void SetTextWithEllipsis(Text textComponent, string value)
    {
        var layout = textComponent.LayoutGenerator;
        layout.Populate(value, textComponent.GetSettings(textComponent.Node.Pane!.Size));
        var kept = Math.Max(layout.CharacterCount - 3, 0);
        if (kept > 0 && char.IsHighSurrogate(value[kept - 1]))
            kept--;
        textComponent.Content = layout.CharacterCount < value.Length ? value[..kept] + "…" : value;
    }

    /// <summary>The box around the child's own rectangle, in the root's space.</summary>
    public static Bounds CalculateRelativePaneBounds(Transform root, Pane child)
    {
        var corners = Array.ConvertAll(child.GetWorldCorners(), root.InverseTransformPoint);
        return Bounds.FromCorners(corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }

    /// <summary>The pane's rectangle in the camera's pixels, from the bottom left.</summary>
    public static Rect GetEnginePixelRect(Pane rt, Camera c)
    {
        var corners = Array.ConvertAll(rt.GetWorldCorners(), c.WorldToScreenPoint);
        return new Rect(corners[0].X, corners[0].Y, corners[3].X - corners[0].X, corners[1].Y - corners[0].Y);
    }

    /// <summary>The pane's rectangle in the camera's pixels, from the top left.</summary>
    public static Rect GetNativePixelRect(Pane rt, Camera c)
    {
        var rect = GetEnginePixelRect(rt, c);
        return rect with { Y = c.PixelHeight - rect.YMax };
    }

    /// <summary>Gives the node an agent that only keeps it on the navigation mesh, at that height above it.</summary>
    public static NavMeshAgent AddNavMeshAgent(SceneNode go, float offset)
    {
        var agent = SceneNodeUtil.AddComponentOnce<NavMeshAgent>(go);
        (agent.UpdateRotation, agent.UpdateUpAxis, agent.BaseOffset, agent.ObstacleAvoidance) =
            (false, false, offset, ObstacleAvoidance.None);
        return agent;
    }
}

namespace Host;

/// <summary>Finds the graphics of one canvas under a screen point, the foremost first.</summary>
internal static class CanvasRaycaster
{
    public static void Cast(Canvas canvas, Vector2 screenPoint, List<UIHit> results)
    {
        var camera = canvas.EventCamera;
        if (!canvas.DrawsItself || (camera is null && !canvas.IsOverlay) || camera is { IsActiveAndEnabled: false })
            return;

        // Filters may call scripts that change the tree, so they are asked only after the walk.
        using var candidates = ScratchList.Rent<Graphic>();
        var batcher = canvas.Batcher;
        var order = batcher.Order;
        for (var i = 0; i < order.Length; i++)
        {
            var (renderer, isPop) = order[i];
            if (!isPop && (camera is not null || !batcher.SurelyMisses(i, screenPoint))
                && renderer.Graphic is { RaycastTarget: true } graphic
                && (camera is not null || MayCover(graphic.Pane, screenPoint))
                && PaneSpace.ContainsScreenPoint(graphic.Pane, screenPoint, camera))
                candidates.Items.Add(graphic);
        }
        candidates.Items.Reverse();
        foreach (var graphic in candidates.Items)
        {
            if (graphic.IsActiveAndEnabled && PassesFilters(graphic, canvas, screenPoint, camera))
                results.Add(new UIHit(graphic.Node, camera));
        }
    }

    /// <summary>
    /// On an overlay a screen point is a point of the world, so one outside the box around a pane's corners misses the pane.
    /// That spares the exact test, which walks up the tree, for nearly every graphic that the mouse is not over.
    /// </summary>
    private static bool MayCover(Pane pane, Vector2 screenPoint) => MayCover(BoxOf(pane.Rect, pane.LocalToWorld), screenPoint);

    internal static bool MayCover((Vector2 Min, Vector2 Max) box, Vector2 screenPoint)
    {
        const float margin = 0.5f; // Pixels: the exact test decides at the edges.
        return screenPoint.X >= box.Min.X - margin && screenPoint.X <= box.Max.X + margin
            && screenPoint.Y >= box.Min.Y - margin && screenPoint.Y <= box.Max.Y + margin;
    }

    /// <summary>The box around a pane's corners in the world.</summary>
    internal static (Vector2 Min, Vector2 Max) BoxOf(Rect rect, in Matrix4x4 toWorld)
    {
        var (a, b) = (Vector2.Transform(rect.Min, toWorld), Vector2.Transform(rect.Max, toWorld));
        var (c, d) = (Vector2.Transform(new Vector2(rect.XMin, rect.YMax), toWorld),
            Vector2.Transform(new Vector2(rect.XMax, rect.YMin), toWorld));
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static bool PassesFilters(Graphic graphic, Canvas canvas, Vector2 screenPoint, Camera? camera)
    {
        using var filters = ScratchList.Rent<IRaycastFilter>();
        for (var step = graphic.Transform; step is not null && step != canvas.Transform.Parent; step = step.Parent)
            step.Node.GetComponents(filters.Items);
        foreach (var filter in filters.Items)
        {
            if (filter is SceneScript { IsActiveAndEnabled: true } && !filter.IsRaycastLocationValid(screenPoint, camera))
                return false;
        }
        return true;
    }
}

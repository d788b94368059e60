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
        foreach (var (renderer, isPop) in canvas.Batcher.Order)
        {
            if (!isPop && renderer.Graphic is { RaycastTarget: true } graphic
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
    private static bool MayCover(Pane pane, Vector2 screenPoint)
    {
        const float margin = 0.5f; // Pixels: the exact test decides at the edges.
        var (rect, toWorld) = (pane.Rect, pane.LocalToWorld);
        var (a, b) = (Vector2.Transform(rect.Min, toWorld), Vector2.Transform(rect.Max, toWorld));
        var (c, d) = (Vector2.Transform(new Vector2(rect.XMin, rect.YMax), toWorld),
            Vector2.Transform(new Vector2(rect.XMax, rect.YMin), toWorld));
        var (min, max) = (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        return screenPoint.X >= min.X - margin && screenPoint.X <= max.X + margin
            && screenPoint.Y >= min.Y - margin && screenPoint.Y <= max.Y + margin;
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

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

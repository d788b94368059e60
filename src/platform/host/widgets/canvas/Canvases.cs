/*
 * Runs the UI's share of a frame through callbacks that the constructor registers. The layout
 * phase fits the active canvases and rebuilds dirty panes; the mesh phase refreshes texts,
 * rebuilds dirty graphics and then updates the batchers. Drawing goes two ways: Submit hands
 * batches to a camera's draw list, while overlay canvases go straight to the screen. Both take
 * their canvases from ListInDrawOrder and update each batcher again, which redoes only what has
 * changed in between.
 */
namespace Host;

/// <summary>The UI's part of a frame: layouts, then meshes, then the drawing of every canvas.</summary>
internal sealed class Canvases : ICameraContent
{
    /// <summary>Rebuilding may mark more, but what keeps marking itself must not hang the frame.</summary>
    private const int MostRounds = 10;

    private bool _isRebuildingLayouts;
    private bool _isRebuildingMeshes;
    private int _atlasVersion;

    public Canvases()
    {
        Engine.Current.Schedule(FramePhase.Layout, LayOutFrame);
        Engine.Current.Schedule(FramePhase.Meshes, MeshFrame);
        Graphics.Add(this);
        Graphics.Schedule(ScreenStage.Overlay, () => DrawOverlays(immediateGui: false));
        Graphics.Schedule(ScreenStage.ImmediateGui, () => DrawOverlays(immediateGui: true));
        _ = RunState.Of<PointerRouter>();
    }

    public event Action? BeforeLayout;

    public List<Canvas> Active { get; } = [];

    public Canvas? ImmediateGui { get; set; }

    public DirtySet<Pane> DirtyLayouts { get; } = new();

    public DirtySet<Graphic> DirtyGraphics { get; } = new();

    /// <summary>Texts that may have been scaled, and then need their glyphs at another size.</summary>
    public DirtySet<Text> MovedTexts { get; } = new();

    /// <summary>Texts with so many new glyphs that they get some more of them in each frame.</summary>
    public DirtySet<Text> UnfinishedTexts { get; } = new();

    /// <summary>
    /// Appends without clearing and then sorts the whole list, so callers pass an empty one.
    /// </summary>
    public void ListInDrawOrder(List<Canvas> canvases)
    {
        foreach (var canvas in Active)
        {
            if (canvas.DrawsItself)
                canvases.Add(canvas);
        }
        // List.Sort is not stable; the instance id at the end of the rank keeps otherwise equal
        // canvases from swapping places.
        canvases.Sort(static (a, b) => RankOf(a).CompareTo(RankOf(b)));
    }

    public void RebuildLayouts()
    {
        // A rebuild that calls back into this method returns here, and what it marked waits for
        // the outer loop's next round.
        if (_isRebuildingLayouts)
            return;
        _isRebuildingLayouts = true;
        // Panes still dirty after the last round stay in the set for the next call.
        for (var round = 0; round < MostRounds && !DirtyLayouts.IsEmpty; round++)
            DirtyLayouts.RunRound(static pane => Layout.Rebuild(pane, everyDescendant: false));
        _isRebuildingLayouts = false;
    }

    public void RebuildMeshes()
    {
        if (_isRebuildingMeshes)
            return;
        _isRebuildingMeshes = true;
        FollowAtlas();
        for (var round = 0; round < MostRounds && !DirtyGraphics.IsEmpty; round++)
        {
            DirtyGraphics.RunRound(static graphic => graphic.Rebuild());
            // A rebuild can itself change the atlas's version, so this is checked again before the
            // loop asks whether work is left.
            FollowAtlas();
        }
        _isRebuildingMeshes = false;
    }

    public void Submit(DrawList list)
    {
        using var canvases = ScratchList.Rent<Canvas>();
        ListInDrawOrder(canvases.Items);
        foreach (var canvas in canvases.Items)
        {
            // A world canvas is added for each camera that sees its layer, any other only for its
            // own event camera.
            if (!list.Sees(canvas.Node.Layer) || (canvas.Mode != CanvasMode.World && canvas.EventCamera != list.Camera))
                continue;
            canvas.Batcher.Update();
            foreach (ref readonly var batch in canvas.Batcher.Batches)
                list.Add(batch, canvas.SortingOrder, RenderQueues.Transparent, canvas.Root.Transform.Position);
        }
    }

    /// <summary>
    /// Tuples compare item by item, and the lowest rank is drawn first. A canvas without a camera
    /// gets infinite depth and so follows those with one. Distance is negated to draw from back to
    /// front: 10 away gives -10, which comes before -2.
    /// </summary>
    private static (float CameraDepth, int SortingOrder, float Nearness, int Age) RankOf(Canvas canvas)
    {
        var camera = canvas.EventCamera;
        var distance = camera?.WorldToViewportPoint(canvas.Root.Transform.Position).Z ?? 0;
        return (camera?.Depth ?? float.PositiveInfinity, canvas.SortingOrder, -distance, canvas.InstanceId);
    }

    private void LayOutFrame()
    {
        BeforeLayout?.Invoke();
        // Counting by index lets Active change during Fit, where an enumerator would throw.
        for (var i = 0; i < Active.Count; i++)
            Active[i].Fit();
        RebuildLayouts();
    }

    private void MeshFrame()
    {
        MovedTexts.RunRound(static text => text.FollowScale());
        // Both sets run a single round, so a text that marks itself again waits for the next frame
        // instead of looping here.
        UnfinishedTexts.RunRound(static text => text.DrawMoreGlyphs());
        RebuildMeshes();
        RunState.Existing<StencilMaterials.Cache>()?.FollowOriginals();
        PlaceVertices();
    }

    /// <summary>
    /// Before the last frame is shown, while the driver may still be drawing it: the drawing then places again only what has
    /// moved since.
    /// </summary>
    private void PlaceVertices()
    {
        foreach (var canvas in Active)
        {
            if (canvas.DrawsItself)
                canvas.Batcher.Update();
        }
    }

    private void FollowAtlas()
    {
        // A missing atlas counts as version 0, the field's initial value, so no text is marked
        // until an atlas reports another version.
        if (!Widget.Change(ref _atlasVersion, RunState.Existing<GlyphAtlas>()?.Version ?? 0))
            return;
        foreach (var text in Scenes.FindAll<Text>())
            text.MarkGlyphsStale();
    }

    private void DrawOverlays(bool immediateGui)
    {
        using var canvases = ScratchList.Rent<Canvas>();
        ListInDrawOrder(canvases.Items);
        foreach (var canvas in canvases.Items)
        {
            // The two stages split the overlays between them; while ImmediateGui is null, all of
            // them belong to the Overlay stage.
            if (!canvas.IsOverlay || (canvas == ImmediateGui) != immediateGui)
                continue;
            canvas.Batcher.Update();
            foreach (ref readonly var batch in canvas.Batcher.Batches)
                Graphics.DrawOnScreen(batch);
        }
    }
}

namespace Host;

/// <summary>Turns touches and the mouse into the pointer events of the UI. Every canvas is a raycaster.</summary>
[ScriptVisible]
public static class EventSystem
{
    private static PointerRouter Router => RunState.Of<PointerRouter>();

    /// <summary>How many pixels a pressed pointer moves before it drags.</summary>
    public static int DragThreshold
    {
        get => Router.DragThreshold;
        set => Router.DragThreshold = value;
    }

    /// <summary>The node that has the keyboard.</summary>
    public static SceneNode? Focused
    {
        get => Router.Focused;
        internal set
        {
            var before = Router.Focused;
            Router.Focused = value;
            if (before != value)
                Deliver<IFocusable, object?>(before, null, static (holder, _) => holder.OnFocusLost());
        }
    }

    /// <summary>Fills the list with every raycast target under the point, on all canvases, the foremost first.</summary>
    [ScriptHidden]
    public static void RaycastAll(Vector2 screenPoint, List<UIHit> results)
    {
        results.Clear();
        using var canvases = ScratchList.Rent<Canvas>();
        RunState.Of<Canvases>().ListInDrawOrder(canvases.Items);
        for (var i = canvases.Items.Count - 1; i >= 0; i--)
            CanvasRaycaster.Cast(canvases.Items[i], screenPoint, results);
    }

    /// <summary>The foremost raycast target under the point; the hit has no node when there is none.</summary>
    public static UIHit Raycast(Vector2 screenPoint)
    {
        using var hits = ScratchList.Rent<UIHit>();
        RaycastAll(screenPoint, hits.Items);
        return hits.Items.Count > 0 ? hits.Items[0] : default;
    }

    /// <summary>Delivers an event to the handlers on that very node. One that fails is logged.</summary>
    [ScriptHidden]
    public static void Send<THandler>(SceneNode? node, PointerEvent pointer, Action<THandler, PointerEvent> call)
        where THandler : class => Deliver(node, pointer, call);

    /// <summary>The nearest node, from this one up, with an enabled component that passes the test.</summary>
    internal static SceneNode? FindHandler(SceneNode? node, Func<SceneScript, bool> handles)
    {
        for (; node is { IsAlive: true }; node = node.Transform.Parent?.Node)
        {
            foreach (var component in node.ComponentList)
            {
                if (component is SceneScript { IsActiveAndEnabled: true } script && handles(script))
                    return node;
            }
        }
        return null;
    }

    private static void Deliver<THandler, TEvent>(SceneNode? node, TEvent notice, Action<THandler, TEvent> call)
        where THandler : class
    {
        using var handlers = ScratchList.Rent<THandler>();
        node?.GetComponents(handlers.Items);
        foreach (var handler in handlers.Items)
        {
            if (handler is SceneScript { IsActiveAndEnabled: true })
                HostConsole.Guard((call, handler, notice), static sending => sending.call(sending.handler, sending.notice));
        }
    }
}

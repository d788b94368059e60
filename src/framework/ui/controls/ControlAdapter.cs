namespace Framework;

/// <summary>The base of a component through which scripts drive another component of its node.</summary>
public abstract class ControlAdapter<TSelf, TControl> : SceneScript
    where TSelf : ControlAdapter<TSelf, TControl>
    where TControl : Component
{
    private TControl? _control;

    protected TControl Control => HeldControl ?? (_control = Required.On<TControl>(Node));

    /// <summary>The control if it has been looked up and still exists.</summary>
    protected TControl? HeldControl => _control is { IsAlive: true } ? _control : null;

    /// <summary>The node's adapter, added if need be; nothing when the node lacks the control.</summary>
    public static TSelf? Get(SceneNode? node)
    {
        var adapter = node?.GetComponent<TControl>() is null ? null : node.GetOrAddComponent<TSelf>();
        adapter?.OnGet();
        return adapter;
    }

    /// <summary>The same for the descendant at a path; nothing when there is none.</summary>
    public static TSelf? GetFrom(SceneNode container, string offspringPath) =>
        Get(SceneNodeUtil.FindOffspring(container, offspringPath));

    /// <summary>Runs each time that <see cref="Get"/> hands the adapter out.</summary>
    protected virtual void OnGet() { }
}

namespace Framework;

/// <summary>
/// Holds a node's named script objects, one for each class, and passes the node's callbacks and every frame on to them.
/// </summary>
[ScriptVisible]
public sealed class LuaComponentContainer : SceneScript
{
    /// <summary>The entries' names, in the order they were added.</summary>
    [NotStored]
    public List<string> compNames = [];

    private readonly List<LuaComponentEntry> _entries = [];
    private int _passes;

    public bool IsInitInvoked { get; set; }

    /// <summary>The node's object of the class, made with the class's New if there is none yet.</summary>
    public static LuaTable? Add(SceneNode node, LuaTable tableClass)
    {
        var container = Get(node)!;
        if (container.GetLuaComponent(tableClass) is { } existing)
            return existing;
        using var create = tableClass.Get<LuaFunction>("New");
        if (create?.Invoke<LuaTable, LuaComponentContainer>(container) is not { } instance)
            return null;

        if (container.AddEntry(ScriptClasses.NameOf(tableClass) ?? "", instance) is { } entry && container.IsInitInvoked)
        {
            entry.Call(entry.initFunc);
            if (container.IsActiveAndEnabled)
                entry.Call(entry.enableFunc);
        }
        return instance;
    }

    /// <summary>The node's container, added if it has none.</summary>
    public static LuaComponentContainer? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<LuaComponentContainer>(node);

    public static LuaTable? Get(SceneNode node, LuaTable tableClass) =>
        node.GetComponent<LuaComponentContainer>()?.GetLuaComponent(tableClass);

    public static void Remove(SceneNode node, LuaTable tableClass)
    {
        var container = node.GetComponent<LuaComponentContainer>();
        if (container?.GetLuaComponentName(tableClass) is { Length: > 0 } name)
            container.RemoveEntry(name);
    }

    /// <summary>The first object that is of the class or derives from it.</summary>
    public LuaTable? GetLuaComponent(LuaTable tableClass) => FindEntry(tableClass)?.compTarget;

    public string? GetLuaComponentName(LuaTable tableClass) => FindEntry(tableClass)?.compName;

    /// <summary>Attaches an object without calling it. A name that is taken is refused.</summary>
    public LuaComponentEntry? AddEntry(string compName, LuaTable compTarget)
    {
        if (compNames.Contains(compName))
            return null;
        compNames.Add(compName);
        _entries.Add(new LuaComponentEntry(this, compName, compTarget));
        return _entries[^1];
    }

    public void RemoveEntry(string compName)
    {
        if (!compNames.Remove(compName) || _entries.FindLast(entry => entry.compName == compName) is not { } entry)
            return;
        try
        {
            if (IsActiveAndEnabled)
                entry.Call(entry.disableFunc);
            entry.Call(entry.destroyFunc);
        }
        finally
        {
            entry.Dispose();
            _entries.Remove(entry);
        }
    }

    protected override void OnInit()
    {
        IsInitInvoked = true;
        Pass(static (entry, _) => entry.Call(entry.initFunc));
    }

    protected override void OnActivate() => Pass(static (entry, _) => entry.Call(entry.enableFunc));

    protected override void OnFrame() => Pass(static (entry, _) => entry.Call(entry.frameFunc));

    protected override void OnDeactivate() => Pass(static (entry, _) => entry.Call(entry.disableFunc));

    protected override void OnAreaEnter(Collider other) =>
        Pass(static (entry, collider) => entry.triggerEnterFunc?.Call(entry.compTarget, collider), other);

    protected override void OnAreaExit(Collider other) =>
        Pass(static (entry, collider) => entry.triggerExitFunc?.Call(entry.compTarget, collider), other);

    protected override void OnTeardown() => Pass(static (entry, _) =>
    {
        entry.Call(entry.destroyFunc);
        entry.Dispose();
    });

    protected override void OnDestroy()
    {
        _entries.ForEach(entry => entry.Dispose());
        _entries.Clear();
    }

    private LuaComponentEntry? FindEntry(LuaTable tableClass)
    {
        var className = ScriptClasses.NameOf(tableClass);
        return _entries.Find(entry => ScriptClasses.Matches(entry.compTarget, className));
    }

    /// <summary>
    /// Visits the entries that there are now. A pass that a visit sets off (by deactivating the node, say) ends this one.
    /// </summary>
    private void Pass(Action<LuaComponentEntry, Collider?> visit, Collider? other = null)
    {
        using var entries = ScratchList.Rent<LuaComponentEntry>();
        entries.Items.AddRange(_entries);
        var pass = ++_passes;
        for (var i = 0; i < entries.Items.Count && pass == _passes; i++)
            visit(entries.Items[i], other);
    }

    /// <summary>One script object of a container, with its functions as they were when it was attached.</summary>
    public sealed class LuaComponentEntry : IDisposable
    {
        internal LuaFunction? initFunc, enableFunc, frameFunc, disableFunc, destroyFunc, triggerEnterFunc, triggerExitFunc;

        internal LuaComponentEntry(LuaComponentContainer owner, string name, LuaTable target)
        {
            (container, compName, compTarget) = (owner, name, target);
            initFunc = target.Get<LuaFunction>("OnInit");
            enableFunc = target.Get<LuaFunction>("OnActivate");
            frameFunc = target.Get<LuaFunction>("OnFrame");
            disableFunc = target.Get<LuaFunction>("OnDeactivate");
            destroyFunc = target.Get<LuaFunction>("OnTeardown");
            triggerEnterFunc = target.Get<LuaFunction>("OnAreaEnter");
            triggerExitFunc = target.Get<LuaFunction>("OnAreaExit");
        }

        [ScriptVisible]
        public LuaComponentContainer container { get; }

        [ScriptVisible]
        public string? compName { get; private set; }

        [ScriptVisible]
        public LuaTable? compTarget { get; private set; }

        public void Dispose()
        {
            LuaHandle?[] handles =
                [compTarget, initFunc, enableFunc, frameFunc, disableFunc, destroyFunc, triggerEnterFunc, triggerExitFunc];
            foreach (var handle in handles)
                handle?.Dispose();
            initFunc = enableFunc = frameFunc = disableFunc = destroyFunc = triggerEnterFunc = triggerExitFunc = null;
            (compName, compTarget) = (null, null);
        }

        internal void Call(LuaFunction? function) => function?.Call(compTarget);
    }
}

namespace Host;

/// <summary>A named place in the scene that carries components.</summary>
[ScriptVisible]
public sealed partial class SceneNode : HostObject
{
    public const string Untagged = "Untagged";

    /// <summary>Makes an active root node in the current scene, with the given components.</summary>
    public SceneNode(string name = "SceneNode", params Type[] components)
    {
        Name = name;
        Transform = new Transform { Node = this };
        _components = [Transform];
        Scenes.Roots.Add(Transform);
        foreach (var type in components)
            AddComponent(type);
    }

    public Transform Transform { get; private set; }

    /// <summary>The transform, if it is a pane.</summary>
    public Pane? Pane => Transform as Pane;

    /// <summary>0 to 31; cameras and rays choose nodes by it.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < Layers.Count
            ? value
            : throw new ArgumentOutOfRangeException(nameof(Layer), $"A layer is 0 to 31, not {value}.");
    }

    public string Tag { get; set; } = Untagged;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the node and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Whether this node, as a root, survives the loading of another scene.</summary>
    public bool IsKept { get; internal set; }

    /// <summary>
    /// Whether this node is the top of a template: a tree outside the scene, never active, that is there to be copied.
    /// </summary>
    internal bool IsTemplateRoot { get; private set; }

    /// <summary>The first active node with this name, or with this path of names; a leading "/" starts at the roots.</summary>
    public static SceneNode? Find(string path)
    {
        var fromRoots = path.StartsWith('/');
        var parts = path.TrimStart('/').Split('/', 2);
        foreach (var node in Scenes.ActiveNodes())
        {
            if (node.Name != parts[0] || (fromRoots && node.Transform.Parent is not null))
                continue;
            var found = parts.Length == 1 ? node : node.Transform.Find(parts[1])?.Node;
            if (found is { ActiveInHierarchy: true })
                return found;
        }
        return null;
    }

    /// <summary>The first active node with this tag.</summary>
    public static SceneNode? FindWithTag(string tag) => Scenes.ActiveNodes().FirstOrDefault(node => node.Tag == tag);

    public void SetActive(bool active)
    {
        if (active == ActiveSelf)
            return;
        ActiveSelf = active;
        RefreshActivity();
        Pane?.Parent?.Node.Notify(ScriptCallback.ChildShapeChanged);
    }

    /// <summary>Keeps the tree that this node is in when another scene is loaded.</summary>
    public void KeepAcrossScenes() => Transform.Root.Node.IsKept = true;

    /// <summary>Copies the node with its descendants. References within the tree lead to their copies.</summary>
    public SceneNode Copy(Transform? parent = null, bool worldPositionStays = false) =>
        NodeCopier.Copy(this, parent, worldPositionStays);

    /// <summary>Calls every method of this name on the node's components, with the argument if it takes one.</summary>
    /// <returns>Whether any component had such a method.</returns>
    [ScriptHidden]
    public bool SendMessage(string methodName, object? argument = null) => Messages.Send(this, methodName, argument);

    public override void DestroyNow()
    {
        if (IsDying)
            return;
        using var nodes = ScratchList.Rent<SceneNode>();
        CollectTree(nodes.Items);
        foreach (var node in nodes.Items)
            node.IsDying = true;
        RefreshActivity();

        // The whole tree stays readable until its last callback has run.
        foreach (var node in nodes.Items)
            node.TearDownComponents();
        Transform.Unlink();
        foreach (var node in nodes.Items)
        {
            node.IsAlive = false;
            foreach (var component in node._components)
                component.MarkDead();
        }
    }

    internal static SceneNode NewTemplateRoot(string name)
    {
        var root = new SceneNode(name) { IsTemplateRoot = true, ActiveInHierarchy = false };
        Scenes.Roots.RemoveAt(Scenes.Roots.Count - 1);
        return root;
    }

    /// <summary>Adds this node and its descendants, parents first.</summary>
    internal void CollectTree(List<SceneNode> nodes)
    {
        nodes.Add(this);
        foreach (var child in Transform.ChildList)
            child.Node.CollectTree(nodes);
    }

    /// <summary>Settles the flags of the whole tree before any callback runs, so that callbacks see the final state.</summary>
    internal void RefreshActivity()
    {
        using var scripts = ScratchList.Rent<SceneScript>();
        SettleActivity(Transform.Parent?.Node.ActiveInHierarchy ?? !IsTemplateRoot, scripts.Items);
        foreach (var script in scripts.Items)
        {
            script.Reconcile();
            if (!script.Node.ActiveInHierarchy)
                script.StopAllRoutines();
        }
    }

    private void SettleActivity(bool parentActive, List<SceneScript> affected)
    {
        var active = parentActive && ActiveSelf && !IsDying;
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        GetComponents(affected);
        foreach (var child in Transform.ChildList)
            child.Node.SettleActivity(active, affected);
    }

    /// <summary>Last added, first torn down: a component may rely on those that were there before it.</summary>
    private void TearDownComponents()
    {
        using var components = ScratchList.Rent<Component>();
        components.Items.AddRange(_components);
        for (var i = components.Items.Count - 1; i >= 0; i--)
        {
            if (components.Items[i].BeginDying())
                components.Items[i].TearDown();
        }
    }
}

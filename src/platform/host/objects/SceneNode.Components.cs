namespace Host;

public sealed partial class SceneNode
{
    private readonly List<Component> _components;

    /// <summary>The components in the order they were added, the transform first.</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>Adds a component. On an active node its first callbacks run before the call returns.</summary>
    public Component AddComponent(Type type)
    {
        if (IsDying)
            throw new InvalidOperationException($"Cannot add a component to the destroyed node '{Name}'.");
        if (type == typeof(Pane))
            return EnsurePane();
        if (type == typeof(Transform))
            return Transform;
        if (type.IsAbstract || !type.IsSubclassOf(typeof(Component)))
            throw new ArgumentException($"{type.FullName} is not a component that can be added.");

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Node = this;
        _components.Add(component);
        component.Attached();
        (component as SceneScript)?.Reconcile();
        return component;
    }

    [ScriptHidden]
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component GetOrAddComponent(Type type) => GetComponent(type) ?? AddComponent(type);

    [ScriptHidden]
    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The node's pane. A plain transform is replaced by one, and is destroyed.</summary>
    public Pane EnsurePane()
    {
        if (Transform is Pane existing)
            return existing;
        var plain = Transform;
        var pane = new Pane { Node = this };
        _components[0] = Transform = pane;
        pane.TakeOver(plain);
        plain.MarkDead();
        return pane;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }
        return null;
    }

    /// <summary>The first component whose class, or a base of it, has this name, with or without its namespace.</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (var component in _components)
        {
            for (var type = component.GetType(); type is not null; type = type.BaseType)
            {
                if (type.Name == typeName || type.FullName == typeName)
                    return component;
            }
        }
        return null;
    }

    [ScriptHidden]
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public Component[] GetComponents(Type type) => [.. _components.Where(type.IsInstanceOfType)];

    [ScriptHidden]
    public T[] GetComponents<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>Appends the matching components to a list of the caller's.</summary>
    [ScriptHidden]
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                results.Add(match);
        }
    }

    /// <summary>The first match on this node or below it. The node itself counts even when it is inactive.</summary>
    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        var found = GetComponent(type);
        var children = Transform.ChildList;
        for (var i = 0; found is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].Node.ActiveSelf)
                found = children[i].Node.GetComponentInChildren(type, includeInactive);
        }
        return found;
    }

    [ScriptHidden]
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentInChildren(typeof(T), includeInactive) as T;

    public Component[] GetComponentsInChildren(Type type, bool includeInactive = false) =>
        [.. GetComponentsInChildren<Component>(includeInactive).Where(type.IsInstanceOfType)];

    [ScriptHidden]
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        using var found = ScratchList.Rent<T>();
        GetComponentsInChildren(found.Items, includeInactive);
        return [.. found.Items];
    }

    /// <summary>Appends the matches on this node and below it, parents first.</summary>
    [ScriptHidden]
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        GetComponents(results);
        foreach (var child in Transform.ChildList)
        {
            if (includeInactive || child.Node.ActiveSelf)
                child.Node.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first match on this node or above it.</summary>
    public Component? GetComponentInParent(Type type) => GetComponent(type) ?? Transform.Parent?.Node.GetComponentInParent(type);

    [ScriptHidden]
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Transform.Parent?.Node.GetComponentInParent<T>();

    internal void Detach(Component component) => _components.Remove(component);

    /// <summary>Runs a callback on the node's active scripts.</summary>
    internal void Notify(ScriptCallback callback, Collider? other = null)
    {
        if (!ActiveInHierarchy || _components.Count == 1)
            return;
        using var scripts = ScratchList.Rent<SceneScript>();
        GetComponents(scripts.Items);
        foreach (var script in scripts.Items)
        {
            if (script.IsActiveAndEnabled)
                script.Run(callback, other);
        }
    }
}

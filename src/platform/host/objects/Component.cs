namespace Host;

/// <summary>A part of a scene node. Components are made by <see cref="SceneNode.AddComponent(Type)"/>.</summary>
[ScriptVisible]
public abstract class Component : HostObject
{
    /// <summary>The node that carries this component.</summary>
    public SceneNode Node { get; internal set; } = null!;

    public Transform Transform => Node.Transform;

    /// <summary>The node's name.</summary>
    public sealed override string Name
    {
        get => Node.Name;
        set => Node.Name = value;
    }

    public Component? GetComponent(Type type) => Node.GetComponent(type);

    public Component? GetComponent(string typeName) => Node.GetComponent(typeName);

    [ScriptHidden]
    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public override void DestroyNow()
    {
        if (!BeginDying())
            return;
        TearDown();
        Node.Detach(this);
        MarkDead();
    }

    /// <summary>
    /// Runs when the component has joined its node, active or not: the place to add what it cannot work without.
    /// </summary>
    protected virtual void OnAttach() { }

    internal void Attached() => OnAttach();

    internal bool BeginDying() => !IsDying && (IsDying = true);

    internal virtual void TearDown() => HostConsole.Guard(this, static component => component.OnDestroy());

    internal void MarkDead() => (IsDying, IsAlive) = (true, false);
}

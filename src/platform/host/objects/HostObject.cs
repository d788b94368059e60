namespace Host;

/// <summary>Something the host can destroy while references to it remain: a node, a component or an asset.</summary>
[ScriptVisible]
public abstract class HostObject
{
    private static int _lastId;

    public virtual string Name { get; set; } = "";

    /// <summary>A number that no other object of this process has.</summary>
    [AcceptsDestroyed]
    public int InstanceId { get; } = Interlocked.Increment(ref _lastId);

    /// <summary>False once the object has been destroyed.</summary>
    [AcceptsDestroyed]
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>True from the moment that destruction begins, while the last callbacks still run.</summary>
    internal bool IsDying { get; private protected set; }

    /// <summary>Destroys the object at the end of this frame, or of the frame in which the delay in game time ends.</summary>
    [AcceptsDestroyed]
    public void Destroy(float delay = 0)
    {
        if (!IsDying)
            RunState.Of<DestructionQueue>().Add(this, delay);
    }

    /// <summary>Destroys the object before the call returns.</summary>
    [AcceptsDestroyed]
    public virtual void DestroyNow()
    {
        if (IsDying)
            return;
        IsDying = true;
        OnDestroy();
        IsAlive = false;
    }

    /// <summary>Releases what the object owns. Runs once.</summary>
    protected virtual void OnDestroy() { }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

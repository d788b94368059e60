namespace Framework;

/// <summary>Which component is the one instance of a manager.</summary>
internal sealed class Registration<T> where T : SceneScript
{
    private volatile T? _uniqueInstance;

    public T? UniqueInstance => _uniqueInstance;

    /// <summary>The first to ask wins, and its node is kept across scene loads.</summary>
    public bool TryRegister(T instance)
    {
        if ((_uniqueInstance ??= instance) != instance)
            return false;
        instance.Node.KeepAcrossScenes();
        return true;
    }

    public void Unregister(SceneScript instance)
    {
        if (_uniqueInstance == instance)
            _uniqueInstance = null;
    }
}

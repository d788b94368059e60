namespace Framework;

/// <summary>
/// The base of a manager component of which only one may exist. It survives scene loads, and never makes itself.
/// </summary>
[ScriptVisible]
public abstract class SingletonSceneScript<T> : SceneScript where T : SingletonSceneScript<T>
{
    public static T? Instance => RunState<Registration<T>>.Value.UniqueInstance;

    public static bool Exists => Instance is not null;

    protected override void OnInit()
    {
        if (!RunState<Registration<T>>.Value.TryRegister((T)this))
            throw new InvalidOperationException($"Cannot have two instances of a SingletonSceneScript : {typeof(T).FullName}.");
    }

    protected override void OnTeardown() => RunState<Registration<T>>.Value.Unregister(this);
}

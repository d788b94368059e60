namespace Framework;

/// <summary>
/// The base of a manager component of which only one may exist. It survives scene loads, and never makes itself.
/// </summary>
[ScriptVisible]
public abstract class SingletonSceneScript<T> : SceneScript where T : SingletonSceneScript<T>
{
    public static T? Instance => RunState.Of<Registration<T>>().UniqueInstance;

    public static bool Exists => Instance is not null;

    protected override void OnInit()
    {
        if (!RunState.Of<Registration<T>>().TryRegister((T)this))
            throw new InvalidOperationException($"Cannot have two instances of a SingletonSceneScript : {typeof(T).FullName}.");
    }

    protected override void OnTeardown() => RunState.Of<Registration<T>>().Unregister(this);
}

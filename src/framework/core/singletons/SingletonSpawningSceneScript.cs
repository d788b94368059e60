namespace Framework;

/// <summary>The base of a manager component that makes a node for itself when it is first asked for.</summary>
[ScriptVisible]
public abstract class SingletonSpawningSceneScript<T> : SceneScript where T : SingletonSpawningSceneScript<T>
{
    /// <summary>None once the game is quitting, or when a worker thread asks for one that does not exist.</summary>
    public static T? Instance =>
        Registered.UniqueInstance ?? (CanSpawn ? new SceneNode($"Singleton {typeof(T).FullName}").AddComponent<T>() : null);

    public static bool Exists => Registered.UniqueInstance is not null;

    private static Registration<T> Registered => RunState.Of<Registration<T>>();

    private static bool CanSpawn => Application.IsPlaying && Engine.Current is { IsMainThread: true, IsQuitting: false };

    protected override void OnInit()
    {
        if (!Registered.TryRegister((T)this))
            throw new InvalidOperationException($"Cannot have two instance of a SceneScript Singleton : {typeof(T).FullName}.");
    }

    protected override void OnTeardown() => Registered.Unregister(this);
}

namespace Framework;

/// <summary>The base of a manager that is made on first use, from any thread, and lasts as long as the game runs.</summary>
[ScriptVisible]
public abstract class Singleton<T> where T : class, new()
{
    public static T Instance => RunState.Of<T>();

    public static bool Exists => RunState.Existing<T>() is not null;
}

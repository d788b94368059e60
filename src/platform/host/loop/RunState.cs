namespace Host;

/// <summary>
/// The one <typeparamref name="T"/> of the running engine, made on first use from any thread. All process-wide state lives
/// in these, so a new engine (the next test) starts clean. One that is <see cref="IDisposable"/> is disposed with the engine.
/// </summary>
public static class RunState<T> where T : class, new()
{
    private static readonly Lock Creation = new();
    private static volatile T? _value;

    public static T Value => _value ?? Create();

    /// <summary>The instance if something has asked for it already.</summary>
    public static T? Existing => _value;

    private static T Create()
    {
        lock (Creation)
        {
            if (_value is { } made)
                return made;
            var value = _value = new T();
            RunStates.Track(value, static () => _value = null);
            return value;
        }
    }
}

/// <summary>Every <see cref="RunState{T}"/> in use, so that the engine can end them.</summary>
internal static class RunStates
{
    private static readonly List<(object Value, Action Forget)> InUse = [];

    public static void Track(object value, Action forget)
    {
        lock (InUse)
            InUse.Add((value, forget));
    }

    /// <summary>Disposes the newest first, while all are still reachable, and only then forgets them.</summary>
    public static void EndAll()
    {
        (object Value, Action Forget)[] states;
        lock (InUse)
            states = [.. InUse];
        for (var i = states.Length - 1; i >= 0; i--)
        {
            if (states[i].Value is IDisposable disposable)
                HostConsole.Guard(disposable.Dispose);
        }
        lock (InUse)
        {
            InUse.ForEach(state => state.Forget());
            InUse.Clear();
        }
    }
}

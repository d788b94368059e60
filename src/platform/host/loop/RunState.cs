namespace Host;

/// <summary>
/// The one instance of a type for the running engine, made on first use from any thread. All process-wide state lives
/// in these, so a new engine (the next test) starts clean. One that is <see cref="IDisposable"/> is disposed with the engine.
/// </summary>
public static class RunState
{
    public static T Of<T>() where T : class, new() => Slot<T>.Value ?? Slot<T>.Create();

    /// <summary>The instance if something has asked for it already.</summary>
    public static T? Existing<T>() where T : class, new() => Slot<T>.Value;

    private static class Slot<T> where T : class, new()
    {
        private static readonly Lock Creation = new();

        public static volatile T? Value;

        public static T Create()
        {
            lock (Creation)
            {
                if (Value is { } made)
                    return made;
                var value = Value = new T();
                RunStates.Track(value, static () => Value = null);
                return value;
            }
        }
    }
}

/// <summary>Every <see cref="RunState"/> in use, so that the engine can end them.</summary>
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

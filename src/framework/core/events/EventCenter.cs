/*
 * Keeps one combined delegate for each event id and calls it when that id is broadcast. The typed
 * overloads all lead to Add, Remove or ListenersOf, which share the table in State. Adding and
 * removing check the delegate's type before they change the table, and a broadcast checks it
 * before it calls anyone. An id leaves the table with its last listener or in Cleanup, and may
 * then take another signature.
 */
namespace Framework;

/// <summary>The main thread's event bus. An id has one callback signature for as long as it has listeners.</summary>
public static class EventCenter
{
    private static Dictionary<int, Delegate?> EventTable => RunState.Of<State>().EventTable;

    public static void AddListener(int eventType, Callback? handler) => Add(eventType, handler);

    public static void AddListener<T>(int eventType, Callback<T>? handler) => Add(eventType, handler);

    public static void AddListener<T, U>(int eventType, Callback<T, U>? handler) => Add(eventType, handler);

    public static void AddListener<T, U, V>(int eventType, Callback<T, U, V>? handler) => Add(eventType, handler);

    public static void AddListener<T, U, V, X>(int eventType, Callback<T, U, V, X>? handler) => Add(eventType, handler);

    public static void RemoveListener(int eventType, Callback? handler) => Remove(eventType, handler);

    public static void RemoveListener<T>(int eventType, Callback<T>? handler) => Remove(eventType, handler);

    public static void RemoveListener<T, U>(int eventType, Callback<T, U>? handler) => Remove(eventType, handler);

    public static void RemoveListener<T, U, V>(int eventType, Callback<T, U, V>? handler) => Remove(eventType, handler);

    public static void RemoveListener<T, U, V, X>(int eventType, Callback<T, U, V, X>? handler) => Remove(eventType, handler);

    /// <summary>
    /// Delegates are immutable, so a listener added or removed during a broadcast counts only from
    /// the next one. An exception from one listener skips the rest and reaches the broadcaster.
    /// </summary>
    public static void Broadcast(int eventType) => ListenersOf<Callback>(eventType)?.Invoke();

    /// <summary>
    /// The argument's compile-time type picks the signature: Broadcast(7, 1) looks for
    /// Callback&lt;int&gt; and throws if the listeners of 7 are Callback&lt;long&gt;.
    /// </summary>
    public static void Broadcast<T>(int eventType, T arg1) => ListenersOf<Callback<T>>(eventType)?.Invoke(arg1);

    public static void Broadcast<T, U>(int eventType, T arg1, U arg2) =>
        ListenersOf<Callback<T, U>>(eventType)?.Invoke(arg1, arg2);

    public static void Broadcast<T, U, V>(int eventType, T arg1, U arg2, V arg3) =>
        ListenersOf<Callback<T, U, V>>(eventType)?.Invoke(arg1, arg2, arg3);

    public static void Broadcast<T, U, V, X>(int eventType, T arg1, U arg2, V arg3, X arg4) =>
        ListenersOf<Callback<T, U, V, X>>(eventType)?.Invoke(arg1, arg2, arg3, arg4);

    /// <summary>
    /// The type argument is Event, so listeners must be added as Callback&lt;Event&gt;. An event
    /// built without an id goes to id 0.
    /// </summary>
    public static void SendEvent(Event evt) => Broadcast(evt.GetEventId(), evt);

    /// <summary>Keeps the id's listeners through <see cref="Cleanup"/>.</summary>
    public static void MarkAsPermanent(int eventType) => RunState.Of<State>().PermanentMessages.Add(eventType);

    public static void Cleanup()
    {
        // ToList fixes the ids before the loop removes them from the table being read. With ids 1,
        // 2 and 3 and only 2 marked, 2 stays. The marks themselves stay too.
        foreach (var eventType in EventTable.Keys.Except(RunState.Of<State>().PermanentMessages).ToList())
            EventTable.Remove(eventType);
    }

    public static void OnListenerAdding(int eventType, Delegate? listenerBeingAdded)
    {
        // Gives a new id an empty entry, so that the lookups here and in Add find the key.
        EventTable.TryAdd(eventType, null);
        // Types must match exactly. The check runs before Delegate.Combine, which would reject a
        // mismatch too, but without naming the event.
        if (EventTable[eventType] is { } current && listenerBeingAdded is { } added && current.GetType() != added.GetType())
        {
            throw new ListenerException($"Attempting to add listener with inconsistent signature for event type {eventType}. "
                + $"Current listeners have type {current.GetType().Name} and listener being added has type {added.GetType().Name}");
        }
    }

    public static void OnListenerRemoving(int eventType, Delegate? listenerBeingRemoved)
    {
        // An id whose last listener has gone is unknown again, so removing the same handler a
        // second time throws here.
        if (!EventTable.TryGetValue(eventType, out var current))
        {
            throw new ListenerException(
                $"Attempting to remove listener for type \"{eventType}\" but Messenger doesn't know about this event type.");
        }
        if (current is null)
            throw new ListenerException(
                $"Attempting to remove listener with for event type \"{eventType}\" but current listener is null.");
        if (listenerBeingRemoved is { } removed && current.GetType() != removed.GetType())
        {
            throw new ListenerException($"Attempting to remove listener with inconsistent signature for event type {eventType}. "
                + $"Current listeners have type {current.GetType().Name} and listener being removed has type {removed.GetType().Name}");
        }
    }

    public static void OnListenerRemoved(int eventType)
    {
        // Reads the entry by index, so the id must still be in the table; Remove calls this right
        // after storing the result.
        if (EventTable[eventType] is null)
            EventTable.Remove(eventType);
    }

    public static BroadcastException CreateBroadcastSignatureException(int eventType) =>
        new($"Broadcasting message \"{eventType}\" but listeners have a different signature than the broadcaster.");

    private static void Add(int eventType, Delegate? handler)
    {
        OnListenerAdding(eventType, handler);
        // Combine appends without looking for duplicates: a handler added twice is called twice
        // and needs two removals.
        EventTable[eventType] = Delegate.Combine(EventTable[eventType], handler);
    }

    private static void Remove(int eventType, Delegate? handler)
    {
        OnListenerRemoving(eventType, handler);
        // Takes out the last matching occurrence. A handler of the right type that was not added
        // changes nothing and raises no error.
        EventTable[eventType] = Delegate.Remove(EventTable[eventType], handler);
        OnListenerRemoved(eventType);
    }

    private static TCallback? ListenersOf<TCallback>(int eventType) where TCallback : Delegate =>
        EventTable.TryGetValue(eventType, out var listeners)
            ? listeners as TCallback ?? throw CreateBroadcastSignatureException(eventType)
            : null;

    public sealed class ListenerException(string message) : Exception(message);

    public sealed class BroadcastException(string message) : Exception(message);

    private sealed class State
    {
        public readonly Dictionary<int, Delegate?> EventTable = [];
        /// <summary>
        /// Separate from the table, so an id can be marked before it has listeners.
        /// </summary>
        public readonly HashSet<int> PermanentMessages = [];
    }
}

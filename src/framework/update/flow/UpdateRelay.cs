namespace Framework.HotUpdate;

/// <summary>
/// Passes an update's events from the bus to the scripts' handlers, and keeps the step that waits for their go-ahead.
/// </summary>
internal sealed class UpdateRelay<TEvent> where TEvent : struct, Enum
{
    private readonly Dictionary<TEvent, LuaHandlerEntry> _handlerMap = [];
    private readonly List<(Action Subscribe, Action Unsubscribe)> _forwarders = [];
    private Action? _nextAction;
    private bool _subscribed;

    /// <summary>An event has one handler. One that a restart of the scripts has left behind gives way.</summary>
    public void AddListener(TEvent eventType, LuaFunction handler, LuaTable? handlerTarget)
    {
        if (_handlerMap.GetValueOrDefault(eventType) is { handler.IsAlive: true })
            throw new InvalidOperationException($"The event {eventType} has a handler already.");
        _handlerMap[eventType] = new LuaHandlerEntry(handler, handlerTarget);
    }

    public void DoNext() => _nextAction?.Invoke();

    /// <summary>Says what an event's arguments on the bus are, and how they reach the script.</summary>
    public void On(TEvent eventType, Callback forward) =>
        _forwarders.Add(
            (() => EventCenter.AddListener(Id(eventType), forward), () => EventCenter.RemoveListener(Id(eventType), forward)));

    public void On<T>(TEvent eventType, Callback<T> forward) =>
        _forwarders.Add(
            (() => EventCenter.AddListener(Id(eventType), forward), () => EventCenter.RemoveListener(Id(eventType), forward)));

    public void On<T, U>(TEvent eventType, Callback<T, U> forward) =>
        _forwarders.Add(
            (() => EventCenter.AddListener(Id(eventType), forward), () => EventCenter.RemoveListener(Id(eventType), forward)));

    public void On<T, U, V>(TEvent eventType, Callback<T, U, V> forward) =>
        _forwarders.Add(
            (() => EventCenter.AddListener(Id(eventType), forward), () => EventCenter.RemoveListener(Id(eventType), forward)));

    public void On<T, U, V, X>(TEvent eventType, Callback<T, U, V, X> forward) =>
        _forwarders.Add(
            (() => EventCenter.AddListener(Id(eventType), forward), () => EventCenter.RemoveListener(Id(eventType), forward)));

    /// <summary>
    /// Keeps the step, if there is one, and then calls the handler. A handler that fails does not stop the update.
    /// </summary>
    public void Tell(TEvent eventType, Action? next, params ReadOnlySpan<object?> arguments)
    {
        _nextAction = next ?? _nextAction;
        if (!_handlerMap.TryGetValue(eventType, out var handler))
            return;
        try
        {
            var call = handler.Begin();
            foreach (var argument in arguments)
                call.Push(argument);
            call.Invoke();
        }
        catch (LuaException error)
        {
            HostConsole.LogException(error);
        }
    }

    public void Subscribe()
    {
        if (!_subscribed)
            _forwarders.ForEach(forwarder => forwarder.Subscribe());
        _subscribed = true;
    }

    public void Clear()
    {
        _handlerMap.Clear();
        if (_subscribed)
            _forwarders.ForEach(forwarder => forwarder.Unsubscribe());
        _subscribed = false;
    }

    private static int Id(TEvent eventType) => Convert.ToInt32(eventType);
}

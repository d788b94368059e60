namespace Host;

/// <summary>The objects that wait for the end of a frame to be destroyed.</summary>
internal sealed class DestructionQueue
{
    private readonly PriorityQueue<HostObject, (double Due, long Order)> _waiting = new();
    private long _requests;

    public DestructionQueue() => Engine.Current.Schedule(FramePhase.Destruction, DestroyDue);

    public void Add(HostObject target, float delay) =>
        _waiting.Enqueue(target, (Time.ExactGameTime + (delay > 0 ? delay : 0), _requests++));

    private void DestroyDue()
    {
        while (_waiting.TryPeek(out _, out var request) && request.Due <= Time.ExactGameTime)
            _waiting.Dequeue().DestroyNow();
    }
}

/*
 * Keeps the calls sorted by due time, so that the Routines phase need only look at the front of
 * the list.
 */
namespace Host;

/// <summary>The calls that scripts have put off, made in the order they fall due.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Call> _calls = [];

    public DelayedCalls() => Engine.Current.Schedule(FramePhase.Routines, RunDue);

    public void Add(SceneScript owner, float delay, Action action)
    {
        var due = Time.ExactGameTime + (delay > 0 ? delay : 0);
        var index = _calls.Count;
        // Stops behind calls due at the same time, which therefore run in the order they were
        // added.
        while (index > 0 && _calls[index - 1].Due > due)
            index--;
        _calls.Insert(index, new Call(owner, action, due, Time.FrameCount));
    }

    public void Cancel(SceneScript owner, Action? action)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            if (_calls[i].Owner == owner && (action is null || _calls[i].Action == action))
                _calls.RemoveAt(i);
        }
    }

    public int Cancel(Predicate<Action> match) => _calls.RemoveAll(call => match(call.Action));

    private void RunDue()
    {
        // A call added in this frame waits for the next, even with no delay, so an action that
        // adds itself again cannot keep this loop going.
        while (_calls is [var call, ..] && call.Due <= Time.ExactGameTime + FrameClock.Tolerance && call.Frame < Time.FrameCount)
        {
            // Removed before it runs, as the action may itself add or cancel calls.
            _calls.RemoveAt(0);
            HostConsole.Guard(call.Action);
        }
    }

    private readonly record struct Call(SceneScript Owner, Action Action, double Due, int Frame);
}

namespace Framework;

public delegate void ScheduleHandler();

/// <summary>One timer of the <see cref="Scheduler"/>, or a change to its timers that waits for the end of a pass.</summary>
public sealed class SchedulerEntry : IPoolableObject
{
    public enum EntryStatus
    {
        Idle,
        Active,
        ToDelete,
        ToInsert,
    }

    public float Interval { get; set; }

    public EntryStatus Status { get; set; }

    public float Elapsed { get; set; }

    public ScheduleHandler? Handler { get; set; }

    /// <summary>Fires at most once, and drops the overshoot.</summary>
    public void Update(float dt)
    {
        Elapsed += dt;
        if (Elapsed <= Interval)
            return;
        Elapsed = 0;
        Handler?.Invoke();
    }

    public void Reset() => (Interval, Status, Elapsed, Handler) = (0, EntryStatus.Idle, 0, null);
}

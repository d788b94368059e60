/*
 * Checks work put off to a later point in the frame loop: actions queued on MainThreadRunner,
 * waits counted in frames, and the repeating timers of Scheduler. The tests register callbacks,
 * move time on through host steps or direct calls to Tick, and then look at _calls, which the
 * callbacks fill. Changes made to the timers during a pass are held back until the pass ends, yet
 * HasListener answers at once as if they had been made.
 */
namespace Vumo.Tests.Core;

public sealed class TimingTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Queued_actions_run_in_order_in_one_frame_whatever_fails()
    {
        var runner = MainThreadRunner.Instance!;
        // Queues from another thread and joins it before the step, so the whole queue is in place
        // when the frame begins.
        var worker = new Thread(() =>
        {
            runner.RunOnMainThread(para => _calls.Add((string)para!), "with argument");
            runner.RunOnMainThread(() => runner.RunOnMainThread(() => _calls.Add("nested")));
            runner.RunOnMainThread(() => throw new InvalidOperationException("broken"));
            runner.RunOnMainThread(() => _calls.Add("plain"));
        });
        worker.Start();
        worker.Join();
        _host.Step();

        // Actions with an argument run after the plain ones, although this one was queued first.
        // The nested action is queued while the queue is being worked off and still runs in the
        // same frame, behind "plain". The exception costs only its own action and is logged.
        Assert.Equal(["plain", "nested", "with argument"], _calls);
        Assert.StartsWith("broken\n", Assert.Single(_host.TakeErrors()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Waiting_for_frames_counts_their_ends(int count)
    {
        // If the action did not run, ranIn would stay -1 and the difference would be negative,
        // which matches no case.
        var (start, ranIn) = (Time.FrameCount, -1);
        MainThreadRunner.Instance!.WaitFramesAndExecute(count, () => ranIn = Time.FrameCount);
        _host.Step(5);
        Assert.Equal(count, ranIn - start);
    }

    /// <summary>
    /// With interval 1 and frames of 0.4, the sum reaches 1.2 on the third frame, fires and starts
    /// again from zero, so seven frames give two calls. A frame of 5 fires once, not five times.
    /// Two frames of 0.5 reach exactly 1, which does not exceed the interval, and the same holds
    /// for 0 against 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.4f, 7, 2)]
    [InlineData(1, 5, 1, 1)]
    [InlineData(1, 0.5f, 2, 0)]
    [InlineData(0, 0, 3, 0)]
    public void A_timer_fires_once_its_interval_is_exceeded_and_drops_the_rest(float interval, float frame, int frames, int calls)
    {
        var scheduler = Scheduler.Instance!;
        scheduler.AddListener(Note, interval);
        // Adding the same handler again must not double its calls.
        scheduler.AddListener(Note, interval);
        for (var i = 0; i < frames; i++)
            scheduler.Tick(frame);
        Assert.Equal(calls, _calls.Count);
    }

    /// <summary>
    /// The string is a list of changes to Note, "+" to add and "-" to remove, and the last one
    /// decides.
    /// </summary>
    [Theory]
    [InlineData("+", true)]
    [InlineData("+-", false)]
    [InlineData("-+", true)]
    [InlineData("-++-", false)]
    public void Changes_made_by_a_timer_take_effect_after_the_pass(string changes, bool registered)
    {
        var scheduler = Scheduler.Instance!;
        scheduler.AddListener(Change, 0);
        _host.Step();
        // Note was added during this pass, so its first call can come only in the next one.
        Assert.Empty(_calls);
        _host.Step();
        Assert.Equal(registered ? 1 : 0, _calls.Count);

        void Change()
        {
            // Change takes itself out, so it runs in the first pass alone.
            scheduler.RemoveListener(Change);
            foreach (var change in changes)
                (change == '+' ? () => scheduler.AddListener(Note, 0) : (Action)(() => scheduler.RemoveListener(Note)))();
            Assert.Equal((false, registered), (scheduler.HasListener(Change), scheduler.HasListener(Note)));
        }
    }

    [Fact]
    public void A_failing_timer_is_logged_and_the_pass_goes_on_and_can_still_be_removed()
    {
        var scheduler = Scheduler.Instance!;
        scheduler.AddListener(Fail, 0);
        scheduler.AddListener(Note, 0);
        _host.Step(2);
        Assert.Equal(["timer", "timer"], _calls);
        Assert.All(_host.TakeErrors(), error => Assert.StartsWith("Scheduler::Tick() - broken tick\n", error));

        scheduler.RemoveListener(Fail);
        Assert.False(scheduler.HasListener(Fail));
        // Outside a pass a change is applied directly, so 10,000 pairs leave nothing pending.
        for (var i = 0; i < 10_000; i++)
        {
            scheduler.AddListener(Pair, 0);
            scheduler.RemoveListener(Pair);
        }
        _host.Step();
        Assert.Empty(_host.TakeErrors());
        // Two calls from the earlier steps and one from the last: removing Fail left Note in
        // place.
        Assert.Equal(3, _calls.Count);
        Assert.Equal(0, scheduler.PendingChanges);

        static void Fail() => throw new InvalidOperationException("broken tick");
        static void Pair() { }
    }

    [Fact]
    public void Adds_and_removes_within_one_pass_queue_at_most_two_changes_for_a_handler()
    {
        var scheduler = Scheduler.Instance!;
        // Stays -1 if Churn is not called, so the check for 2 also proves that it ran.
        var queued = -1;
        scheduler.AddListener(Churn, 0);
        _host.Step();
        Assert.Equal(2, queued);
        Assert.False(scheduler.HasListener(Churn));
        Assert.True(scheduler.HasListener(Note));

        void Churn()
        {
            for (var i = 0; i < 10_000; i++)
            {
                scheduler.AddListener(Note, 0);
                scheduler.RemoveListener(Note);
            }
            scheduler.AddListener(Note, 0);
            scheduler.RemoveListener(Churn);
            scheduler.AddListener(Churn, 0);
            scheduler.RemoveListener(Churn);
            // After 20,004 calls two changes are waiting, with the net effect that Note is added
            // and Churn removed. The queue must not grow with the number of calls.
            queued = scheduler.PendingChanges;
        }
    }

    [Fact]
    public void A_manager_exists_once_survives_scenes_and_is_not_spawned_during_the_quit()
    {
        var first = Scheduler.Instance!;
        new SceneNode().AddComponent<Scheduler>();
        Assert.Contains(
            "Cannot have two instance of a SceneScript Singleton : Framework.Scheduler.", Assert.Single(_host.TakeErrors()));
        Scenes.Replace("next");
        _host.Step();
        Assert.Same(first, SceneNode.Find("Singleton Framework.Scheduler")!.GetComponent<Scheduler>());
        Assert.Same(first, Scheduler.Instance);

        // With the scheduler gone, reading Instance would normally spawn a new one; during the
        // quit it has to give null.
        first.Node.DestroyNow();
        _host.Share("hasScheduler", _host.Lua.NewFunction("hasScheduler", stack => stack.Return(Scheduler.Instance is not null)));
        _host.Run("function OnQuit() print(hasScheduler()) end");
        // Disposing the engine runs OnQuit, which prints the answer.
        _host.Engine.Dispose();
        Assert.Equal(["false"], _host.Printed);
    }

    /// <summary>
    /// Being an instance method, Note may become a new delegate at each use. The scheduler can
    /// still find it because delegates with the same target and method are equal.
    /// </summary>
    private void Note() => _calls.Add("timer");
}

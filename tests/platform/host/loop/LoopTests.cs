/*
 * Checks the engine's main loop: when routines and delayed calls run, how frames are paced and
 * shown, and what happens on quitting. Tests either step a fixed number of frames through the host
 * or call Engine.Run, which goes on until something asks to quit, so such a test must schedule the
 * quit first. Callbacks log what they see with the frame number, and the log is compared at the
 * end. The test display counts frames flushed (handed over) and presented (shown) separately.
 */
using System.Reflection;

namespace Vumo.Tests.Platform.Loop;

public sealed class LoopTests : IDisposable
{
    private readonly TestHost _host = TestHost.Bare();
    private readonly SceneScript _owner;
    private readonly List<string> _calls = [];

    public LoopTests() => _owner = new SceneNode().AddComponent<Idle>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_routine_goes_on_when_its_wait_is_over_and_ends_with_its_node()
    {
        // The first part runs inside this call, hence frame 0. A wait for the end of a frame begun
        // at an end lasts until the next one, and 0.1 seconds are 5 steps of 0.02, from frame 2 to
        // 7. Switching the node off runs the finally block.
        _owner.StartRoutine(Steps());
        _host.Step(10);
        _owner.Node.SetActive(false);

        Assert.Equal(["start 0", "next 1", "end 1", "end 2", "later 7", "stopped 10"], _calls);

        IEnumerator<Wait> Steps()
        {
            try
            {
                // The waits are functions so that one is made when its turn comes, not while the
                // array is built.
                foreach (var (name, wait) in new (string, Func<Wait>)[]
                {
                    ("start", () => Wait.NextFrame), ("next", () => Wait.EndOfFrame), ("end", () => Wait.EndOfFrame),
                    ("end", () => Wait.Seconds(0.1f)), ("later", () => Wait.Until(() => false)),
                })
                {
                    Note(name);
                    yield return wait();
                }
            }
            finally
            {
                Note("stopped");
            }
        }
    }

    [Fact]
    public void Delayed_calls_come_in_the_order_they_fall_due_unless_cancelled()
    {
        // Kept in a variable because CancelCalls finds the call by its delegate.
        Action cancelled = () => Note("cancelled");
        _owner.CallLater(0.06f, () => Note("second"));
        _owner.CallLater(0.02f, () => Note("first"));
        _owner.CallLater(0.02f, cancelled);
        _owner.CancelCalls(cancelled);
        _host.Step(5);
        Assert.Equal(["first 1", "second 3"], _calls);
    }

    [Fact]
    public void The_loop_sleeps_to_keep_the_target_rate()
    {
        Application.TargetFrameRate = 36;
        _owner.CallLater(0.99f, Application.Quit);
        _host.Engine.Run();
        // Frame 1 is at time 0 and frame n at (n - 1) / 36. The first frame at or after 0.99
        // seconds is 37, at exactly 1 second.
        Assert.Equal(37, Time.FrameCount);
        Assert.Equal(1, Time.RealTime, 0.001);
    }

    [Fact]
    public void Hidden_frames_are_shown_once_they_are_let_be_or_after_a_second()
    {
        _host.Engine.HideFrames();
        _host.Step(10);
        Assert.Equal(0, _host.Display.Flushed);
        _host.Engine.ShowFrames();
        _host.Step();
        Assert.Equal(1, _host.Display.Flushed);

        _host.Engine.HideFrames();
        _host.StepSeconds(1.1);
        // At 0.02 seconds a step this is some 55 frames. Hiding gives out after one second, and
        // the last 6 are flushed on top of the earlier 1.
        Assert.Equal(7, _host.Display.Flushed);
    }

    [Fact]
    public void A_frame_is_shown_when_the_next_one_is_about_to_draw_and_the_first_at_once()
    {
        var shownBy = new List<string>();
        _host.Engine.Schedule(FramePhase.Meshes, () => shownBy.Add($"meshes {_host.Display.Presented}"));
        _host.Engine.Schedule(FramePhase.Render, () => shownBy.Add($"render {_host.Display.Presented}"));
        _host.Step(3);

        // Frame 2 is presented between the Meshes and Render phases of frame 3, which is why the
        // count changes there. Frame 3 is flushed but still waits for a successor.
        Assert.Equal(["meshes 0", "render 0", "meshes 1", "render 1", "meshes 1", "render 2"], shownBy);
        Assert.Equal((3, 2), (_host.Display.Flushed, _host.Display.Presented));
    }

    [Fact]
    public void A_loop_with_time_to_spare_shows_each_frame_before_it_sleeps()
    {
        Application.TargetFrameRate = 50;
        var shownBy = new List<int>();
        _host.Engine.Schedule(FramePhase.Meshes, () => shownBy.Add(_host.Display.Presented));
        _owner.CallLater(0.07f, Application.Quit);
        _host.Engine.Run();
        // Frames start 0.02 seconds apart, so the quit due at 0.07 comes in the fifth, at 0.08.
        // Each one finds all earlier frames presented, even in its Meshes phase.
        Assert.Equal([0, 1, 2, 3, 4], shownBy);
    }

    [Fact]
    public void Time_that_a_shown_frame_leaves_before_the_next_is_lent_to_the_display_and_none_is_lent_when_late()
    {
        Application.TargetFrameRate = 50;
        _host.Engine.Schedule(FramePhase.Frame, () =>
        {
            if (Time.FrameCount is 3 or 4)
                _host.Clock.Advance(Time.FrameCount == 3 ? 0.015 : 0.025); // Within its period, then past it.
        });
        _owner.CallLater(0.09f, Application.Quit);
        _host.Engine.Run();

        // Frame 3 uses 15 of its 20 ms and lends 5. Frame 4 uses 25 and lends none. Frame 5
        // therefore starts 5 ms late, but the schedule stays on its 20 ms grid, which leaves 15.
        Assert.Equal([(1, 20.0), (2, 20), (3, 5), (5, 15)],
            _host.Display.Idled.Select(idle => (idle.Presented, idle.Spare.TotalMilliseconds)));
    }

    /// <summary>
    /// A quit asked for within frame 3 has that frame shown at its own end, so 3 are presented.
    /// Asked for afterwards, the frame is still pending at 2, and Dispose must show it before
    /// OnQuit runs.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void The_last_frame_is_shown_before_the_scripts_hear_of_the_quit(bool inTheFrame, int shownAtItsEnd)
    {
        var listener = new SceneNode().AddComponent<QuitListener>();
        listener.Display = _host.Display;
        if (inTheFrame)
            _owner.CallLater(0.05f, Application.Quit);
        _host.Step(3);
        var shown = _host.Display.Presented;
        if (!inTheFrame)
            _host.Engine.RequestQuit(); // As another thread may, once the frame has ended.
        _host.Engine.Dispose();

        Assert.Equal((3, shownAtItsEnd, 3), (_host.Display.Flushed, shown, listener.ShownAtQuit));
    }

    [Fact]
    public void A_hidden_frame_follows_as_soon_as_a_worker_posts()
    {
        Application.TargetFrameRate = 1;
        _host.Engine.HideFrames();
        var engine = _host.Engine;
        var worker = new Thread(() => engine.Post(() =>
        {
            Note("posted");
            Application.Quit();
        }));
        _owner.CallLater(0, worker.Start);
        engine.Run();
        Assert.Equal(["posted 2"], _calls);
        // The clock hasn't moved, so the post cut the wait short although the target rate allows a
        // full second per frame.
        Assert.Equal(0, Time.RealTime);
    }

    [Fact]
    public void No_state_is_kept_in_a_static_field_where_it_would_outlive_the_engine()
    {
        string[] allowed =
        [
            "Engine._current", "HostObject._lastId", "Transform._changes", "Slot`1.Value",
            "ManagedHeap._letGo", "ManagedHeap._fullCollectionsSeen", // Of the process's one heap.
        ];
        // Looks through the assemblies of these three types for static fields that can be
        // reassigned: not readonly, not const and not per thread. A new one fails the test unless
        // it is listed above as Type.Field, where a generic type carries its arity, as in Slot`1.
        var fields = new[] { typeof(Engine), typeof(LuaState), typeof(CLogger) }
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.FullName!.Contains('<')
                && !type.IsAssignableTo(typeof(System.Text.Json.Serialization.JsonSerializerContext)))
            .SelectMany(type => type.GetFields(
                BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => field is { IsInitOnly: false, IsLiteral: false } && !field.IsDefined(typeof(ThreadStaticAttribute)));
        Assert.Empty(fields.Select(field => $"{field.DeclaringType!.Name}.{field.Name}").Except(allowed));
    }

    private void Note(string what) => _calls.Add($"{what} {Time.FrameCount}");

    /// <summary>
    /// Does nothing itself; routines and delayed calls need a script on a node to own them.
    /// </summary>
    private sealed class Idle : SceneScript;

    private sealed class QuitListener : SceneScript
    {
        public TestDisplay? Display { get; set; }

        /// <summary>
        /// Stays null if OnQuit never runs, so a missing call can't pass for a count.
        /// </summary>
        public int? ShownAtQuit { get; private set; }

        protected override void OnQuit() => ShownAtQuit = Display?.Presented;
    }
}

/*
 * Looks for leaks by playing the sample at random and restarting it many times, then comparing
 * what the process holds. The constructor starts the staged sample and taps once at the film;
 * `UsageAfter` then plays a number of visits, returns to the login, collects garbage and takes a
 * `Usage`. The test calls it twice on the same host, so the first result is the baseline for the
 * second. The counts of threads and files come from `/proc/self`, which ties the test to Linux.
 */
using Xunit.Abstractions;

namespace Vumo.Tests.Sample;

/// <summary>The sample under long, senseless play.</summary>
[Trait("Category", "Soak")]
public sealed class SoakTests : IDisposable
{
    private const int Width = 400, Height = 225;

    private readonly StagedSample _sample = new();
    /// <summary>
    /// The fixed seed gives the same sequence of random numbers on each run.
    /// </summary>
    private readonly Random _random = new(1);
    private readonly ITestOutputHelper _output;
    private readonly TestHost _host;

    public SoakTests(ITestOutputHelper output)
    {
        _output = output;
        _host = new TestHost(new() { Game = _sample.Game, Editor = false, Graphics = true, ScreenSize = (Width, Height) });
        _host.StepUntil(() => SceneNode.Find("Film") is not null);
        _host.Step();
        _host.Tap(Anywhere());
    }

    public void Dispose()
    {
        _host.Dispose();
        _sample.Dispose();
    }

    [Fact]
    public void A_hundred_restarts_and_twenty_thousand_frames_of_random_input_leave_nothing_behind()
    {
        // The first visits fill caches, pools and the glyph atlas, and have the runtime compile what they touch.
        var before = UsageAfter(visits: 30);
        var after = UsageAfter(visits: 100);

        _output.WriteLine($"Before: {before}\nAfter: {after}");
        Assert.InRange(after.HeapBytes, 0, before.HeapBytes + 4_000_000);
        Assert.InRange(after.GpuObjects, 0, before.GpuObjects + 8);
        Assert.InRange(after.Nodes, 0, before.Nodes + 8);
        // Threads get no slack, unlike the other counts: a single one more than before fails.
        Assert.InRange(after.Threads, 0, before.Threads);
        Assert.InRange(after.OpenFiles, 0, before.OpenFiles + 2);
    }

    /// <summary>
    /// Starts and ends at the login, so two results are taken in the same state and can be
    /// compared.
    /// </summary>
    private Usage UsageAfter(int visits)
    {
        for (var visit = 0; visit < visits; visit++)
        {
            WaitForTheLogin();
            _host.Stroke(Key.Enter);
            // One action may take many frames or none, so the loop counts frames, not actions. 200
            // a visit makes 20,000 over the 100 visits measured.
            for (var end = Time.FrameCount + 200; Time.FrameCount < end;)
                DoSomething();
            _host.Run("OnQuit(); Framework.VuEngineStarter.Instance:Restart()");
            _host.Step();
            // Checked after each visit, so an error fails the test in the visit that caused it.
            Assert.Empty(_host.TakeErrors());
        }
        WaitForTheLogin();
        // Logged text would otherwise count towards the heap.
        _host.Log.Clear();
        // Objects can be held across the border between Lua and .NET, so one collector may free
        // something only after the other has run; several rounds let such chains come apart.
        for (var round = 0; round < 3; round++)
        {
            _host.Lua.CollectGarbage();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            _host.StepSeconds(1);
        }
        return new Usage(
            GC.GetTotalMemory(forceFullCollection: true) + _host.Lua.MemoryBytes,
            Graphics.LiveObjects,
            Scenes.Roots.Sum(root => root.Node.GetComponentsInChildren<Transform>(includeInactive: true).Length),
            Directory.GetDirectories("/proc/self/task").Count(task => !IsTheRuntimes(task)),
            Directory.GetFileSystemEntries("/proc/self/fd").Count(fd => !IsAnAssembly(fd)));
    }

    /// <summary>
    /// The runtime keeps each assembly that it loads open for good, and loads some only when a later visit first needs
    /// them, such as the network's for a kind of request not made before.
    /// </summary>
    private static bool IsAnAssembly(string fd)
    {
        try
        {
            return new FileInfo(fd).LinkTarget?.EndsWith(".dll", StringComparison.Ordinal) == true;
        }
        catch (IOException) // Closed while it was looked at.
        {
            return false;
        }
    }

    /// <summary>The runtime's pool and compiler threads come and go by themselves.</summary>
    private static bool IsTheRuntimes(string task) =>
        !File.Exists($"{task}/comm") || File.ReadAllText($"{task}/comm").StartsWith(".NET");

    private void WaitForTheLogin()
    {
        // The login must also have the focus, since the Enter that follows goes to what is
        // focused.
        _host.StepUntil(() => SceneNode.Find("Login") is not null && EventSystem.Focused is not null);
        _host.Step(2);
    }

    private void DoSomething()
    {
        // Of ten equal chances, 0 to 3 pick one action each, 4 to 6 tap a random button, and 7 to
        // 9 tap anywhere. With no button in the scenes, 4 to 6 fall through to the tap anywhere as
        // well.
        switch (_random.Next(10))
        {
            case 0:
                _host.Drag(Anywhere(), Anywhere(), steps: _random.Next(1, 10));
                break;
            case 1:
                _host.Touch(TouchPhase.Began, (0, Anywhere()), (1, Anywhere()));
                _host.Touch(TouchPhase.Moved, (0, Anywhere()), (1, Anywhere()));
                _host.Touch(TouchPhase.Cancelled, (0, Anywhere()), (1, Anywhere()));
                break;
            case 2:
                _host.Type("hello <b>喵 ");
                _host.Stroke(Key.Enter);
                break;
            case 3:
                _host.Step(_random.Next(20));
                break;
            case < 7 when Scenes.FindAll<Button>() is [_, ..] buttons:
                _host.Tap(CentreOf(buttons[_random.Next(buttons.Count)].Node));
                break;
            default:
                _host.Tap(Anywhere());
                break;
        }
    }

    /// <summary>
    /// Goes from the pane's local centre to the world and then to the screen. The node must have a
    /// pane; without a canvas above it, the camera passed is null.
    /// </summary>
    private static Vector2 CentreOf(SceneNode node) => PaneSpace.WorldToScreen(
        node.GetComponentInParent<Canvas>()?.EventCamera, node.Transform.TransformPoint(new Vector3(node.Pane!.Rect.Center, 0)));

    private Vector2 Anywhere() => new(_random.Next(Width), _random.Next(Height));

    private sealed record Usage(long HeapBytes, int GpuObjects, int Nodes, int Threads, int OpenFiles);
}

/*
 * Checks the life of nodes and their scripts: callbacks, destruction, copying, scene changes and
 * messages. Recorder, a script that writes a word for each callback into a list it is given, is
 * the probe for most of this; AddRecorder puts one on a child node and connects it to _calls,
 * while tests that need no log add a bare Recorder and use EachFrame. Changes are made directly on
 * nodes, and the host's Step then runs the frames in which they take effect.
 */
namespace Vumo.Tests.Platform.Objects;

public sealed class SceneNodeTests : IDisposable
{
    private readonly TestHost _host = TestHost.Bare();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_script_gets_its_callbacks_in_the_order_of_its_life()
    {
        var parent = new SceneNode();
        // Under an inactive parent the script is not initialised when it is added, so its first
        // callbacks come after Calls is set and are recorded.
        parent.SetActive(false);
        var script = AddRecorder(parent);
        Assert.Empty(_calls);

        parent.SetActive(true);
        _host.Step();
        script.Enabled = false;
        _host.Step();
        script.Enabled = true;
        // Destroy only marks the node: the script lives through one more full frame, and "off
        // teardown" comes after that frame's "late".
        parent.Destroy();
        Assert.True(script.IsAlive);
        _host.Step();

        // Switching the script off and on gives "off on" without a second "init" or "first", and
        // the step in between leaves no word at all.
        Assert.Equal("init on first fixed frame late off on fixed frame late off teardown", string.Join(' ', _calls));
        Assert.False(script.IsAlive || parent.IsAlive);
    }

    [Fact]
    public void A_callback_may_throw_or_destroy_its_neighbours_and_the_frame_goes_on()
    {
        var scripts = Enumerable.Range(0, 4).Select(_ => new SceneNode().AddComponent<Recorder>()).ToArray();
        var ran = new List<int>();
        scripts[0].EachFrame = () => throw new InvalidOperationException("broken");
        // Script 1 runs before script 2 in the same frame, so 2 never gets its turn. It also
        // destroys script 0, which has already thrown once, and that is why two steps leave a
        // single error. In the second step it destroys both again, which must do no harm.
        scripts[1].EachFrame = () => Array.ForEach([scripts[0], scripts[2]], script => script.Node.DestroyNow());
        scripts[2].EachFrame = () => ran.Add(2);
        scripts[3].EachFrame = () => ran.Add(3);

        _host.Step(2);

        Assert.Equal([3, 3], ran);
        Assert.Contains("broken", Assert.Single(_host.TakeErrors()));
    }

    [Fact]
    public void A_delayed_destruction_counts_game_time()
    {
        var node = new SceneNode();
        node.Destroy(0.09f);
        Time.TimeScale = 0.5f;
        // With frames of 0.02 seconds, for example, half speed makes 8 steps 0.08 and 10 steps
        // 0.10 of game time, on either side of 0.09. Counted in real time, the node would be gone
        // after 5.
        _host.Step(8);
        Assert.True(node.IsAlive);
        _host.Step(2);
        Assert.False(node.IsAlive);
    }

    [Fact]
    public void A_copy_has_the_stored_members_and_refers_to_its_own_nodes()
    {
        var (root, outsider) = (new SceneNode("root", typeof(Pane)), new SceneNode());
        root.Pane!.SizeDelta = new Vector2(30, 40);
        var original = AddRecorder(root);
        // One target lies inside the copied tree and one outside: the first must be replaced by
        // its counterpart in the copy, the second kept.
        original.Targets = [root.Transform, outsider.Transform];
        original.Curve = Curve.Linear(0, 0, 1, 8);
        original.Enabled = false;

        var copy = root.Copy();

        var script = copy.GetComponentInChildren<Recorder>()!;
        Assert.Equal([copy.Transform, outsider.Transform], script.Targets);
        // OnInit counted two targets, so the copy's fields are filled before it runs, and it runs
        // although the script is disabled.
        Assert.Equal(2, script.TargetsAtInit);
        Assert.NotSame(original.Curve, script.Curve);
        // The line from 0 to 8 gives 4 at its middle.
        Assert.Equal((4, false, new Vector2(30, 40)), (script.Curve.Evaluate(0.5f), script.Enabled, copy.Pane!.Size));
    }

    [Fact]
    public void Loading_a_scene_destroys_all_but_the_kept_nodes()
    {
        var (kept, plain) = (new SceneNode("kept"), new SceneNode("plain"));
        kept.KeepAcrossScenes();
        // Single throws unless exactly one root is left, so the plain node must be gone when
        // Loaded is raised, and the kept node must not count as a root of the new scene.
        Scenes.Loaded += index => _calls.Add($"{index}:{Scenes.GetRootNodes().Single().Name}");

        Scenes.Replace("town", () => _ = new SceneNode("house"));
        _host.Step();

        Assert.Equal((true, false), (kept.IsAlive, plain.IsAlive));
        Assert.Equal(["-1:house"], _calls);
        Assert.Same(kept, SceneNode.Find("/kept"));
    }

    [Fact]
    public void A_message_reaches_the_method_of_that_name()
    {
        var script = AddRecorder(new SceneNode());
        Assert.True(script.Node.SendMessage(nameof(Recorder.Hear), "hello"));
        Assert.False(script.Node.SendMessage("Missing"));
        Assert.Equal("hello", _calls[^1]);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        // No list is given to these recorders, because a growing list of calls would itself
        // allocate.
        var script = new SceneNode().AddComponent<Recorder>();
        var other = new SceneNode().AddComponent<Recorder>().Node;
        script.EachFrame = () => other.SetActive(!other.ActiveSelf);
        Assert.Equal(0, _host.AllocatedIn(10));
    }

    private Recorder AddRecorder(SceneNode parent)
    {
        var node = new SceneNode("child");
        node.Transform.SetParent(parent.Transform);
        var script = node.AddComponent<Recorder>();
        // Calls is set after AddComponent, so whatever the script hears while it is being added
        // goes unrecorded.
        script.Calls = _calls;
        return script;
    }

    private sealed class Recorder : SceneScript
    {
        /// <summary>
        /// Copy is expected to carry over these public fields, remapping the transforms and
        /// duplicating the curve.
        /// </summary>
        public List<Transform> Targets = [];
        public Curve Curve = new();

        public List<string>? Calls { get; set; }

        public Action? EachFrame { get; set; }

        public int TargetsAtInit { get; private set; }

        public void Hear(string text) => Calls?.Add(text);

        protected override void OnInit()
        {
            TargetsAtInit = Targets.Count;
            Hear("init");
        }

        protected override void OnActivate() => Hear("on");

        protected override void OnFirstFrame() => Hear("first");

        protected override void OnFixedStep() => Hear("fixed");

        protected override void OnFrame()
        {
            Hear("frame");
            EachFrame?.Invoke();
        }

        protected override void OnLateFrame() => Hear("late");

        protected override void OnDeactivate() => Hear("off");

        protected override void OnTeardown() => Hear("teardown");
    }
}

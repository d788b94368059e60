/*
 * Plays keyframe clips on a door with a lamp as its child, through the clip player, the script
 * adapter and the animator. The constructor writes the clips and the controller, imports the
 * template that names them, and shares a copy with scripts as "door". Tests then either advance
 * the player by hand or step the host through frames, and compare positions that follow from the
 * keys. Since x goes from 0 to 10 in one second, a position tells the time within the clip.
 */
using Vumo.Tests.Assets;

namespace Vumo.Tests.Animation;

public sealed class ClipTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly SceneNode _template;

    public ClipTests()
    {
        // Each key is a time and a value. The node "missing" is not in the template, and the clip
        // must play on the other nodes all the same.
        _host.Game.WriteContent("open.clip", """
            { "nodes": {
                ".": { "position": [[0, 0], [1, [10, 0, 0]]] },
                "lamp": { "rotation": [[0, 0], [1, [0, 0, 360]]], "SpriteRenderer.color": [[0, "#000"], [1, "#fff"]],
                          "active": [[0, true], [0.9, false]] },
                "missing": { "scale": [[0, 2]] } },
              "events": [{ "time": 0.25, "functionName": "OnAnimationEvent", "text": "creak", "int": 3 }] }
            """);
        _host.Game.WriteContent("sway.clip", """
            { "loops": true, "nodes": { ".": { "position": [[0, 0], [1, [0, 10, 0]]] } } }
            """);
        // At speed 2 the one second of "open" passes in half a second, after which "sway" loops.
        _host.Game.WriteContent("door.controller", """
            { "states": { "open": { "clip": "open.clip", "speed": 2, "next": "sway" }, "sway": { "clip": "sway.clip" } } }
            """);
        // The Animator starts disabled, so that it does not move the door in the tests of the clip
        // player.
        _template = _host.Import<SceneNode>("door.template", """
            { "components": { "ClipPlayer": { "clips": ["open.clip"] },
                            "Animator": { "controller": "door.controller", "enabled": false } },
              "children": [{ "name": "lamp", "components": { "SpriteRenderer": {} } }] }
            """);
        Door = _host.Share("door", _template.Copy());
    }

    private SceneNode Door { get; }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_clip_sets_transforms_and_members_without_allocating()
    {
        var (player, lamp) = (Door.GetComponent<ClipPlayer>()!, Door.Transform.Find("lamp")!);
        player.Play();
        // A quarter of the clip moves x to 2.5, turns the lamp by 90 degrees, so that its right
        // points up, and brings black a quarter of the way to white.
        player.Advance(0.25f);
        Near.Equal(new Vector3(2.5f, 0, 0), Door.Transform.Position);
        Near.Equal(Vector3.UnitY, lamp.Right);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f), lamp.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(0, _host.AllocatedIn(12));
        Assert.True(lamp.Node.ActiveSelf);
        // By now the key at 0.9 s has switched the lamp off, and the clip has stopped at its last
        // position.
        _host.StepSeconds(1);
        Assert.Equal((10, false, false), (Door.Transform.Position.X, lamp.Node.ActiveSelf, player.IsPlaying()));
    }

    /// <summary>
    /// Without "forward", each Play turns round: the first goes up to 10, the second comes down,
    /// the third goes up again. A clip cut short goes on from its place: Play(0.75) reaches 7.5 and
    /// Play(0.25) returns to 5, with no end reported. Forward after a finished run starts from 0
    /// again, but after a half-finished way back it goes on from 5 to 7.5.
    /// </summary>
    [Theory]
    [InlineData("Play(2)", 10, 1)]
    [InlineData("Play(2); Play(0.25)", 7.5f, 1)]
    [InlineData("Play(2); Play(2); Play(0.25)", 2.5f, 1)]
    [InlineData("Play(0.75); Play(0.25)", 5, 0)]
    [InlineData("Play(2); Play(0.25, true)", 2.5f, 1)]
    [InlineData("Play(2); Play(0.5); Play(0.25, true)", 7.5f, 1)]
    [InlineData("adapter:PlayBack('open'); player:Advance(0.25)", 7.5f, 0)]
    [InlineData("adapter:RemoveFinishListener(); Play(2)", 10, 0)]
    [InlineData("assert(not pcall(adapter.Play, adapter, 'shut', false))", 0, 0)]
    [InlineData("assert(not Framework.AnimationAdapter.GetFrom(door, 'lamp'))",
        0, 0)]
    public void The_adapter_plays_a_clip_both_ways_and_reports_each_end_once(string script, float x, int finishes)
    {
        // What another door does with the same clip must not change the direction or the place of
        // this one.
        AnimationAdapter.Get(_template.Copy())!.Play("open", true); // Shares the clip.
        _host.Run($"""
            adapter, player, finishes = Framework.AnimationAdapter.Get(door), door:GetComponent(Host.ClipPlayer), 0
            adapter:AddFinishListener(function() finishes = finishes + 1 end)
            function Play(seconds, forward) adapter:Play("open", forward or false); player:Advance(seconds) end
            {script}
            """);
        Assert.Equal((x, finishes), (Door.Transform.Position.X, _host.Eval<int>("finishes")));
    }

    [Fact]
    public void Events_reach_listeners_above_their_node_in_both_directions_until_the_node_is_destroyed()
    {
        _host.Run("""
            house, heard = Host.SceneNode.New("house"), ""
            door.Transform:SetParent(house.Transform)
            Framework.AnimationEventListenerIncludingChildren.Get(house):AddListener(function(self, event)
                heard = heard .. self.mark .. event.Text .. event.Int
            end, { mark = "/" })
            Framework.AutoDestroyDuration.Get(house).Duration = 2
            local direct = Framework.AnimationEventListener.Get(door)
            direct:AddListener(function() heard = heard .. "!" end)
            direct:RemoveListener()
            Framework.AnimationAdapter.Get(door):Play("open", true)
            """);
        // The event at 0.25 s is heard once on the way up and once on the way back. By the second
        // check 1.9 s have passed, just short of the 2 s that the house lives; 0.2 s later it goes
        // and takes the door, its child, with it.
        _host.StepSeconds(0.5);
        _host.Run("Framework.AnimationAdapter.Get(door):PlayBack('open')");
        _host.StepSeconds(1.4);
        Assert.Equal(("/creak3/creak3", true), (_host.Eval<string>("heard"), Door.IsAlive));
        _host.StepSeconds(0.2);
        Assert.False(Door.IsAlive);
    }

    [Fact]
    public void A_node_with_a_short_life_goes_in_the_first_frame_that_is_a_hundredth_of_a_second_after_its_start()
    {
        _host.Run("spark = Host.SceneNode.New('spark'); Framework.AutoDestroyDuration.Get(spark)");
        // The life is counted from the first frame. The second frame is 0.009 s after that one,
        // which is too short, and the third is 0.011 s after it.
        _host.Step(1, secondsEach: 0.009);
        _host.Step(1, secondsEach: 0.009);
        Assert.True(_host.Eval<bool>("spark.IsAlive"));
        _host.Step(1, secondsEach: 0.002);
        Assert.False(_host.Eval<bool>("spark.IsAlive"));
    }

    [Fact]
    public void An_animator_goes_through_its_states_and_can_be_made_to_restart_at_activation()
    {
        var animator = Door.AddComponent<EnableRestartAnimation_ForArtist>().animators = Door.GetComponent<Animator>()!;
        animator.Enabled = true;
        // 0.2 s at speed 2 is 0.4 s of the clip, so x is 4.
        _host.StepSeconds(0.2);
        Near.Equal(new Vector3(4, 0, 0), Door.Transform.Position);
        // Of 2 s in all, "open" took 0.5 s, so "sway" is 1.5 s in, halfway through its second
        // loop, where y is 5. The tolerance of 0.25 allows for 0.025 s lost between frames.
        _host.StepSeconds(1.8);
        Assert.Equal("sway", animator.CurrentState);
        Near.Equal(new Vector3(0, 5, 0), Door.Transform.Position, 0.25f);

        Door.SetActive(false);
        Door.SetActive(true);
        // Read without a step in between: activation itself must put the door back at the start of
        // "open".
        Assert.Equal(Vector3.Zero, Door.Transform.Position);
        Assert.Throws<ArgumentException>(() => animator.Play("shut"));
        Assert.Equal(typeof(AnimatorController), FileUtils.Instance.GetAssetTypeByExtension("door.controller"));
    }

    [Fact]
    public void Randomly_delayed_copies_start_within_a_second_and_out_of_step()
    {
        // A fixed seed makes the delays the same in each run.
        RandomNumbers.SetSeed(1);
        _template.GetComponent<ClipPlayer>()!.PlaysAutomatically = true;
        _template.AddComponent<AnimationRandomDelay_ForArtist>();
        var doors = Enumerable.Range(0, 8).Select(_ => _template.Copy()).ToArray();
        var particles = doors[0].AddComponent<ParticleSystem>();
        _host.Step();
        Assert.False(particles.IsPlaying);
        _host.StepSeconds(1.02);
        Assert.True(particles.IsPlaying && doors.All(door => door.Transform.Position.X > 0));
        // Some delays may end in the same frame, so five different places among eight doors are
        // enough.
        Assert.True(doors.DistinctBy(door => door.Transform.Position.X).Count() > 4);
    }

    [Theory]
    [InlineData("a.clip", """{ "nodes": { "lamp": { "Light.glow": [[0, 1]] } } }""",
        "nodes: lamp: Light.glow: Light has no member 'glow'")]
    [InlineData("a.clip", """{ "length": 1, "events": [{ "time": 2 }] }""", "events: An event at 2 s")]
    [InlineData("a.controller", """{ "states": { "a": { "clip": "open.clip", "next": "b" } } }""",
        "states: a: there is no state 'b'")]
    public void A_wrong_file_is_an_error_that_names_the_place(string path, string text, string place) =>
        Assert.Contains($"{path}: {place}", Assert.Throws<ContentException>(() => _host.Import<HostObject>(path, text)).Message);
}

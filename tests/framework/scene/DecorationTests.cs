/*
 * Checks moving decorations, render queue sorting, the artists' tools, mesh ray casts and map
 * files. Most tests configure a component on the shared node "thing", step the host to a chosen
 * moment and compare with a value worked out by hand. The sorter, the tools and the ray cast are
 * called directly and need no frames. The map test goes through a script and waits for its
 * callback to print.
 */
using PjVumo;

namespace Vumo.Tests.Scene;

public sealed class DecorationTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly SceneNode _node = new("thing", typeof(SpriteRenderer));

    /// <summary>
    /// Looked up through the renderer at each use, so it reflects what the components have done to
    /// that renderer's material.
    /// </summary>
    private Material Material => _node.GetComponent<Renderer>()!.Material;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The first thing starts at 1 in a range of 0 to 2, the second at 0 in a range of -1 to 1.
    /// Loop carries the overshoot to the other end: 1 + 1.5 = 2.5 becomes 0.5. PingPong folds it
    /// back: 1 + 1.2 = 2.2 becomes 1.8.
    /// </summary>
    [Theory]
    [InlineData(VibrateWrap.Loop, 1, 0.5, 1.5f, 0.5f)]
    [InlineData(VibrateWrap.Loop, 1, 1.5, 0.5f, -0.5f)]
    [InlineData(VibrateWrap.Loop, -1, 1.2, 1.8f, 0.8f)]
    [InlineData(VibrateWrap.PingPong, 1, 1.2, 1.8f, 0.8f)]
    [InlineData(VibrateWrap.PingPong, -1, 1.5, 0.5f, -0.5f)]
    public void Vibrating_things_turn_back_or_jump_at_the_ends(
        VibrateWrap wrap, float speed, double seconds, float inRange, float offset)
    {
        var (ranged, relative) =
            (_node.AddComponent<VibrateInWorld_ForArtist>(), new SceneNode().AddComponent<VibrateThis_ForArtist>());
        (ranged.Wrap, ranged.speed, ranged.RangeUp, _node.Transform.LocalPosition) = (wrap, speed, 2, new Vector3(1, 7, 0));
        (relative.Wrap, relative.speed, relative.LeftLength, relative.RightLength, relative.isOffsetRandom) =
            (wrap, speed, -1, 1, false);
        // Scales time so that the single step below lands on the wanted second: from a clock at 0,
        // 0.5 seconds need a scale of 2.5. The whole overshoot then falls into one frame.
        Time.TimeScale = (float)((seconds - Time.GameTime) / 0.2);
        _host.Step(1, secondsEach: 0.2);

        Near.Equal(new Vector3(inRange, 7, 0), _node.Transform.LocalPosition);
        Near.Equal(new Vector3(offset, 0, 0), relative.Transform.LocalPosition);
    }

    [Fact]
    public void A_sheet_plays_after_its_delay_from_the_top_row_and_then_hides()
    {
        // Eight frames at 10.1 a second. Half a second after the start 5.05 have passed, which is
        // frame 5: second column, bottom row, offset (0.25, 0). After 0.8 seconds 8.08 have passed
        // and the sheet is over.
        var sheet = _node.AddComponent<FrameAnimator_ForArtist>();
        (sheet.column, sheet.row, sheet.fps, sheet.delayTime) = (4, 2, 10.1f, 0.1f);
        _host.Step(3);
        Assert.False(_node.ActiveSelf);
        _host.Step(3);
        Assert.Equal((true, new Vector2(0, 0.5f)), (_node.ActiveSelf, Material.MainTextureOffset));
        _host.StepSeconds(0.5);
        Assert.Equal(new Vector2(0.25f, 0), Material.MainTextureOffset);
        _host.StepSeconds(0.3);
        Assert.False(_node.ActiveSelf);
    }

    [Fact]
    public void Decorations_spin_scroll_and_shift_their_colour_without_allocating()
    {
        _node.AddComponent<RotateThis_ForArtist>().isOffsetRandom = false;
        _node.AddComponent<ScrollMaterialUV_ForArtist>();
        var shift = _node.AddComponent<ShiftMaterialColor_ForArtist>();
        (shift.curve, shift.h1, shift.s0, shift.s1, shift.v, shift.a1) = (Curve.Linear(0, 0, 1, 1), 2 / 3f, 1, 1, 1, 1);
        shift.curve.Wrap = CurveWrap.Loop;
        _host.StepSeconds(1.3);
        Assert.Equal(0, _host.AllocatedIn(5));

        // These values fit a clock at 1.5 seconds: 135 degrees of turn, and a looped curve at 0.5,
        // which gives hue 1/3 (green) and half the alpha.
        Near.Equal(new Vector3(0, -0.707f, -0.707f), _node.Transform.Forward);
        Near.Equal(new Vector2(0, Time.GameTime / 2), Material.MainTextureOffset);
        Assert.True(Picture.Matches(Material.Color, new Color(0, 1, 0, 0.5f)));
    }

    /// <summary>
    /// Equal distances share a queue, and neighbouring distances are one gap of 10 apart. With
    /// direction 2 the nearer of 5 and 8 takes the start queue and the farther goes below it; with
    /// direction 1 the farther takes the start and the nearer goes above. The rows with negative z
    /// cover things behind the camera.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 5, 5, 8 }, new[] { 3000, 3000, 2990 })]
    [InlineData(1, new[] { 5, 5, 8 }, new[] { 3010, 3010, 3000 })]
    [InlineData(3, new[] { 5, 5, 8 }, new[] { 3020, 3020, 3030 })]
    [InlineData(2, new[] { -1, -1, 8 }, new[] { 3010, 3010, 3000 })]
    [InlineData(1, new[] { -5, -1, -1 }, new[] { 3000, 2990, 2990 })]
    public void Queues_are_handed_out_by_distance(int direction, int[] distances, int[] queues)
    {
        new SceneNode("camera", typeof(Camera)).Tag = Camera.MainTag;
        var sorter = new SceneNode().AddComponent<RenderQueueAutoSort>();
        // Added before the copies are made, so that they carry it.
        _node.AddComponent<RenderQueueModifier_ForArtist>();
        var things = distances.Select(z =>
        {
            var copy = _node.Copy(sorter.Transform);
            TFUtil.SetZ(copy, z);
            // The list must be built here: a lazy query would make no children before the scan and
            // fresh ones at the check.
            return copy;
        }).ToList();
        (sorter.startQueue, sorter.gap, sorter.autoGapOder) = (3000, 10, direction);

        sorter.ScanChild();
        sorter.AdjustQueueGap();
        sorter.UpdateRenderQueue();
        // Saving a template and cancelling it must leave the queues just handed out as they are.
        sorter.SaveTemplate();
        sorter.CancelSaveTemplate();

        Assert.Equal(queues, things.Select(thing => thing.GetComponent<Renderer>()!.Material.RenderQueue));
        // Both sides are sorted because the dictionary's order says nothing; duplicates still have
        // to match in number.
        Assert.Equal(queues.Order(), sorter.renderQueues.Values.Order());
    }

    [Fact]
    public void The_art_tools_do_their_sums()
    {
        var rings = new SceneNode().AddComponent<SceneObjectGenerateor_ForArtist>();
        (rings.toCopy, rings.side, rings.clip, rings.height, rings.radius) = (_node, 4, 2, 2, 1);
        rings.Genarate();
        rings.Modify();
        // Child 5 is the second corner of the second ring, as each ring has 4. It stands a quarter
        // turn round at radius 1 and height 2 / 2 = 1. Modify must leave one group, not add
        // another.
        var sixth = rings.Transform.Find("New0")!.GetChild(5);
        Near.Equal(new Vector3(0, 1, 1), sixth.Position);
        Assert.Equal((1, "thing1"), (rings.Transform.ChildCount, sixth.Name));

        // Green has hue 1/3, and doubled that is 2/3, blue.
        var (tool, light) = (_node.AddComponent<LightTool_ForArtist>(), _node.AddComponent<Light>());
        (tool.lights, tool.ColorHPercent, light.Color) = ([light], 2, Color.Green);
        tool.Go();
        Assert.True(Picture.Matches(light.Color, Color.Blue));

        // Values are clamped to 0..1 and packed into 24 bits, the first one lowest: two get 12
        // bits each, three get 8, four get 6. So 0.5 * 63 = 31.5 is cut to 31.
        Assert.Equal(
            (16777215, 31, 255 << 8), (CoPacker.ToFloat(2, 1), CoPacker.ToFloat(0.5f, 0, 0, -1), CoPacker.ToFloat(0, 1, 0)));
        // The second handle is relative to p3: it stands at (4, 4, 0), which gives x = 0.375 * 4 +
        // 0.125 * 4 = 2 halfway. Moving p3 takes the handle along, so x becomes 4.
        var curve = new Bezier(Vector3.Zero, new(0, 4, 0), new(0, 4, 0), new(4, 0, 0));
        Near.Equal(new Vector3(2, 3, 0), curve.GetPointAtTime(0.5f));
        curve.p3 = new Vector3(8, 0, 0);
        Near.Equal(new Vector3(4, 3, 0), curve.GetPointAtTime(0.5f));
        Near.Equal(curve.p3, curve.GetPointAtTime(1));
    }

    [Fact]
    public void A_ray_hits_a_mesh_where_its_triangles_are()
    {
        _node.AddComponent<MeshCollider>()
            .SharedMesh = new Mesh { Vertices = [new(0, 0, 0), new(0, 1, 1), new(1, 0, 0)], Triangles = [0, 1, 2] };
        (_node.Transform.Position, _node.Transform.LocalScale) = (new Vector3(0, 0, 5), new Vector3(2));
        // In the world the triangle slopes from z = 5 at y = 0 to z = 7 at y = 2, so a ray at y =
        // 1 meets it at 6. The second ray passes inside the mesh's bounds but beyond the slanted
        // edge.
        Assert.True(Physics.Raycast(new Ray(new Vector3(0.5f, 1, 0), Vector3.UnitZ), out var hit));
        Assert.Equal(6, hit.Distance, 0.001f);
        Assert.False(Physics.Raycast(new Ray(new Vector3(1.5f, 1, 0), Vector3.UnitZ), out _));
    }

    [Theory]
    [InlineData(24, "true\ttrue\tfalse\t7")]
    [InlineData(22, "false\tfalse\tfalse\t0")]
    public void A_map_file_is_read_back_and_one_that_is_cut_short_is_reported(int length, string printed)
    {
        var map = new MapData { gridWidth = 7 };
        // (1, 2) is walkable and (2, 1) is not, so a reader that swaps x and y is caught. The
        // negative x checks that signs survive.
        Array.ForEach<(int X, int Y)>([(1, 2), (-5, 0), (1, 3)], cell => map.SetWalkable(cell.X, cell.Y));
        _host.Game.Write("Assets/GameAssets/town.bytes", map.Encode().Buff[..length]);

        _host.Run("map = Framework.MapData.New(); map:Load('town.bytes', function(ok) print(ok, map:IsWalkable(-5, 0), map:IsWalkable(2, 1), map.gridWidth) end)");
        // The callback's print marks the end of loading, whether it succeeded or not.
        _host.StepUntil(() => _host.Printed.Length > 0);

        Assert.Equal([printed], _host.Printed);
        Assert.Equal(length == 24 ? 0 : 1, _host.TakeErrors().Length);
    }
}

/*
 * Checks the curved ground, path finding on it and the cameras that follow or look across it. The
 * ground is a cylinder lying along x, described by a radius and the y and z of its axis, and
 * reached through the single CurveSurface.Instance. Tests set the ground up first, then place
 * nodes or configure a follower, step the host and compare with sums done by hand. Several drive
 * the same objects from Lua, where the camera is known under the name the constructor shares.
 */
using Vumo.Tests.Platform;

namespace Vumo.Tests.Scene;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the camera's node is
    /// made.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly Camera _camera = new SceneNode("MainCamera") { Tag = Camera.MainTag }.AddComponent<Camera>();
    private readonly CurveSurface _ground = CurveSurface.Instance;

    public CameraTests() => _host.Share("camera", _camera);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With radius 10 and the axis at y = -10, z = 6 stands at height -10 + 8 = -2. The normal
    /// there is (0.8, 0.6), so an offset of 5 lands on (2, 9). At z = 11 there is no ground: the
    /// call answers -99999 and leaves the node where it was.
    /// </summary>
    [Fact]
    public void Things_stand_on_the_cylinder_and_not_beyond_it()
    {
        var node = new SceneNode();
        Assert.Equal(1, _ground.SetOffsetPos(node, 3, 6, 1));
        _ground.SetCurveInfo(10, -10, 0);

        Assert.Equal((-2, -45), (_ground.SetPos(node.Transform, 3, 6), MathF.Round(_ground.CalculateRotation(0, 0, -10))));
        _ground.SetOffsetPos(node, 3, 6, 5);
        Assert.Equal(-99999, _ground.SetPos(node.Transform, 0, 11));
        Near.Equal(new Vector3(3, 2, 9), node.Transform.Position);
    }

    [Theory]
    [InlineData(0, 90)]
    [InlineData(0, 60)]
    [InlineData(-15, 63)]
    public void The_shifted_lens_shows_the_focus_at_the_centre_and_upright(float z, float pitch)
    {
        var battle = _camera.Node.AddComponent<ArtBatleSceneCamera>();
        (battle.focusPlayer, battle.pitchNear) = (new SceneNode().Transform, pitch);
        battle.focusPlayer.Position = new Vector3(4, 0, z);
        _host.Step();

        // Lifts the focus onto the curve only after the camera has been placed, so that the point
        // compared is the raised one the lens should centre.
        _ground.SetOffsetPos(battle.focusPlayer.Node, 4, z, battle.focusYOffset);
        Near.Equal(new Vector3(0.5f, 0.5f, battle.cameraDist), _camera.WorldToViewportPoint(battle.focusPlayer.Position));
        // Upright means along the ground's normal, which runs from an axis 40 below the origin to
        // the focus. X is dropped because the cylinder does not bend that way.
        Near.Equal(Vector3.Normalize(battle.focusPlayer.Position with { X = 0 } + new Vector3(0, 40, 0)), _camera.Transform.Up);
    }

    [Fact]
    public void Walking_stops_at_the_edge_slides_along_it_and_finds_its_way_round()
    {
        // The first row is the one nearest z = 0, so the wall fills x from 2 to 3 and z from 0 to
        // 2.
        NavMeshTests.Lay(slope: 0, "..#..", "..#..", ".....");
        Application.Settings.Layers["SceneTrigger"] = 9;
        _ = new SceneNode("step", typeof(BoxCollider)) { Layer = 9, Tag = "Ground" };
        _ground.SetCurveInfo(0, 0, 0);
        // 0 / 0 is NaN in Lua and must count as not walkable rather than raise an error. The 4 is
        // a number of points: the start, the wall's corners at x = 2 and x = 3, and the end.
        // Walking three units from x = 0.5 would reach 3.38, but the wall stops it at 2.
        _host.Run("""
            local ground, hero = Framework.CurveSurface.Instance, Host.SceneNode.New()
            ground:SetPos(hero.Transform, 0.5, 0.5)
            assert(not ground:IsDirectMove(hero, 4, 0.5) and ground:IsCanFindWay(0.5, 0.5, 4, 0.5) and not ground:IsWalkable(0 / 0, 0, 0))
            assert(ground:GetFindWayPointLen(0.5, 9, 0.5, 4, 9, 0.5) == 4 and not ground:IsCanFindWay(0.5, 0.5, 0 / 0, 0))
            local corners = ground:GetFindWayPointListNonAlloc(hero, 7.5, 0, 0.5, 0)
            assert(math.abs(corners[corners.Count - 1].x - 4.5) < 0.01)
            local legs, count = ground:GetWalkDirectionPath(hero, 0.96, 0.28, 3)
            assert(math.abs(legs[count - 1].x - 2) < 0.01)
            ground:SetPos(hero.Transform, 2, 0.2)
            local moved, x, z = ground:GetNearestWalkable(hero, 2.3, 1.2)
            assert(moved and x <= 2.01 and z > 1)
            """);
        // The box is centred on the origin and its top is at 0.5; away from it the ground is flat
        // at 0.
        Assert.Equal((0.5f, 0), (_ground.GetPosYOnGround(0.2f, 0.2f), _ground.GetPosYOnGround(3, 3)));
    }

    [Fact]
    public void The_follower_turns_the_short_way_settles_and_comes_back_from_a_shake()
    {
        // follow and hero are globals on purpose of reach: later scripts and Eval in this test use
        // them again.
        _host.Run("""
            follow, hero = Framework.CameraMmoFollow.Get(camera.Node), Host.SceneNode.New().Transform
            follow.toArg.yawAngle, follow.toArg.pitchAngle, follow.toArg.dist, follow.toArg.fov = 350, 90, 5, 40
            follow:SetAutoFocusTransfrom(hero)
            follow:ApplyDirectly()
            follow.toArg.yawAngle, hero.Position = 0, Host.Vector3.New(3, 1, 0)
            """);
        _host.StepSeconds(0.3);
        // From 350 to 0 the short way goes up through 360; the long way would pass below 350.
        Assert.InRange(_host.Eval<float>("follow.curArg.yawAngle"), 351, 359);
        _host.StepSeconds(4);
        Near.Equal(new Vector3(3, 1, -5), _camera.Transform.Position, 0.02f);
        Assert.Equal(40, _camera.FieldOfView);

        _host.Run("follow.shaker:Shake(0.05, 1, Framework.ShakeMode.Horizonal, 0.1)");
        var offsets = Enumerable.Range(0, 4).Select(_ =>
        {
            _host.Step();
            return Math.Round(_camera.Transform.Position.X - 3, 2);
        }).ToArray();
        // Each swing turns round and loses a tenth. The first may go either way, so multiplying by
        // it makes the sequence start at 1, and adding 0 turns a negative zero into a plain one.
        // The fourth frame is past the 0.05 seconds, so the offset is gone.
        Assert.Equal([1, -0.9, 0.81, 0], offsets.Select(offset => offset * offsets[0] + 0));

        // Nine seconds without damping would still be running at the check, so only Clear can
        // bring the camera back.
        _host.Run("follow:ApplyDirectly(); follow.shaker:Shake(9, 1, Framework.ShakeMode.Screen, 0)");
        _host.Step();
        _host.Run("follow.shaker:Clear()");
        _host.Step();
        Near.Equal(new Vector3(3, 1, -5), _camera.Transform.Position, 0.02f);
    }

    /// <summary>
    /// The focus lies (8, 6) from the axis, so the normal is (0.8, 0.6) and a distance of 5 adds
    /// (4, 3) to y and z.
    /// </summary>
    [Fact]
    public void The_curve_follower_looks_down_the_normal_of_the_ground()
    {
        var follow = CameraCurveFollow.Get(_camera.Node)!;
        follow.SetPivot(-10, 0);
        (follow.toArg.focusPos, follow.toArg.dist, follow.toArg.fov) = (new Vector3(7, -2, 6), 5, 30);
        follow.ApplyDirectly();
        Near.Equal(new Vector3(7, 2, 9), _camera.Transform.Position);
    }

    /// <summary>
    /// The view's upper edge is at 20 + 5 = 25, and a node's point counts up to 27. The collider
    /// passes in both rows because its extent counts too: at 27.5 its centre is outside but its
    /// lower side reaches back.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void Sight_reaches_two_units_beyond_the_view(float beyond, bool seen)
    {
        (_camera.Orthographic, _camera.OrthographicSize) = (true, 5);
        var sight = CameraSightComponent.Get(_camera);
        var thing = new SceneNode().AddComponent<SphereCollider>();
        (_camera.Transform.Position, thing.Transform.Position) = (new Vector3(0, 20, 0), new Vector3(0, 25 + beyond, 10));
        _host.Step();
        Assert.Equal((seen, true), (sight.IsInSight(thing.Node), sight.IsInSightCollider(thing)));
    }

    [Fact]
    public void A_wider_field_of_view_counts_for_culling_alone()
    {
        _camera.Node.AddComponent<FieldOfViewChanger>().fieldOfView = 200;
        // The sprite stands about 72 degrees above the line of sight, far outside the 30 degrees
        // that a field of view of 60 shows on each side.
        var beside = new SceneNode().AddComponent<SpriteRenderer>();
        (beside.Sprite, beside.Transform.Position) = (new Sprite(Texture2D.White), new Vector3(0, 30, 10));
        _host.Step();
        Assert.Equal((true, 60), (beside.IsVisible, _camera.FieldOfView));
    }

    [Fact]
    public void A_sky_follows_the_camera_across_the_wrap_of_its_angle()
    {
        var sky = new SceneNode().AddComponent<SkyRatioRotation>();
        (sky.ratio, sky.Transform.EulerAngles, _camera.Transform.EulerAngles) =
            (0.5f, new Vector3(350, 0, 0), new Vector3(10, 0, 0));
        _host.Step();
        Assert.Equal(350, sky.Transform.EulerAngles.X, 0.01f);
        _ground.SetCameraPitchAngle(90);
        _host.Step();
        // DeltaAngle lets 0 and 360 pass as the same angle.
        Assert.Equal(0, Maths.DeltaAngle(0, sky.Transform.EulerAngles.X), 0.01f);
    }
}

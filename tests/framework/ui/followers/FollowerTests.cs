/*
 * Checks that interface nodes stay over points of the scene and that a flat sprite tilts with the
 * camera. Most tests open a page of their own, move the cat or change its follower by script, and
 * step the host, since positions are compared only after a frame. AssertShowsOver then projects
 * the expected world point and compares it with the place where the node shows.
 */
namespace Vumo.Tests.UI;

public sealed class FollowerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_plate_shows_over_a_point_of_its_unit_that_turns_and_scales_with_it(bool cameraCanvas)
    {
        using var page = new Examples(["A name plate"]);
        var host = page.Host;
        AssertShowsOver(host, new(0, 1.5f, 0));

        // The canvas mode is switched before SetCalculateArgs, because the canvas's EventCamera is
        // read there.
        host.Run($"""
            local canvas, follow = root:GetComponent(Host.Canvas), cat:GetComponent(PjVumo.UnitFollowUI)
            if {(cameraCanvas ? "true" : "false")} then
                canvas.Mode, canvas.WorldCamera = Host.CanvasMode.Camera, Host.SceneNode.New():AddComponent(Host.Camera)
            end
            follow:SetCalculateArgs(camera, canvas.EventCamera, hud.Pane)
            cat.Transform.Position, cat.Transform.EulerAngles, cat.Transform.LocalScale = V3(3, 0, 0), V3(0, 90, 0), V3(2, 2, 2)
            cat:AddComponent(Host.BoxCollider).Size = V3(2, 1, 1)
            follow:SetSizeGo(cat)
            follow:ChangeUnitPivot(0, 0.5, 0.5)
            assert(follow:GetTargetSize(true).x == 2)
            """);
        host.Step();
        // Half of the collider's width 2 and height 1 gives the offset (1, 0.5, 0). Scaled by 2 it
        // is (2, 1, 0), a yaw of 90 turns its x into -z, and the cat's position adds 3.
        AssertShowsOver(host, new(3, 1, -2));
    }

    [Fact]
    public void Wrong_ids_and_destroyed_nodes_are_logged_and_following_goes_on()
    {
        using var page = new Examples(["A name plate"]);
        var host = page.Host;
        // AddFollowGo with the unknown id 3 lets the script go on, while ChangeUnitPivot raises an
        // error and needs pcall. Id 0 exists, so the bubble is really followed when it is
        // destroyed.
        host.Run("""
            local follow, bubble = cat:GetComponent(PjVumo.UnitFollowUI), add(hud, "Bubble")
            follow:AddFollowGo(3, bubble)
            assert(not pcall(follow.ChangeUnitPivot, follow, 3, 0, 0))
            follow:AddFollowGo(0, bubble)
            bubble:DestroyNow()
            cat.Transform.Position = V3(1, 0, 0)
            """);
        // Three frames pass, yet the destroyed bubble may be logged only once: Assert.Collection
        // wants exactly these two errors, in this order.
        host.Step(3);
        Assert.Collection(
            host.TakeErrors(),
            error => Assert.Contains("Invalidate FollowUnitId=3", error),
            error => Assert.Contains("follow fail,cat,", error));
        AssertShowsOver(host, new(1, 1.5f, 0));
    }

    [Fact]
    public void Plates_can_be_hidden_taken_off_and_held_still_and_their_points_stay()
    {
        using var page = new Examples(["A name plate"]);
        var host = page.Host;
        host.Run("""
            follow, bubble = cat:GetComponent(PjVumo.UnitFollowUI), add(hud, "Bubble", { 0, 0, 10, 10 })
            follow:AddFollowGo(follow:CreateFollowUnit("bubble", 0.5, 0.5), bubble)
            """);
        host.Step();
        // The pivot of 0.5, 0.5 lands at half of a size of 1 by 1.5.
        AssertShowsOver(host, new(0.5f, 0.75f, 0), "bubble");
        host.Run("""
            follow:SetEnable(false)
            assert(not plate.ActiveSelf and not bubble.ActiveSelf)
            follow:SetEnable(true)
            follow:RemoveFollowGo(1, bubble)
            cat.Transform.Position = V3(1, 0, 0)
            """);
        host.Step();
        AssertShowsOver(host, new(1, 1.5f, 0));
        // The bubble was taken off before the cat moved, so it stays where it last was.
        AssertShowsOver(host, new(0.5f, 0.75f, 0), "bubble");

        host.Run("follow:SetFollowOn(false) cat.Transform.Position = V3(2, 0, 0)");
        host.Step();
        AssertShowsOver(host, new(1, 1.5f, 0));
        // Point 1 outlives the removal of its nodes, so the bubble can join it again. It lands at
        // 2 + 0.5 although following is still off, and the plate, no longer followed, stays at 1.
        host.Run("follow:RemoveAllFollowGo() follow:AddFollowGo(1, bubble)");
        host.Step();
        AssertShowsOver(host, new(1, 1.5f, 0));
        AssertShowsOver(host, new(2.5f, 0.75f, 0), "bubble");
    }

    [Fact]
    public void A_fixed_point_is_followed_until_following_is_switched_on()
    {
        using var page = new Examples([]);
        page.Host.Run("""
            plate = add(hud, "Plate", { 0, 0, 10, 10 })
            follow = PjVumo.ScenePosFollowUI.Get(plate, camera, nil, hud.Pane)
            follow:SetFollowPos(V3(2, 1, 0))
            """);
        page.Host.Step();
        // Once following is on, the new fixed point must have no effect, so the plate is still
        // expected over the first one.
        page.Host.Run("follow:SetFollowOn(true) follow:SetFollowPos(V3(0, 0, 0))");
        page.Host.Step();
        AssertShowsOver(page.Host, new(2, 1, 0));
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(180, -20)]
    [InlineData(350, 20)]
    public void A_flat_object_tilts_with_the_camera_while_it_is_seen(float yaw, float pitch)
    {
        using var host = TestHost.Drawing();
        var camera = new SceneNode("MainCamera", typeof(Camera)).Transform;
        var sign = new SceneNode("sign").AddComponent<SpriteRenderer>();
        (sign.Sprite, sign.Transform.EulerAngles) = (new Sprite(Texture2D.White), new Vector3(0, yaw, 0));
        (camera.EulerAngles, sign.Transform.Position) = (new Vector3(30, 0, 0), new Vector3(0, -5, 10));
        KeepRotationWithFocus.Get(sign.Node);
        // The tilt is the camera's pitch less this offset, 30 - 10 = 20, with its sign turned for
        // a sprite that faces the other way. The field is static, so it is set on the type.
        KeepRotationWithFocus.pitchOffset = 10;
        host.Step();
        Assert.Equal(0, Maths.DeltaAngle(pitch, sign.Transform.EulerAngles.X), 0.1f);

        // Negating the position puts the sign behind the camera. A frame passes before the camera
        // tilts, and the sign must then keep its old angle.
        sign.Transform.Position *= -1;
        host.Step();
        camera.EulerAngles = new Vector3(40, 0, 0);
        host.Step();
        Assert.Equal(0, Maths.DeltaAngle(pitch, sign.Transform.EulerAngles.X), 0.1f);
        sign.Transform.Position *= -1;
        host.Step(2);
        // Back in view it catches up with the camera: 40 - 10 = 30, which is 1.5 times the first
        // pitch. DeltaAngle makes 340 and -20 count as equal.
        Assert.Equal(0, Maths.DeltaAngle(pitch * 1.5f, sign.Transform.EulerAngles.X), 0.1f);
    }

    /// <summary>
    /// node is the name of a script global. The canvas is passed along so that the same check holds
    /// in both canvas modes, to within 0.1 pixel.
    /// </summary>
    private static void AssertShowsOver(TestHost host, Vector3 world, string node = "plate")
    {
        var canvas = host.Eval<Canvas>("root:GetComponent(Host.Canvas)");
        var shown = GeometryUtil.LocalToScreenPos(host.Eval<Pane>($"{node}.Pane"), canvas);
        Assert.Equal(0, Vector2.Distance(PaneSpace.WorldToScreen(Camera.Main, world), shown), 0.1f);
    }
}

/*
 * Checks how the interface and the scene adapt to the screen: insets for wide and squarish shapes,
 * a cap on the width, and rendering with fewer pixels. Each test opens a page of examples with a
 * chosen screen size, drives the adapting components from scripts and reads back sizes, positions
 * or pixels. Steps matter throughout, because layout and resolution changes may take effect only
 * frames later.
 */
namespace Vumo.Tests.UI;

public sealed class ScreenTests
{
    /// <summary>
    /// The hud stays 750 high in each case. At 1024 by 768 the root is about 1000 high, which
    /// leaves 125.06 above and below, and the camera scales by the same 1000 / 750 = 1.3333.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 60, 0, 1, 1.0356f)]
    [InlineData(2160, 1080, 0, 0, 1, 1)]
    [InlineData(1920, 1080, 0, 0, 1, 1)]
    [InlineData(1024, 768, 0, 125.06f, 1.3333f, 1)]
    public void The_layers_are_inset_for_the_shape_of_the_screen(
        int width, int height, float side, float top, float cameraScale, float backgroundScale)
    {
        using var page = new Examples(["Screen adaption"], new TestHostOptions { ScreenSize = (width, height) });
        var (hud, root) = (page.Host.Eval<Pane>("hud.Pane"), page.Host.Eval<Pane>("root.Pane"));
        // The wall is a child of the inset hud but is exempt from the inset, so it must be as wide
        // as the whole root.
        var wall = page.Host.Eval<Pane>("add(hud, 'Wall', nil, Framework.AdaptionExcept, Framework.BGAdaption).Pane");
        page.Host.Step();
        Assert.Equal(0, Vector2.Distance(new(side, top), hud.OffsetMin), 0.01f);
        // The upper offsets are negative because they point inwards, which makes the insets equal
        // on opposite sides.
        Assert.Equal(0, Vector2.Distance(new(-side, -top), hud.OffsetMax), 0.01f);
        Assert.Equal(750, hud.Size.Y, 0.5f);
        Assert.Equal(cameraScale, ScreenAdaption.Instance.CamScale, 0.001f);
        Assert.Equal(root.Size.X, wall.Size.X, 0.01f);
        Assert.Equal(backgroundScale, wall.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_window_that_was_a_pad_for_a_while_gets_its_height_back()
    {
        using var page = new Examples(["Screen adaption"]);
        // Two squarish shapes in a row and then a wide one: the height must come from the new
        // shape, not build on the previous adaption.
        foreach (var size in new[] { (1024, 768), (1000, 800), (2400, 1080) })
        {
            page.Host.Display.Size = size;
            page.Host.Step(2);
        }
        Assert.Equal(750, page.Host.Eval<float>("hud.Pane.Size.y"), 0.1f);

        page.Host.Run("Host.SceneNode.New('odd').Transform:SetParent(root.Transform)");
        // A child of the root without a Pane can't be inset, and the error names its path so that
        // it can be found.
        var error = Assert.Throws<LuaException>(() => page.Host.Run("Framework.ScreenAdaption.Instance:Set(0, 2, 1)"));
        Assert.Contains("'UIROOT/odd' has no Pane", error.Message);
    }

    [Fact]
    public void The_safe_area_caps_the_children_that_the_canvas_started_with()
    {
        using var page = new Examples([], new TestHostOptions { ScreenSize = (2500, 1000) });
        // At 2500 by 1000 a height of 750 makes the canvas 1875 wide. The hud is capped at 1500,
        // twice the height, but "Late" came after the scaler and keeps the full width even though
        // the safe area is applied afterwards.
        page.Host.Run("""
            local scaler = root:AddComponent(PjVumo.AutoScreenScaler)
            late = add(root, "Late")
            scaler:ApplySafeArea()
            """);
        Assert.Equal(1500, page.Host.Eval<float>("hud.Pane.Size.x"), 0.1f);
        Assert.Equal(1875, page.Host.Eval<float>("late.Pane.Size.x"), 0.1f);
    }

    [Fact]
    public void A_scene_with_fewer_pixels_fills_the_screen_and_is_still_touched_and_followed_in_the_right_place()
    {
        var options = new TestHostOptions { Graphics = true, ScreenSize = (200, 100) };
        using var page = new Examples(["Touching the scene", "A name plate"], options);
        var host = page.Host;
        // Taken before the resolution changes, because the plate's position must not depend on how
        // many pixels the scene has.
        var plate = host.Eval<Vector3>("plate.Transform.Position");
        // Before adjusting is enabled, a resolution request leaves the camera without a texture,
        // and afterwards percent is still 1. The next request fails until the scene root has a
        // "MAP" child. A share of 7 is then limited to the full 200 pixels. Going down to 0.5
        // makes a texture 100 wide, destroys the old one and hands the new one to the late camera
        // as well.
        host.Run("""
            camera.BackgroundColor = Color(0, 1, 0)
            clear = Host.SceneNode.New("ClearCamera", Host.Camera)
            resolution = Framework.SceneResolution.Get(Host.SceneNode.New())
            resolution:SetResolution(0.5, 0)
            assert(not clear.ActiveSelf and not camera.TargetTexture)
            resolution:EnableAdjustResolution(true)
            assert(resolution.percent == 1 and not pcall(resolution.SetResolution, resolution, 0.5, 0))
            add(Host.SceneNode.Find("SCENEROOT2D"), "MAP")
            local gray = Host.Material.New(Host.Shader.Find("Vumo/Gray"))
            resolution:SetMaterial(gray)
            resolution:SetResolution(7, 4)
            assert(Host.SceneNode.Find("SceneRT"):GetComponent(Host.RawImage).Material == gray)
            resolution:SetMaterial(nil)
            first = camera.TargetTexture
            assert(first.Width == 200 and first.Samples == 4)
            late = Host.SceneNode.New():AddComponent(Host.Camera)
            late.Depth = -1
            resolution:JudgeCameraTargetTexture(late.Node)
            resolution:SetResolution(0.5, 0)
            assert(not first.IsAlive and camera.TargetTexture.Width == 100 and late.TargetTexture == camera.TargetTexture)
            """);
        // The middle of the screen must still hit the well, although the scene's texture is only
        // 100 pixels wide.
        host.Tap(new(100, 50));
        page.Expect("tapped well");
        Assert.Equal(plate, host.Eval<Vector3>("plate.Transform.Position"));
        // Opposite corners of the 200 by 100 screen are green, so the smaller picture is stretched
        // over all of it.
        Picture.OfScreen().Expect(1, 1, Color.Green).Expect(198, 98, Color.Green);

        // Switching off gives the cameras back to the screen, and after a step the node that
        // showed the texture is gone.
        host.Run("resolution:EnableAdjustResolution(false) assert(not late.TargetTexture and not clear.ActiveSelf)");
        host.Step();
        Assert.Null(SceneNode.Find("SceneRT"));
        Picture.OfScreen().Expect(198, 98, Color.Green);
    }

    [Fact]
    public void The_whole_screen_shrinks_from_its_first_size_after_two_frames()
    {
        using var page = new Examples([], new TestHostOptions { ScreenSize = (1920, 1080) });
        var host = page.Host;
        host.Run("resolution = Framework.SceneResolution.Get(root) resolution:SetDirectResolution(0.75)");
        host.Step();
        // One frame after the request the old share still holds; the change needs two more steps
        // to show.
        Assert.Equal(1, host.Eval<float>("resolution.directPercent"));
        host.Step(2);
        Assert.Equal((1440, 810), (Screen.Width, Screen.Height));
        // The scene's share counts from the current screen, so half of 1440 by 810 is 720 by 405.
        // The share for the whole screen counts from the first size, so 1 leads back to 1920
        // instead of staying at 1440.
        host.Run("""
            resolution:SetResolution(0.5, 1)
            print(resolution:GetCurrentResolution())
            print(resolution:GetOriginalResolution())
            resolution:SetDirectResolution(1)
            """);
        page.Expect("720\t405", "1920\t1080");
        host.Step(3);
        Assert.Equal(1920, Screen.Width);
    }
}

/*
 * Checks what ends up on top: the order of blended things, the depth test, culling of back faces,
 * blend factors, stacked cameras, the stencil and the clearing of targets. The tests lay coloured
 * quads over each other, draw a frame and read single pixels or count a colour. Quads without a
 * shader argument are blended, and those with Shader.Unlit are opaque and write depth. Where
 * nothing else decides, quads are drawn in the order in which they were made, and the stencil test
 * depends on that.
 */
using static Vumo.Tests.Rendering.Stage;

namespace Vumo.Tests.Rendering;

public sealed class DrawOrderTests
{
    /// <summary>
    /// The red quad has order 0, queue 3000 and z 0, and a greater z is farther away. So the second
    /// case puts green behind, the third lets the later queue outweigh that distance, and the next
    /// two let the sorting order outweigh both. In the last, queue 2000 belongs to the opaque
    /// things, which come before the blended ones even with order 9 and a nearer place.
    /// </summary>
    [Theory]
    [InlineData(0, 3000, 0, true)] // All else equal, the later one.
    [InlineData(0, 3000, 1, false)]
    [InlineData(0, 3001, 1, true)]
    [InlineData(-1, 3001, -1, false)]
    [InlineData(1, 2999, 1, true)]
    [InlineData(9, 2000, -1, false)]
    public void Blended_things_go_by_sorting_order_then_queue_then_distance(int order, int queue, float z, bool greenOnTop)
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        Quad(Everywhere, Color.Red);
        var green = Quad(Everywhere, Color.Green, z);
        (green.SortingOrder, green.Material.RenderQueue) = (order, queue);
        host.Frame().Expect(50, 50, greenOnTop ? Color.Green : Color.Red);
    }

    [Fact]
    public void Opaque_things_hide_what_is_behind_them_and_show_only_their_front()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        Quad(new Rect(0, 0, 50, 50), Color.Red, z: 0, Shader.Unlit);
        // Its sorting order draws it after the red quad, yet it lies behind, so the depth left by
        // the red must hide it. Where nothing covers it, half of the blue falls on black.
        Quad(new Rect(0, 0, 100, 50), Color.Blue with { A = 0.5f }, z: 1).SortingOrder = 5;
        // The turn brings it to x 0 to 50 with its back to the camera, so nothing appears there.
        Quad(new Rect(-50, 50, 50, 50), Color.Green, z: 0, Shader.Unlit).Transform.EulerAngles = new Vector3(0, 180, 0);
        // The mirroring brings it to x 50 to 100 and reverses the winding of its triangles. It
        // still faces the camera and must be drawn, so culling has to allow for a negative scale.
        Quad(new Rect(-100, 50, 50, 50), Color.Green, z: 0, Shader.Unlit).Transform.LocalScale = new Vector3(-1, 1, 1);
        host.Frame().Expect(25, 25, Color.Red).Expect(75, 25, new Color(0, 0, 0.5f)).Expect(25, 75, Color.Black)
            .Expect(75, 75, Color.Green);
    }

    /// <summary>
    /// The background is 0.5 in each channel and the red has alpha 0.5. The first case gives red
    /// 0.5 * 1 + 0.5 * 0.5 = 0.75 and 0.25 for the others, the second 0.5 + 0.5 = 1 and 0.5, and
    /// the third multiplies by the background, 1 * 0.5 and 0 * 0.5.
    /// </summary>
    [Theory]
    [InlineData(BlendFactor.SourceAlpha, BlendFactor.OneMinusSourceAlpha, 0.75f, 0.25f)]
    [InlineData(BlendFactor.SourceAlpha, BlendFactor.One, 1, 0.5f)]
    [InlineData(BlendFactor.DestinationColor, BlendFactor.Zero, 0.5f, 0)]
    public void A_material_chooses_how_it_blends(BlendFactor source, BlendFactor destination, float red, float others)
    {
        using var host = TestHost.Drawing();
        PixelCamera().BackgroundColor = Color.Gray;
        Quad(Everywhere, Color.Red with { A = 0.5f }).Material.SetBlend(source, destination);
        host.Frame().Expect(50, 50, new Color(red, others, others));
    }

    [Theory]
    [InlineData(ClearMode.SolidColor, "#00f", "#0f0")]
    [InlineData(ClearMode.DepthOnly, "#f00", "#0f0")]
    [InlineData(ClearMode.Nothing, "#f00", "#f00")]
    public void Cameras_draw_their_layers_by_depth_over_what_they_do_not_clear(ClearMode clearing, string left, string right)
    {
        using var host = TestHost.Drawing();
        var upper = PixelCamera();
        (upper.Depth, upper.CullingMask, upper.ClearMode, upper.BackgroundColor) = (1, 1 << 3, clearing, Color.Blue);
        PixelCamera().CullingMask = 1;
        Quad(Everywhere, Color.Red, z: 0, Shader.Unlit);
        // Behind the red quad: it shows only if the upper camera clears the depth that the lower
        // one left.
        Quad(new Rect(50, 0, 50, 100), Color.Green, z: 5, Shader.Unlit).Node.Layer = 3;

        // The single ampersand evaluates both sides, without which the second colour would not
        // count as assigned.
        Assert.True(Color.TryParse(left, out var leftColor) & Color.TryParse(right, out var rightColor));
        host.Frame().Expect(25, 50, leftColor).Expect(75, 50, rightColor);
        // One for each quad, as each lies in the layer of one camera only.
        Assert.Equal(2, Graphics.DrawCalls);
    }

    [Fact]
    public void Stencil_properties_nest_and_are_wiped_before_the_overlay()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        // Marks x 0 to 60 with 1 without drawing. The blue then passes at 40 to 60 and raises the
        // mark to 2, and the green passes only there, in the upper half.
        Quad(new Rect(0, 0, 60, 100), Color.Red).Material
            .SetStencil(1, StencilOperation.Replace, CompareFunction.Always, ColorWrites.None);
        Quad(new Rect(40, 0, 60, 100), Color.Blue).Material.SetStencil(1, StencilOperation.Increment, CompareFunction.Equal);
        Quad(new Rect(0, 50, 100, 50), Color.Green).Material.SetStencil(2, StencilOperation.Keep, CompareFunction.Equal);
        var unmarked = new Material(Shader.UI);
        // Passes only where the stencil is 0. At (50, 5) the scene had left a 2, so white there
        // proves that it was wiped before the overlay.
        unmarked.SetStencil(0, StencilOperation.Keep, CompareFunction.Equal);
        var strip = Mesh.Quad(new Rect(0, 0, 100, 10));
        Graphics.Schedule(ScreenStage.Overlay, () =>
            Graphics.DrawOnScreen(new DrawBatch(strip, 0, 6, unmarked, Matrix4x4.Identity)));

        host.Frame().Expect(50, 75, Color.Green).Expect(50, 25, Color.Blue).Expect(20, 75, Color.Black)
            .Expect(80, 75, Color.Black)
            .Expect(50, 5, Color.White);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    public void A_render_texture_with_depth_has_a_stencil_too_both_clear_after_draws_that_used_neither(int samples, bool drawnBefore)
    {
        using var host = TestHost.Drawing();
        var camera = PixelCamera();
        camera.TargetTexture = new RenderTexture(100, 100, 24) { Samples = samples };
        if (drawnBefore)
        {
            // The camera now clears nothing itself, so the stencil has to be clean from the blit
            // and the clear alone. Any leftover would spoil the count of 60 x 100.
            camera.ClearMode = ClearMode.Nothing;
            Graphics.Blit(Corners(), camera.TargetTexture);
            Graphics.Clear(camera.TargetTexture, Color.Green);
        }
        Quad(new Rect(0, 0, 60, 100), Color.Red).Material
            .SetStencil(1, StencilOperation.Replace, CompareFunction.Always, ColorWrites.None);
        Quad(Everywhere, Color.Blue).Material.SetStencil(1, StencilOperation.Keep, CompareFunction.Equal);
        host.Step();
        Assert.Equal(60 * 100, Picture.Of(camera.TargetTexture).Count(Color.Blue));
    }

    [Fact]
    public void A_screen_that_no_camera_clears_keeps_nothing_of_the_frame_before()
    {
        using var host = TestHost.Drawing();
        var camera = PixelCamera();
        camera.ClearMode = ClearMode.DepthOnly;
        var quad = Quad(Everywhere, Color.Red);
        host.Frame().Expect(50, 50, Color.Red);
        quad.Enabled = false;
        host.Frame().Expect(50, 50, Color.Black);
        quad.Enabled = true;
        host.Step();
        // Now no camera draws at all, and the red of the step before must still vanish.
        camera.Enabled = false;
        host.Frame().Expect(50, 50, Color.Black);
    }
}

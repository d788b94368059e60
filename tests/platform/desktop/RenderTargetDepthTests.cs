using Silk.NET.OpenGL;
using Shader = Host.Shader;
using Vumo.Desktop;
using Vumo.Tests.Rendering;
using static Vumo.Tests.Rendering.Stage;

namespace Vumo.Tests.Desktop;

public sealed class RenderTargetDepthTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_render_texture_makes_its_depth_only_for_a_draw_that_the_cleared_depth_could_change(int samples)
    {
        using var host = TestHost.Drawing();
        var target = new RenderTexture(100, 100, 24) { Samples = samples };
        PixelCamera().TargetTexture = target;
        Quad(Everywhere, Color.Red, z: 5);
        host.Step();
        Picture.Of(target).Expect(30, 50, Color.Red).Expect(70, 50, Color.Red);
        Assert.False(HoldsDepth(target)); // Its draw tests depth and writes none.

        Quad(new Rect(0, 0, 50, 100), Color.Green, z: 0, Shader.Unlit);
        host.Step();
        Picture.Of(target).Expect(30, 50, Color.Green).Expect(70, 50, Color.Red);
        Assert.True(HoldsDepth(target));

        Quad(Everywhere, Color.Blue, z: 4); // Behind the green, which wrote its depth, and before the red.
        host.Step();
        Picture.Of(target).Expect(30, 50, Color.Green).Expect(70, 50, Color.Blue);

        Assert.Empty(host.TakeErrors());
    }

    /// <summary>Draws nothing into the target, and asks the driver what the framebuffer that it leaves bound holds.</summary>
    private static bool HoldsDepth(RenderTexture target)
    {
        var gl = ((GlDevice)Graphics.Device!).Gl;
        var nothing = new Material(Shader.Require("Vumo/Copy"));
        nothing.SetFloat("_ColorWrites", (int)ColorWrites.None);
        Graphics.Blit(null, target, nothing);
        gl.GetFramebufferAttachmentParameter(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment,
            FramebufferAttachmentParameterName.ObjectType, out int type);
        return type != (int)GLEnum.None;
    }
}

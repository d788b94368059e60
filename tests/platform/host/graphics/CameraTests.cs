/*
 * Checks a camera's conversions, frustum, events, effects, one-off renders, fog, lighting, screen
 * resolution and gizmos by running real frames. A test first opens a host, since scene nodes, the
 * screen and Graphics are state shared through it, then builds a small scene and steps it. Frame
 * draws and hands back a picture whose pixels are compared, while Step only lets a frame pass.
 * With PixelCamera one world unit is one pixel of the 100 x 100 screen, so expected areas can be
 * worked out from the rectangles. Outline at the end is the script that the gizmo test puts into
 * its scene.
 */
using static Vumo.Tests.Rendering.Stage;

namespace Vumo.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, -0.4f)]
    [InlineData(true, 0)]
    public void A_point_is_drawn_where_the_conversions_say_and_they_lead_back_to_it(bool orthographic, float lensShift)
    {
        // Wider than high, so that a mix-up of the two sides or a forgotten aspect would move the
        // pixel.
        using var host = TestHost.Drawing(200, 100);
        var camera = new SceneNode().AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Transform.Position = new Vector3(2003, 4, -9);
        camera.Transform.LookAt(new Vector3(2000, 0, 0));
        camera.SetProjectionElement(1, 2, lensShift);
        var point = new Vector3(2002, -1, 1);
        // The rectangle is centred on the node's origin, so the middle of the quad lies exactly on
        // the point.
        Quad(new Rect(-0.3f, -0.3f, 0.6f, 0.6f), Color.Red).Transform.Position = point;

        var pixel = camera.WorldToScreenPoint(point);
        host.Frame().Expect((int)pixel.X, (int)pixel.Y, Color.Red);
        // The point is right of the line of sight, so a mirrored conversion could not pass by
        // agreeing with an equally mirrored picture.
        Assert.True(pixel.X > 100);
        // The pixel's Z carries the depth, which is what makes the way back unique. The ray below
        // gets only X and Y, so the distance has to be supplied, and it is measured from the ray's
        // own origin because an orthographic ray need not start at the camera.
        Near.Equal(point, camera.ScreenToWorldPoint(pixel));
        var ray = camera.ScreenPointToRay(pixel.AsVector2());
        Near.Equal(point, ray.GetPoint(Vector3.Distance(ray.Origin, point)));
    }

    [Fact]
    public void A_lens_shift_holds_until_it_is_reset_and_a_widened_frustum_takes_in_more()
    {
        using var host = TestHost.Bare();
        var camera = new SceneNode().AddComponent<Camera>();
        camera.FieldOfView = 90;
        camera.SetProjectionElement(1, 2, -1);
        // At 90 degrees this point lies on the lower edge, viewport height 0. The shift of -1
        // lifts it by half the viewport to 0.5, and Z stays the distance of 10.
        Near.Equal(new Vector3(0.5f, 0.5f, 10), camera.WorldToViewportPoint(new Vector3(0, -10, 10)));

        camera.ResetProjection();
        // The normal of the upper frustum plane, which at 90 degrees runs through (0, 10, 10). A
        // step along it changes the distance from that plane by its full length, so 1.5 lies
        // within a margin of 2 and 2.5 beyond it. Had the shift remained, even the first point
        // would be outside.
        var outwards = Vector3.Normalize(new Vector3(0, 1, -1));
        bool Sees(float beyond, float margin) =>
            camera.Frustum.Widened(margin).Contains(new Vector3(0, 10, 10) + outwards * beyond);
        Assert.Equal([true, false, true, false], [Sees(-0.1f, 0), Sees(0.1f, 0), Sees(1.5f, 2), Sees(2.5f, 2)]);
    }

    [Fact]
    public void Culling_uses_the_projection_before_the_render_notice_and_drawing_the_one_after()
    {
        using var host = TestHost.Drawing();
        var camera = PixelCamera();
        // A size of 10 sees from 40 to 60 about the centre, which holds the first quad and leaves
        // out the one in the corner. The size of 50 then draws the survivor at one pixel a unit,
        // 10 x 10 = 100. Culling with 50 would give 200, drawing with 10 far more.
        camera.BeforeCull += notified => notified.OrthographicSize = 10;
        camera.BeforeRender += notified => notified.OrthographicSize = 50;
        Quad(new Rect(45, 45, 10, 10), Color.Red);
        Quad(new Rect(0, 0, 10, 10), Color.Red);
        Assert.Equal(100, host.Frame().Count(Color.Red));
    }

    [Fact]
    public void A_renderer_hears_when_cameras_begin_and_cease_to_see_it_even_without_a_device()
    {
        using var host = TestHost.Bare();
        PixelCamera();
        var quad = Quad(Everywhere, Color.Red);
        var heard = "";
        quad.BecameVisible += () => heard += "+";
        quad.BecameInvisible += () => heard += "-";
        // The quad is seen at 0 and 1, behind the camera at -20 and -30, and too far away at 2000.
        // Only a change is heard, so the steps to 1 and to -30 add nothing.
        foreach (var z in (float[])[0, 1, -20, -30, 0, 2000, 0])
        {
            quad.Transform.Position = new Vector3(0, 0, z);
            host.Step();
        }
        // The last minus must come from the deactivation itself, as no step follows it.
        quad.Node.SetActive(false);
        Assert.Equal("+-+-+-", heard);
    }

    [Theory]
    [InlineData(ClearMode.SolidColor, false)]
    [InlineData(ClearMode.DepthOnly, false)]
    [InlineData(ClearMode.DepthOnly, true)]
    public void Screen_effects_run_in_turn_and_one_that_fails_is_passed_over(ClearMode clearing, bool intoTexture)
    {
        using var host = TestHost.Drawing();
        var (below, camera) = (PixelCamera(), PixelCamera());
        (below.BackgroundColor, below.CullingMask, camera.ClearMode) = (Color.Green, 0, clearing);
        // With several samples the picture has to be resolved before an effect can read it as a
        // texture.
        below.TargetTexture = camera.TargetTexture = intoTexture ? new RenderTexture(100, 100, 24) { Samples = 4 } : null;
        Quad(new Rect(0, 0, 50, 50), Color.Red);
        // Each run turns red into green, green into blue and blue into red. Two runs make the red
        // quad blue and the green background red, while black stays black. A single run would
        // leave the quad green, so the result shows that both sound effects ran around the broken
        // one.
        var rotateChannels = new Material(new Shader("""
            #pragma fragment
            uniform sampler2D _MainTex;
            void main() { fragColor = texture(_MainTex, v_uv0).brga; }
            """));
        camera.Effects += (source, destination) => Graphics.Blit(source, destination, rotateChannels);
        camera.Effects += (_, _) => throw new InvalidOperationException("broken effect");
        camera.Effects += (source, destination) => Graphics.Blit(source, destination, rotateChannels);

        host.Step();
        Picture.Of(camera.TargetTexture).Expect(25, 25, Color.Blue)
            .Expect(25, 75, clearing == ClearMode.SolidColor ? Color.Black : Color.Red);
        Assert.Contains("broken effect", Assert.Single(host.TakeErrors()));
    }

    [Theory]
    [InlineData(100, 100)] // The screen's size: what the frame's effect gave back is lent again.
    [InlineData(60, 40)]
    public void A_picture_drawn_once_has_the_pixels_of_a_render_and_keeps_none_of_the_textures_made_for_it(
        int width, int height)
    {
        using var host = TestHost.Drawing();
        var camera = PixelCamera();
        var near = Quad(new Rect(0, 0, 50, 100), Color.Red, z: -1, Shader.Unlit);
        Quad(Everywhere, Color.Blue, z: 1, Shader.Unlit);
        camera.Effects += (source, destination) =>
        {
            var half = RenderTexture.GetTemporary(source.Width / 2, source.Height / 2);
            Graphics.Blit(source, half);
            Graphics.Blit(half, destination);
            RenderTexture.ReleaseTemporary(half);
        };
        host.Frame().Expect(25, 50, Color.Red);
        // Counted after a full frame, when whatever the effect and the quads need on the device
        // already exists.
        var objects = Graphics.LiveObjects;
        near.Transform.Position = new Vector3(0, 0, 2); // Behind now, where the frame's depth would still hide the blue.

        var (once, rendered) = (new RenderTexture(width, height, 24), new RenderTexture(width, height, 24));
        camera.TargetTexture = once;
        camera.RenderOnce();
        // The one new object is the target itself. The second texture has not been drawn to yet
        // and does not count.
        Assert.Equal(1, Graphics.LiveObjects - objects);
        camera.TargetTexture = rendered;
        camera.Render();
        // Without a target the camera draws to the screen again, which the next frame needs.
        camera.TargetTexture = null;

        Assert.Equal(0, Picture.Of(once).Expect(width / 4, height / 2, Color.Blue).Differences(Picture.Of(rendered), 0));
        host.Frame().Expect(25, 50, Color.Blue);
        camera.TargetTexture = once;
        camera.RenderOnce(); // Its source now comes from the pool, as the render before gave it back.
        Picture.Of(once).Expect(width / 4, height / 2, Color.Blue);
    }

    [Theory]
    [InlineData(FogMode.Linear, 0.25f)]
    [InlineData(FogMode.Exponential, 0.393f)]
    [InlineData(FogMode.ExponentialSquared, 0.221f)]
    public void Fog_grows_with_the_distance(FogMode mode, float share)
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        // The camera stands at z = -10, so the quad is 50 away. Linear fog gives (50 - 25) / (125
        // - 25) = 0.25, exponential 1 - exp(-0.01 * 50) = 0.393, and squared 1 - exp(-0.5 * 0.5) =
        // 0.221.
        Quad(Everywhere, Color.Red, z: 40, Shader.Unlit);
        var air = Atmosphere.Current;
        (air.FogMode, air.FogColor, air.FogDensity, air.FogStart, air.FogEnd) = (mode, Color.Blue, 0.01f, 25, 125);
        // The settings alone must change nothing until the fog is switched on.
        host.Frame().Expect(50, 50, Color.Red);
        air.Fog = true;
        host.Frame().Expect(50, 50, new Color(1 - share, 0, share));
    }

    [Fact]
    public void Lights_add_to_the_ambient_by_angle_and_distance()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        Quad(Everywhere, Color.White, shader: Shader.Lit);
        Atmosphere.Current.AmbientLight = new Color(0, 0, 0.2f);
        var sun = new SceneNode().AddComponent<Light>();
        (sun.Color, sun.Transform.EulerAngles) = (Color.Red, new Vector3(60, 0, 0));
        var lamp = new SceneNode().AddComponent<Light>();
        (lamp.Kind, lamp.Color, lamp.Range, lamp.Transform.Position) =
            (LightKind.Point, Color.Green, 20, new Vector3(20.5f, 20.5f, -10));
        host.Frame().Expect(80, 80, new Color(0.5f, 0, 0.2f)).Expect(20, 20, new Color(0.5f, 0.25f, 0.2f));
    }

    [Fact]
    public void A_chosen_resolution_holds_through_a_resize_until_it_is_the_windows_again()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        Quad(new Rect(0, 0, 50, 50), Color.Red);
        Screen.SetResolution(40, 40);
        host.Display.Size = (80, 80);
        // The quad fills half of each side whatever the resolution, so its count tells which size
        // was drawn: 20 x 20 means 40, not the window's 80.
        Assert.Equal(20 * 20, host.Frame().Count(Color.Red));
        // Equal to the window's size, this ends the fixed resolution, and the later resize to 60
        // is followed.
        Screen.SetResolution(80, 80);
        host.Step();
        host.Display.Size = (60, 60);
        Assert.Equal(30 * 30, host.Frame().Count(Color.Red));
    }

    [Theory]
    [InlineData(true, 80)]
    [InlineData(false, 0)]
    public void Gizmos_are_drawn_in_the_editor_only_and_for_one_frame(bool editor, int pixels)
    {
        using var game = new TestGame();
        Directory.CreateDirectory(game["Build/Content/Android"]);
        using var host =
            new TestHost(new() { Game = game, Editor = editor, Start = false, Graphics = true, ScreenSize = (100, 100) });
        PixelCamera();
        var outline = new SceneNode().AddComponent<Outline>();
        Assert.Equal(pixels, host.Frame().Count(Color.Blue));
        outline.Enabled = false;
        Assert.Equal(0, host.Frame().Count(Color.Blue));
    }

    private sealed class Outline : SceneScript
    {
        protected override void OnDrawGizmos()
        {
            Gizmos.Color = Color.Blue;
            // The near plane lies at z = -9.7, which the line reaches at x = 50. Its 40 visible
            // pixels and the 40 of the second line make the 80 expected. Heights ending in .5 run
            // through pixel centres, so each line covers one row.
            Gizmos.DrawLine(new Vector3(10, 20.5f, 0.3f), new Vector3(90, 20.5f, -19.7f)); // Half of it is behind the camera.
            Gizmos.DrawLine(new Vector3(10, 60.5f, 0), new Vector3(50, 60.5f, 0), camera: null);
        }
    }
}

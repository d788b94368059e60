/*
 * Runs Lua scripts in a drawing host and compares the pixels they leave with worked-out colours,
 * so bindings, renderer and read-back are tested together. host.Run builds the scene; Lua globals
 * it sets can be picked up by a later Run or Eval, its locals can't. host.Frame steps the engine
 * once and pictures the screen, so a scene change shows only in a picture taken after it.
 */
namespace Vumo.Tests.Rendering;

/// <summary>What a game's scripts can draw with the host alone, read back from the real pixels.</summary>
public sealed class ScriptDrawingTests
{
    /// <summary>
    /// The camera shows 2 units of height (twice OrthographicSize) on a square target, and the 2 x
    /// 2 texel sprite is 2 units wide at 1 texel per unit, so the four colours fill the target.
    /// Layer 1 matches culling mask 2, which is 1 &lt;&lt; 1.
    /// </summary>
    [Fact]
    public void A_script_renders_into_a_texture_reads_it_back_and_codes_it_both_ways()
    {
        using var host = TestHost.Drawing(start: true);
        host.Run("""
            local V3, C = Host.Vector3.New, Host.Color.New
            local corners = Host.Texture2D.New(2, 2)
            corners.Filter = Host.TextureFilter.Point
            corners:SetPixels({ Host.Color.Red, Host.Color.Green, Host.Color.Blue, Host.Color.White })
            corners:Apply()

            local studio = Host.SceneNode.New("studio"):AddComponent(Host.Camera)
            studio.Orthographic, studio.OrthographicSize, studio.CullingMask = true, 1, 2
            studio.Transform.Position = V3(0, 0, -10)
            studio.BackgroundColor = C(0, 0, 0, 0)
            studio.TargetTexture = Host.RenderTexture.New(20, 20, 24)
            local picture = Host.SceneNode.New("picture"):AddComponent(Host.SpriteRenderer)
            picture.Sprite = Host.Sprite.New(corners, Host.Rect.New(0, 0, 2, 2), Host.Vector2.New(0.5, 0.5), 1)
            picture.Node.Layer = 1
            studio:Render()

            local lent = Host.RenderTexture.GetTemporary(8, 8)
            Host.Graphics.Blit(studio.TargetTexture, lent)
            Host.RenderTexture.Active = lent
            copy = Host.Texture2D.New(8, 8, Host.TextureFormat.Rgb24)
            copy:ReadPixels(Host.Rect.New(0, 0, 8, 8), 0, 0)
            copy:Apply()
            Host.RenderTexture.Active = nil
            Host.RenderTexture.ReleaseTemporary(lent)
            png, jpeg = copy:EncodeToPng(), copy:EncodeToJpeg(95)
            fromPng = Host.Texture2D.Decode(png, "copy.png")
            """);

        // The third entry is a Lua expression, so Eval does the decoding. The tolerance of 20
        // leaves room for what JPEG loses.
        foreach (var name in new[] { "copy", "fromPng", "Host.Texture2D.Decode(jpeg)" })
            new Picture(host.Eval<Texture2D>(name)).Expect(0, 0, Color.Red, 20).Expect(7, 0, Color.Green, 20)
                .Expect(0, 7, Color.Blue, 20).Expect(7, 7, Color.White, 20);
        // Lua counts from 1: the letters PNG are bytes 2 to 4 of a PNG file.
        Assert.True(host.Eval<bool>("png:sub(2, 4) == 'PNG' and jpeg:byte(1) == 0xFF"));
        // pcall returns false and then the error, so select(2, ...) yields the message.
        Assert.Contains("broken.png", host.Eval<string>(
            "select(2, pcall(Host.Texture2D.Decode, 'no picture', 'broken.png'))"));
    }

    /// <summary>
    /// World x equals screen x here. The quads stand in strips, blended at 0 to 40, tinted at 40 to
    /// 60, fogged at 60 to 80 and lit at 80 to 100, and each strip is sampled in its middle.
    /// </summary>
    [Fact]
    public void A_script_sorts_blends_fogs_and_lights_what_a_camera_sees()
    {
        using var host = TestHost.Drawing(start: true);
        host.Run("""
            local V3, C = Host.Vector3.New, Host.Color.New
            local camera = Host.SceneNode.New("camera"):AddComponent(Host.Camera)
            camera.Node.Tag = Host.Camera.MainTag
            camera.Orthographic, camera.OrthographicSize = true, 50
            camera.Transform.Position = V3(50, 50, -10)

            local function quad(x, width, shader)
                local mesh = Host.Mesh.New()
                mesh.Vertices = { V3(x, 0, 0), V3(x, 100, 0), V3(x + width, 100, 0), V3(x + width, 0, 0) }
                mesh.Triangles = { 0, 1, 2, 2, 3, 0 }
                mesh.Normals = { V3(0, 0, -1), V3(0, 0, -1), V3(0, 0, -1), V3(0, 0, -1) }
                local node = Host.SceneNode.New("quad")
                node:AddComponent(Host.MeshFilter).SharedMesh = mesh
                local renderer = node:AddComponent(Host.MeshRenderer)
                renderer.SharedMaterial = Host.Material.New(shader)
                return renderer
            end

            -- Two blended quads over each other: the higher sorting order is drawn last, nearer or not.
            local red, blue = quad(0, 40, Host.Shader.Sprite), quad(0, 40, Host.Shader.Sprite)
            red.SharedMaterial.Color, blue.SharedMaterial.Color = Host.Color.Red, C(0, 0, 1, 0.5)
            red.SortingOrder, red.Transform.Position = 1, V3(0, 0, 5)
            red.SharedMaterial.Color = C(1, 0, 0, 0.5)

            -- A block tints one renderer without touching its shared material.
            local tinted = quad(40, 20, Host.Shader.Unlit)
            local block = Host.PropertyBlock.New()
            block:SetColor("_Color", Host.Color.Green)
            tinted:SetPropertyBlock(block)

            -- Linear fog that is full at the quad's distance, and a light for the lit shader.
            local fogged = quad(60, 20, Host.Shader.Unlit)
            Host.Atmosphere.Current.FogMode = Host.FogMode.Linear
            Host.Atmosphere.Current.FogStart, Host.Atmosphere.Current.FogEnd = 0, 5
            Host.Atmosphere.Current.FogColor = C(1, 1, 0, 1)

            local lit = quad(80, 20, Host.Shader.Lit)
            Host.Atmosphere.Current.AmbientLight = Host.Color.Black
            sun = Host.SceneNode.New("sun"):AddComponent(Host.Light)
            sun.Kind, sun.Color, sun.Intensity = Host.LightKind.Directional, Host.Color.White, 1
            """);
        // Blue goes first and leaves 0.5 on black; red at half alpha then adds 0.5 red and halves
        // the blue to 0.25. The other order would give (0.25, 0, 0.5). The strip at 70 is still
        // white because Fog isn't switched on yet.
        host.Frame().Expect(20, 50, new Color(0.5f, 0, 0.25f)).Expect(50, 50, Color.Green).Expect(70, 50, Color.White)
            .Expect(90, 50, Color.White);
        // Turned by 60 degrees, the light meets the normal at cos 60 = 0.5, and the black ambient
        // light adds nothing.
        host.Run("sun.Transform.EulerAngles = Host.Vector3.New(0, 60, 0)");
        host.Frame().Expect(90, 50, new Color(0.5f, 0.5f, 0.5f));
        // The quad is 10 units from the camera and the fog is full from 5 on, so only the fog's
        // colour is left.
        host.Run("Host.Atmosphere.Current.Fog = true");
        host.Frame().Expect(70, 50, new Color(1, 1, 0));
    }

    [Fact]
    public void A_script_draws_a_line_and_a_gizmo_that_lasts_as_long_as_it_is_asked_for()
    {
        using var host = TestHost.Drawing(start: true);
        host.Run("""
            local V3 = Host.Vector3.New
            local camera = Host.SceneNode.New("camera"):AddComponent(Host.Camera)
            camera.Node.Tag = Host.Camera.MainTag
            camera.Orthographic, camera.OrthographicSize = true, 50
            camera.Transform.Position = V3(50, 50, -10)
            local line = Host.SceneNode.New("line"):AddComponent(Host.LineRenderer)
            line:SetPositions({ V3(10, 10, 0), V3(90, 10, 0) })
            line.StartWidth, line.EndWidth = 4, 4
            line.StartColor, line.EndColor = Host.Color.Red, Host.Color.Red
            function gizmo()
                Host.Gizmos.Color = Host.Color.Blue
                Host.Gizmos.DrawLine(V3(10, 80.5, 0), V3(90, 80.5, 0))
            end
            Events.Frame:Add(gizmo)
            """);
        var picture = host.Frame();
        // The line is 80 long and 4 wide. The gizmo is one pixel thick, and y = 80.5 is the middle
        // of row 80, so it fills one row and doesn't straddle two.
        Assert.Equal((80 * 4, 80), (picture.Count(Color.Red), picture.Count(Color.Blue)));
        // The function is global so that this second script can remove the very one that was
        // added. Without it nothing asks for the gizmo again, and one frame later it is gone.
        host.Run("Events.Frame:Remove(gizmo)");
        Assert.Equal(0, host.Frame().Count(Color.Blue));
    }
}

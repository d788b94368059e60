/*
 * Checks sprites, lines, meshes and a scripted scene by their pixels, then what drawing costs in
 * device objects, allocations and uploads. The last two tests read counters on Graphics that span
 * the whole device, so they compare differences or run after a warm-up. Objects reach the device
 * when first drawn, which is why those tests draw before they count.
 */
using System.Runtime.CompilerServices;
using static Vumo.Tests.Rendering.Stage;

namespace Vumo.Tests.Rendering;

public sealed class RendererTests
{
    [Fact]
    public void A_sprite_shows_its_part_of_the_texture_around_its_pivot_tinted_and_flipped()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        var sprite = new SceneNode().AddComponent<SpriteRenderer>();
        // The upper row of the texture, blue then white. At 0.1 pixels a unit each texel is 10
        // wide, so the sprite covers x 50 to 70 and y 50 to 60 from its pivot.
        sprite.Sprite = new Sprite(Corners(), new Rect(0, 1, 2, 1), pivot: Vector2.Zero, pixelsPerUnit: 0.1f);
        sprite.Transform.Position = new Vector3(50, 50, 0);
        host.Frame().Expect(55, 55, Color.Blue).Expect(65, 55, Color.White).Expect(45, 55, Color.Black)
            .Expect(55, 65, Color.Black);

        (sprite.FlipX, sprite.Color) = (true, Color.Red);
        host.Frame().Expect(35, 55, Color.Red).Expect(65, 55, Color.Black);
    }

    [Fact]
    public void A_line_keeps_its_width_round_a_corner_and_fades_along_its_length()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        var line = new SceneNode().AddComponent<LineRenderer>();
        // The repeated point makes a piece without length or direction, which must not disturb the
        // corner.
        line.Positions = [new(10, 10, 0), new(60, 10, 0), new(60, 10, 0), new(60, 60, 0)];
        (line.StartWidth, line.EndWidth, line.StartColor, line.EndColor) = (10, 10, Color.Red, Color.Red);
        // Two arms of 50 x 10 make 1000. The pixel at (64, 5) is the outer tip of the corner,
        // filled only if the arms are mitred.
        Assert.Equal(1000, host.Frame().Expect(64, 5, Color.Red).Count(Color.Red));

        line.EndColor = Color.Blue;
        // The corner is 50 along a length of 100, so both colours have an equal share there.
        host.Frame().Expect(10, 10, Color.Red).Expect(60, 59, Color.Blue).Expect(59, 10, new Color(0.5f, 0, 0.5f));
        line.PositionCount = 1;
        Assert.Equal(100 * 100, host.Frame().Count(Color.Black));
    }

    [Fact]
    public void Triangles_without_their_vertices_are_refused_or_left_out()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        var mesh = Quad(Everywhere, Color.Red).GetComponent<MeshFilter>()!.Mesh;
        // The quad has vertices 0 to 3. The refused list must leave the old one in use, as the
        // next frame shows.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 4]);
        host.Frame().Expect(10, 90, Color.Red);

        // The triangles stay as they were and one now names a lost vertex. It is left out, with
        // one error for the two frames drawn.
        mesh.Vertices = mesh.Vertices[..3];
        host.Step();
        host.Frame().Expect(10, 90, Color.Black);
        Assert.Contains("vertices that it does not have", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void A_script_builds_a_mesh_with_two_materials_and_gives_its_camera_an_effect()
    {
        using var host = TestHost.Drawing(start: true);
        PixelCamera();
        // Part 0 is the upper left triangle and shows the second UV set as red. Part 1 is the
        // lower right and shows the negated normal, (0, 0, 1), as blue. The effect halves both.
        // The parts are set in reverse, so the index and not the order of calls has to decide.
        host.Run("""
            local mesh = Host.Mesh.New()
            mesh.Vertices = { {x=0, y=0}, {x=0, y=100}, {x=100, y=100}, {x=100, y=0} }
            mesh.Uv1 = { {x=1, y=0}, {x=1, y=0}, {x=1, y=0}, {x=1, y=0} }
            mesh.SubMeshCount = 2
            mesh:SetTriangles({ 0, 2, 3 }, 1)
            mesh:SetTriangles({ 0, 1, 2 }, 0)
            mesh:RecalculateNormals()
            local node = Host.SceneNode.New("floor")
            node:AddComponent(Host.MeshFilter).SharedMesh = mesh
            local function Showing(value)
                local source = "#pragma fragment\nvoid main() { fragColor = vec4(" .. value .. ", 1.0); }"
                return Host.Material.New(Host.Shader.New(source))
            end
            node:AddComponent(Host.MeshRenderer).SharedMaterials = { Showing "v_uv1, 0.0", Showing "-normalize(v_normal)" }

            local dim = Host.Material.New(Host.Shader.Find("Vumo/Unlit"))
            dim.Color = { r = 0.5, g = 0.5, b = 0.5 }
            Host.Camera.Main.Effects:Add(function(source, destination) Host.Graphics.Blit(source, destination, dim) end)
            """);
        host.Frame().Expect(10, 90, new Color(0.5f, 0, 0)).Expect(90, 10, new Color(0, 0, 0.5f));
    }

    [Fact]
    public void What_is_destroyed_given_back_or_dropped_frees_its_device_memory()
    {
        using var host = TestHost.Drawing();
        var target = new RenderTexture(4, 4, 24) { Samples = 2 };
        Graphics.Blit(null, target);
        // The blit has also made what blits need for good, so the count without the target is what
        // must remain at the end.
        var before = Graphics.LiveObjects - 1;

        PixelCamera();
        var (texture, shader) = (Corners(), new Shader("#pragma fragment\nvoid main() { fragColor = vec4(1.0); }"));
        var quad = Quad(Everywhere, Color.White, shader: shader);
        Assert.Equal(4, quad.GetComponent<MeshFilter>()!.Mesh.VertexCount);
        var temporary = RenderTexture.GetTemporary(8, 8);
        Graphics.Blit(texture, temporary);
        DrawAndDropATexture(target);
        host.Step();
        // Target, texture, shader, mesh and temporary make five. The dropped texture is a sixth
        // until the collector has found it.
        Assert.InRange(Graphics.LiveObjects - before, 5, 6);

        RenderTexture.ReleaseTemporary(temporary);
        foreach (var doomed in (HostObject[])[target, texture, shader, quad.Node])
            doomed.Destroy();
        GC.Collect();
        // Memory is not given back at once: the pooled temporary and the collected texture need
        // some frames to go.
        host.Step(20);
        Assert.Equal(before, Graphics.LiveObjects);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing_and_uploads_only_what_changes()
    {
        using var host = TestHost.Drawing();
        PixelCamera().Effects += (source, destination) => Graphics.Blit(source, destination);
        PixelCamera().Depth = -1;
        Atmosphere.Current.Fog = true;
        new SceneNode().AddComponent<Light>();
        new SceneNode().AddComponent<Light>();
        new SceneNode().AddComponent<SpriteRenderer>().Sprite = new Sprite(Corners());
        new SceneNode().AddComponent<LineRenderer>().Positions = [Vector3.Zero, Vector3.One];
        Quad(Everywhere, Color.Red, shader: Shader.Lit).Material.SetStencil(1, StencilOperation.Replace, CompareFunction.Always);
        var waving = Quad(Everywhere, Color.Red).GetComponent<MeshFilter>()!.Mesh;
        // Moves one vertex in each frame, so this mesh is the one thing that has to be uploaded
        // again.
        host.Engine.Schedule(FramePhase.Frame, () => waving.EditVertices(4)[0].Position.X = Time.GameTime);

        Assert.Equal(0, host.AllocatedIn(10));
        var uploads = Graphics.Uploads;
        host.Step();
        // Two cameras draw the sprite, the line and two quads, which makes eight, and the effect's
        // blit is the ninth.
        Assert.Equal((9, 1), (Graphics.DrawCalls, Graphics.Uploads - uploads));
    }

    /// <summary>
    /// Kept out of line so that no reference to the texture lingers in the caller's frame, which
    /// could keep the collector from freeing it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DrawAndDropATexture(RenderTexture target) => Graphics.Blit(Corners(), target);
}

/*
 * Draws small scenes into a 128 by 128 picture and checks the colours of chosen pixels. The
 * constructor sets a view two units wide, so one unit is 64 pixels and the world's origin is at
 * pixel (64, 64), with y counted upwards. Tests add a square or other drawn component, change
 * settings through Lua, step the host so that a frame is drawn, and then read the picture. Within
 * a test the checks build on each other, since scripts keep their globals and settings stay in
 * force.
 */
namespace Vumo.Tests.Scene;

public sealed class LookTests : IDisposable
{
    private readonly TestHost _host = TestHost.Drawing(128, 128, start: true);
    private readonly Camera _camera = new SceneNode { Tag = Camera.MainTag }.AddComponent<Camera>();

    /// <summary>The view is two units across, ten units away.</summary>
    public LookTests()
    {
        (_camera.Orthographic, _camera.OrthographicSize, _camera.Transform.Position) = (true, 1, new Vector3(0, 0, -10));
        _host.Share("camera", _camera);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Hour 30 wraps to 6, a quarter of the day and halfway between the gradient's keys: (0.5, 0.5,
    /// 0.75). At 12 the gradient is white, so the weather's green shows alone.
    /// </summary>
    [Fact]
    public void Scenery_follows_the_hour_the_weather_and_the_fog()
    {
        var material = AddSquare(Color.White);
        var setting = _host.Share("setting", new SceneNode().AddComponent<SceneTimeSetting>());
        setting.color = new Gradient(new(0, new Color(0, 0, 0.5f)), new(0.5f, Color.White));
        setting.texLerp = Curve.Linear(0, 1, 0.5f, 0);
        Expect("", Color.White);
        Expect("day = Framework.SceneTimeController.Instance; day.setting = setting; day:SetTime(30, false)",
            new Color(0.5f, 0.5f, 0.75f));
        Expect("day:SetWeatherColor('#00ff00'); day:SetTime(12, false)", Color.Green);
        // Clearing the weather fades rather than jumps: after 2.5 seconds the tint is three
        // quarters of the way back to white.
        Expect("day:ClearWeatherColor()", new Color(0.75f, 1, 0.75f), after: 2.5);
        Expect("day:SetTime(0, false)", new Color(0, 0, 0.5f), after: 3);
        // The square is 10 away in a fog from 0 to 20, so half of the midnight colour is mixed
        // with half of the red.
        Expect("Framework.FogSetter.SetFog(1, '#ff0000', 0, 20)", new Color(0.5f, 0, 0.25f));
        // texLerp is 1 at midnight, so the white night texture shows in full in place of the dark
        // blue tint.
        material.SetTexture("_NightTex", Texture2D.White);
        material.EnableKeyword("NIGHT_TEXTURE");
        Expect("Framework.FogSetter.SetFog(0)", Color.White);

        void Expect(string script, Color color, double after = 0.02)
        {
            _host.Run(script);
            _host.StepSeconds(after);
            Picture.OfScreen().Expect(64, 64, color);
        }
    }

    /// <summary>
    /// The square ends at pixel 80, so red at 82 can only be glow. A brightness of 0.6 stays under
    /// the threshold and gives none. The last row adds the effect by hand, and Get must find that
    /// one instead of adding a second.
    /// </summary>
    [Theory]
    [InlineData(1, true, "effect = Framework.VumoPostProcess.Get(camera.Node, 1, 2.7)")]
    [InlineData(0.6f, false, "effect = Framework.VumoPostProcess.Get(camera.Node, 1, 2.7)")]
    [InlineData(1, true, "effect = camera.Node:AddComponent(LocalBloomEffect); effect.bloomFactor, effect.bloomRadius = 1, 2.7")]
    public void Bright_things_glow_beyond_their_edge(float brightness, bool glows, string script)
    {
        AddSquare(new Color(brightness, 0, 0));
        _host.Run(script);
        Assert.Equal(0, _host.AllocatedIn(3));

        var picture = Picture.OfScreen().Expect(64, 64, new Color(brightness, 0, 0)).Expect(2, 2, Color.Black);
        Assert.Equal(glows, picture[82, 64].R > 30);
        _host.Run("""
            assert(effect.BloomShader.Name == "Hidden/ImageEffect/BloomEffect")
            assert(Framework.VumoPostProcess.Get(camera.Node, 1, 2.7) == effect)
            """);
    }

    [Fact]
    public void Snow_falls_as_thickly_as_asked_until_it_is_cancelled()
    {
        _host.Run("effect = Framework.VumoPostProcess.Get(camera.Node, 0, 1); effect.UseBloom = false");
        // A tuple is evaluated from left to right, and the order matters: the lower density and
        // the cancelling act on the snow that the first call started.
        var (thick, thin, none) = (Flakes("effect:SetSnow(0, 0, 2, 1, 1, 0, 1, 0, 1)"),
            Flakes("effect.snowDensity = 0.3"), Flakes("effect:CancelSnow()"));
        Assert.InRange(thick, 400, 4000);
        Assert.InRange(thin, thick / 6, thick / 2);
        Assert.Equal(0, none);

        int Flakes(string script)
        {
            _host.Run(script);
            _host.Step();
            // Nothing else is drawn, so green pixels without red are flakes.
            return Picture.OfScreen().Count(pixel => pixel is { G: > 100, R: 0 });
        }
    }

    [Fact]
    public void Furniture_cells_show_in_their_colours_and_a_rectangle_keeps_one_mesh()
    {
        // rect and Draw are globals because later scripts call them again; cells is needed only
        // here. A cell at (0.5, 0.5) is centred on pixel 64 + 32 = 96.
        _host.Run("""
            local cells = Host.SceneNode.New():AddComponent(PjVumo.RoomFurPlane)
            cells:setColor('#00ff00', '#ff0000')
            cells:setCell(0.5, 0.5, 1); cells:setCell(-0.5, 0.5, 0); cells:drawPlane()
            rect = Host.SceneNode.New():AddComponent(PjVumo.RoomFurPlaneRect)
            function Draw() rect:setRect(1, false, 0, -0.8, -0.3, -0.65, 0, -0.5, 0.3, -0.65, 2, 2) end
            Draw()
            """);
        _host.Step();
        var objects = Graphics.LiveObjects;
        // The same rectangle drawn again must reuse its mesh, so the number of live graphics
        // objects may not grow.
        _host.Run("Draw()");
        _host.Step();

        var picture = Picture.OfScreen().Expect(96, 96, Color.Red).Expect(32, 96, Color.Green).Expect(110, 104, Color.Black);
        Assert.True(picture[64, 22].R > 2 * picture[64, 32].R && picture[64, 32].R > 0,
            "Cells meet at the middle, and one lies above it.");
        Assert.Equal(objects, Graphics.LiveObjects);
        // Still black with the default corners; the wider corners set below must reach this pixel.
        picture.Expect(112, 22, Color.Black);

        // A new component still has 0.3 at index 3, which shows that giving one rectangle its own
        // corners does not alter the defaults of others.
        _host.Run("""
            local V = Host.Vector2.New
            rect.FloorOffsetPoints = { V(0, -0.15), V(-0.3, 0), V(0, 0.15), V(0.6, 0) }
            Draw()
            assert(math.abs(Host.SceneNode.New():AddComponent(PjVumo.RoomFurPlaneRect).FloorOffsetPoints[3].x - 0.3) < 1e-6)
            """);
        _host.Step();
        Assert.True(Picture.OfScreen()[112, 22] is not { R: 0, G: 0, B: 0 }, "The plane's own corners are used.");
    }

    /// <summary>The blocked cell is a square a quarter of a unit right of the middle; a pet home's follows its node.</summary>
    [Theory]
    [InlineData("SceneDebuger", 62)]
    [InlineData("PetHomeSceneDebuger", 30)]
    public void Blocked_cells_are_outlined_in_the_editor(string drawer, int left)
    {
        _host.Run($"""
            local grid = Framework.SceneWalkData.New()
            grid.width, grid.height, grid.gridPerUnit = 1, 0.5, 2
            grid:SetMap(2, 1); grid:SetNotWalkable(1, 0)
            local node = Host.SceneNode.New()
            node.Transform.Position = Host.Vector3.New(-0.5, 0, 0)
            Framework.{drawer}.Get(node):SetWalkData(grid)
            """);
        _host.Step();
        var picture = Picture.OfScreen();
        // An outline of a 32 pixel square has about 128 pixels, while a filled one would have
        // 1024.
        Assert.InRange(picture.Count(Color.Yellow, new Rect(left, 46, 36, 36)), 100, 300);
        // Equal counts mean that no yellow lies outside the expected area.
        Assert.Equal(picture.Count(Color.Yellow, new Rect(left, 46, 36, 36)), picture.Count(Color.Yellow, new Rect(0, 0, 128, 128)));
    }

    [Fact]
    public void Particles_rise_until_they_are_paused()
    {
        var smoke = new SceneNode().AddComponent<ParticleSystem>();
        (smoke.Spread, smoke.Lifetime, smoke.Rate) = (0, 0.5f, 50);
        _host.StepSeconds(1);
        Assert.Equal(0, _host.AllocatedIn(3));
        smoke.Pause();
        // Twice the lifetime, so particles that went on ageing while paused would be gone from the
        // picture. Pixel 110 is higher than they get in half a second, and 50 is below their
        // source.
        _host.StepSeconds(1);
        Picture.OfScreen().Expect(64, 90, Color.White).Expect(64, 110, Color.Black).Expect(64, 50, Color.Black);
    }

    private static Material AddSquare(Color color)
    {
        var node = new SceneNode();
        // Half a unit wide and centred, so the square covers pixels 48 to 80 both ways.
        node.AddComponent<MeshFilter>().SharedMesh = Mesh.Quad(new Rect(-0.25f, -0.25f, 0.5f, 0.5f));
        // The assignment's value is the material itself, so a caller can change the one that is
        // being drawn.
        return node.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Vumo/Scene")!) { Color = color };
    }
}

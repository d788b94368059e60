/*
 * Checks the helpers that scripts reach through PjVumo.CSGameUtils, the PerformanceDebugger
 * overlay and the trial that packs textures. xUnit makes a new instance of the class for each test
 * case, so each has its own host, on which the constructor binds the Lua global Utils before the
 * test runs. Most of the work happens in Lua, where a failed assert fails the test through Run;
 * pixels, files and logged errors are then read from C#. Drawing tests call Step before they look
 * at the screen.
 */
using PjVumo;

namespace Vumo.Tests.App;

public sealed class GameUtilsTests : IDisposable
{
    /// <summary>
    /// The pixel positions in the tests below are worked out from this screen of 900 by 600.
    /// </summary>
    private readonly TestHost _host = TestHost.Drawing(900, 600, start: true);

    public GameUtilsTests() => _host.Run("Utils = PjVumo.CSGameUtils");

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(null, EGameConfigUrlType.China)]
    [InlineData("gameConfigUrlType=3;", EGameConfigUrlType.DevTest)]
    public void The_settings_file_is_seeded_from_the_package_and_then_wins(string? onDevice, EGameConfigUrlType type)
    {
        _host.Run("Framework.OSDef.isEditor = false");
        _host.Game.Write("Assets/Packaged/IgnorePreferences/GameConst.txt", "gameConfigUrlType=2;");
        // With no file on the device, the packaged 2 must be both the answer and the content of
        // the new file. With a 3 already there, the packaged file must change neither.
        if (onDevice is not null)
            _host.Game.Write("data/GameConst.txt", onDevice);
        Assert.Equal(type, _host.Eval<EGameConfigUrlType>("Utils.GetGameConfigUrlType()"));
        Assert.Equal(onDevice ?? "gameConfigUrlType=2;", File.ReadAllText(_host.Game["data/GameConst.txt"]));
    }

    [Fact]
    public void Small_services_work_from_Lua()
    {
        // The blob holds a zero byte and a byte that is not valid UTF-8, so it survives only if it
        // is handled as bytes, not as text. Code that does not compile must raise in the caller
        // just as code that fails while running does. For the camera, 90 degrees show a half
        // height equal to the distance, and the 300 by 600 area makes the half width half of that;
        // a model 2 wide needs a half width of 1, hence the distance 2.
        _host.Run("""
            Utils.SaveProtobufString('blob', 'a\0\255')
            assert(Utils.LoadProtobufString('blob') == 'a\0\255' and Utils.LoadProtobufString('none') == '')
            assert(Utils.DNSToIp('0:0:0:0:0:0:0:1') == '::1' and Utils.DNSToIp(('x'):rep(300)) == '')
            Utils.RunLuaCode('ran = true'); Utils.LuaStateGC(); Utils.Shake()
            assert(ran and not pcall(Utils.RunLuaCode, 'error("broken")') and not pcall(Utils.RunLuaCode, 'not lua'))

            local button = Host.SceneNode.New('txtName', Host.Image, Host.Button)
            button:GetComponent(Host.Button).Clicked:Add(function() clicked = true end)
            Utils.ClickThrough(button.Pane, 0, 0)
            local panel = Host.SceneNode.New()
            button.Transform.Parent = panel.Transform
            assert(clicked and Utils.FindItemInfoGo(panel).txtName == button)
            button:Copy(button.Transform)
            assert(not pcall(Utils.FindItemInfoGo, panel))

            local camera = panel:AddComponent(Host.Camera)
            camera.FieldOfView = 90
            local place = Utils.GetModelBestShowPositionForPhotoCamera(nil, camera, { x = 300, y = 600 }, { x = 2, y = 2 })
            assert(math.abs(place.z - 2) < 0.01)
            """);
        // The lookup that finds no address answers with an empty string, so the log is where its
        // failure shows.
        Assert.Contains(_host.Log, line => line.Contains("DNSToIp AddrText.Read ipAddress is null=============="));
    }

    /// <summary>
    /// The hat is an inactive child, so reading the block from it shows that the values reach the
    /// whole tree, and that the second call keeps what the first one set. The pane is 2 by 1 units
    /// around a height of 0.5, at 51.96 pixels a unit: it starts at 450 - 51.96 = 398.04, is 103.92
    /// wide and has its lower edge at 300. The native rectangle counts y from the top instead,
    /// which gives 600 - 300 - 51.96 = 248.04.
    /// </summary>
    [Fact]
    public void Renderers_materials_and_agents_are_set_from_Lua() => _host.Run("""
        local body = Host.SceneNode.New('body', Host.MeshRenderer)
        local hat = Host.SceneNode.New('hat', Host.MeshRenderer)
        hat.Transform.Parent = body.Transform
        hat:SetActive(false)
        Utils.SetMaterialBlock(body, '_Glow', 0.5)
        Utils.SetMaterialBlock(body, '_Tint', Host.Color.Red)
        local block = Host.PropertyBlock.New()
        hat:GetComponent(Host.MeshRenderer):GetPropertyBlock(block)
        assert(block:GetFloat('_Glow') == 0.5 and block:GetColor('_Tint') == Host.Color.Red)
        assert(not body:GetComponent(Host.MeshRenderer).SharedMaterial)

        Utils.SetMaterialKeyword(body, 'GLOW_ON', true)
        assert(body:GetComponent(Host.MeshRenderer).Material:IsKeywordEnabled('GLOW_ON'))
        assert(not pcall(Utils.SetMaterialKeyword, Host.SceneNode.New('bare'), 'GLOW_ON', true))

        local agent = Utils.AddNavMeshAgent(body, 0.25)
        assert(Utils.AddNavMeshAgent(body, 0.5) == agent and agent.BaseOffset == 0.5)
        assert(not agent.UpdateRotation and not agent.UpdateUpAxis and agent.ObstacleAvoidance == Host.ObstacleAvoidance.None)

        local pane = Host.SceneNode.New('pane', Host.Image).Pane
        pane.Size, pane.Position = Host.Vector2.New(2, 1), Host.Vector3.New(0, 0.5, 10)
        local camera = Host.SceneNode.New('eye'):AddComponent(Host.Camera) -- 60 degrees high: 600 / 2 / tan(30) / 10 pixels a unit.
        local engine, native = Utils.GetEnginePixelRect(pane, camera), Utils.GetNativePixelRect(pane, camera)
        local function near(a, b) return math.abs(a - b) < 0.01 end
        assert(near(engine.x, 450 - 51.96) and near(engine.y, 300) and near(engine.width, 103.92) and near(engine.height, 51.96))
        assert(near(native.x, engine.x) and near(native.y, 600 - 300 - 51.96) and near(native.height, engine.height))
        """);

    [Fact]
    public void A_texture_is_resized_and_saved_into_the_album()
    {
        // The last argument decides whether the texture is destroyed once it is saved, so large
        // goes and small stays. The failing gallery handler is registered after the first album
        // save, and so affects the second alone.
        _host.Run($"""
            local small = Host.Texture2D.New(1, 2)
            small:SetPixels({"{ Host.Color.Red, Host.Color.Blue }"}); small:Apply()
            large = Utils.Resize(small, 4, 8)
            Utils.SaveTextureToPath(large, '{_host.Game["never.png"]}', 3, 0, true)
            Utils.SaveTextureToAlbum(large, '{_host.Game["photos/me.png"]}', 1, 0, true)
            Host.NativeBridge.Register('com.quenlar.vumo.dqr.MainActivity.ctx', 'SaveImageToGallery', function() error('album full') end)
            Utils.SaveTextureToAlbum(small, '{_host.Game["photos/again.png"]}', 1, 0, false)
            assert(small.IsAlive)
            """);
        _host.Step();

        // Each of the two source pixels grows to four rows, so the colour has to change exactly
        // between rows 3 and 4.
        new Picture(Texture2D.Decode(File.ReadAllBytes(_host.Game["data/Gallery/me.png"])))
            .Expect(3, 3, Color.Red).Expect(0, 4, Color.Blue);
        Assert.False(_host.Eval<bool>("large.IsAlive"));
        // The file is written even though the gallery handler raised an error.
        Assert.True(File.Exists(_host.Game["photos/again.png"]));
        Assert.Collection(_host.TakeErrors(),
            error => Assert.Equal("type illegal,type:3", error), error => Assert.Contains("album full", error));
    }

    [Fact]
    public void The_overlay_outlines_the_UI_that_takes_clicks_in_the_editor()
    {
        _host.Run("""
            overlay = Host.SceneNode.New('debug'):AddComponent(PjVumo.PerformanceDebugger)
            local ui = Host.SceneNode.New('ui', Host.Canvas)
            local function image(x, takesClicks)
                local node = Host.SceneNode.New('image', Host.Image)
                node.Transform.Parent = ui.Transform
                node.Pane.Size, node.Pane.AnchoredPosition = Host.Vector2.New(100, 50), Host.Vector2.New(x, 0)
                node:GetComponent(Host.Image).RaycastTarget = takesClicks
            end
            image(-150, true); image(150, false)
            """);
        _host.Step();
        // This picture without the outline shows that the blue counted below comes from the
        // overlay.
        Assert.Equal(0, Picture.OfScreen().Count(Color.Blue));

        _host.Run("overlay.showUIRaycastTarget = true");
        _host.Step();
        var screen = Picture.OfScreen();
        // The first image is centred at 450 - 150 = 300 and covers x 250 to 350 and y 275 to 325.
        // An outline one pixel wide is about 2 * (100 + 50) = 300 pixels long, and the range
        // leaves room for the corners. The second image, around x 600, takes no clicks and must
        // have none.
        Assert.InRange(screen.Count(Color.Blue, new Rect(240, 270, 120, 60)), 290, 310);
        Assert.Equal(0, screen.Count(Color.Blue, new Rect(540, 270, 120, 60)));
    }

    [Fact]
    public void The_overlay_draws_only_while_it_records_and_its_button_is_on()
    {
        _host.Run("overlay = Host.SceneNode.New('debug', Host.Camera):AddComponent(PjVumo.PerformanceDebugger)");
        var button = new Rect(800, 470, 100, 30);
        // The step comes first because the count is taken from the frame that it draws.
        int Drawn()
        {
            _host.Step();
            return Picture.OfScreen().Count(pixel => pixel.R > 150, button);
        }

        // The count with the overlay idle is the measure for the rest: recording alone and the
        // button alone must leave it unchanged, and both together must raise it.
        var clear = Drawn();
        _host.Run("overlay:StartRecord()");
        Assert.Equal(clear, Drawn());
        _host.Run("overlay.showProfileButton = true; overlay:StopRecord()");
        Assert.Equal(clear, Drawn());
        _host.Run("overlay:StartRecord()");
        Assert.True(Drawn() > clear + 50);
    }

    [Fact]
    public void The_packing_trial_shows_its_textures_packed_into_one()
    {
        var renderer = new SceneNode("sp").AddComponent<SpriteRenderer>();
        // The trial is handed its textures before the first step but is given no reference to the
        // renderer, whose sprite is then expected to show the result.
        new SceneNode("trial").AddComponent<TestPixels>().textures = [Solid(Color.Red, 100, 20), Solid(Color.Blue, 10, 150)];
        _host.Step();

        var sprite = renderer.Sprite!;
        var packed = new Picture(sprite.Texture);
        Assert.Equal((256, 256, Vector2.Zero, 100f), (packed.Width, packed.Height, sprite.Pivot, sprite.PixelsPerUnit));
        // 100 * 20 and 10 * 150 pixels: full counts mean that neither texture was scaled, cut or
        // covered by the other.
        Assert.Equal((2000, 1500), (packed.Count(Color.Red), packed.Count(Color.Blue)));

        static Texture2D Solid(Color color, int width, int height)
        {
            var texture = new Texture2D(width, height);
            texture.SetPixels([.. Enumerable.Repeat(color, width * height)]);
            texture.Apply();
            return texture;
        }
    }

    [Fact]
    public void The_overlay_opens_on_a_click_and_shows_real_figures_and_script_lines()
    {
        // RemoveDebugInfo needs the same function value that was added, which is why gone has a
        // name and the line that stays does not.
        _host.Run("""
            overlay = Host.SceneNode.New('debug', Host.Camera):AddComponent(PjVumo.PerformanceDebugger)
            overlay.showProfileButton = true
            overlay:StartRecord()
            local function gone() return 'gone' end
            overlay:AddDebugInfo(gone); overlay:AddDebugInfo(function() return 'players: 3' end); overlay:RemoveDebugInfo(gone)
            """);
        _host.Step(2);
        // This is the middle of the button, which covers x 800 to 900 and y 470 to 500.
        _host.Tap(new Vector2(850, 485));
        // Seventy frames of 0.1 seconds make 7 seconds at 10 frames a second. The average is
        // matched more loosely, as the two frames before the tap had another length.
        _host.Step(70, secondsEach: 0.1);

        var text = PerformanceDebugger.Instance!.cachedText;
        Assert.Matches(@"TotalAllocated:\t[1-9]\d+\.0 MB", text);
        // The singleline option lets the dots run across line ends, and the anchor at the end
        // requires the script's line to come last.
        Assert.Matches(@"(?s)\nFPS {32}10\.0 fps.*avg FPS +(9|10)\.\d fps.*\nplayers: 3\n$", text);
        Assert.DoesNotContain("gone", text);
        Assert.True(Picture.OfScreen().Count(pixel => pixel.R > 200, new Rect(430, 100, 470, 400)) > 1000);
    }
}

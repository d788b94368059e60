/*
 * Tests photo studios, which render a model into a texture for the UI, and the snapshot taker. Lua
 * scripts drive the code, and the C# side then checks pixels of the drawn frame or of the
 * delivered textures. Heights count from the bottom of the picture. Studio names and grid places
 * come from running counters, so the expected first values need a fresh start for each test.
 */
using Vumo.Tests.Rendering;

namespace Vumo.Tests.Media;

public sealed class PhotoTests : IDisposable
{
    private readonly TestHost _host = TestHost.Drawing(start: true);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads a Lua global, so the script must not declare the studio local.
    /// </summary>
    private PhotoProducer Studio(string name) => _host.Eval<PhotoProducer>(name);

    [Fact]
    public void A_studio_shows_its_model_upright_in_the_UI_and_only_while_that_is_active()
    {
        Stage.PixelCamera().BackgroundColor = Color.Blue;
        var frame = _host.Share("frame", SceneNodeUtil.AddNewChildToParent(new SceneNode().AddComponent<Canvas>().Node, "frame"));
        frame.EnsurePane().SizeDelta = new Vector2(79.5f, 80);
        _host.Share("model", Stage.Quad(new Rect(-1, 0, 2, 1), Color.Red).Node);
        _host.Run("""
            studios = Framework.PhotoProducerCache.Instance
            studios:SetCullingLayer(8)
            photo = Framework.PhotoBase.Add(frame)
            photo:TurnOn()
            photo:ShowTarget(model, true)
            photo:SetCameraPosition(0, 0, -3)
            studio = photo.producer
            """);
        // The quad lies just above the point the camera looks at, so red belongs above the middle
        // of the screen and the background below it. A flipped picture would swap the two.
        _host.Frame().Expect(50, 60, Color.Red).Expect(50, 40, Color.Blue);
        var studio = _host.Eval<PhotoProducer>("studio");
        Assert.Equal(("PhotoProducer_1", 80), (studio.producerContainer.Name, studio.renderTexture.Width));

        frame.SetActive(false);
        Assert.False(studio.rtCamera.IsActiveAndEnabled);
        frame.SetActive(true);
        // With room for one studio of this size, TurnOff hands it back and the later TurnOn must
        // get the same one. In between, a width of 0 has to leave the photo off.
        _host.Run("studios:SetCapacity(80, 80, 1); photo:TurnOff(); photo:TurnOn(0, 80)");
        Assert.False(studio.rtCamera.IsActiveAndEnabled || _host.Eval<bool>("photo.IsOn"));
        _host.Run("photo:TurnOn(); assert(photo.producer == studio); photo:SetCameraRotation(0, 0, 180)");
        _host.Frame().Expect(50, 40, Color.Red);

        _host.Run("studios:SetCapacity(80, 80, 0); photo:TurnOff()");
        _host.Step();
        _host.Frame().Expect(50, 40, Color.Red);
        _host.Run("photo:TurnOn(); last = photo.producer; frame:DestroyNow()");
        _host.Step();
        // Destroying the frame must take the model with it, and the studio textures must be gone
        // too.
        Assert.False(_host.Eval<bool>("model.IsAlive or studio.renderTexture.IsAlive or last.renderTexture.IsAlive"));
    }

    [Fact]
    public void Settings_reach_only_the_studios_and_photos_made_after_them()
    {
        // The first studio is never returned, so the second Fetch of the same size has to build a
        // new one, and that one shows the changed settings. The third takes its values from its
        // own arguments instead.
        _host.Run("""
            studios = Framework.PhotoProducerCache.Instance
            before = studios:Fetch(16, 8)
            studios:SetRenderTextureDepth(16)
            studios:SetRenderTextureFormat(Host.TextureFormat.Rgb24)
            studios:SetPhotoMaterial(Host.Material.New(Host.Shader.Find("Vumo/Unlit")))
            after = studios:Fetch(16, 8)
            photo = Framework.PhotoBase.Add(Host.SceneNode.New("photo"))
            photo:EnableClick(true)
            own = Framework.PhotoProducer.New(64, 32, 2, 24, Host.TextureFormat.Rgba32, 4)
            """);
        var (before, after, own) = (Studio("before"), Studio("after"), Studio("own"));
        var (first, later) = (before.renderTexture, after.renderTexture);
        Assert.Equal((32, TextureFormat.Rgba32, 2), (first.DepthBits, first.Format, first.Samples));
        Assert.Equal((16, TextureFormat.Rgb24), (later.DepthBits, later.Format));
        Assert.Equal(
            (2, 4, "PhotoProducer_3"), (own.rtCamera.CullingMask, own.renderTexture.Samples, own.producerContainer.Name));
        var picture = SceneNode.Find("photo")!.GetComponent<RawImage>()!;
        Assert.Equal(("Vumo/Unlit", true), (picture.Material!.Shader.Name, picture.RaycastTarget));

        _host.Run("own:Dispose()");
        _host.Step();
        Assert.False(own.producerContainer.IsAlive);
    }

    [Fact]
    public void Studios_fill_the_grid_and_then_its_negative_side()
    {
        // Counting from 1, a studio's number is x + 30y + 900z: number 30 is (0, 1, 0) and number
        // 27000 is (0, 0, 30). The count then jumps to -27000, which is (0, 0, -30), and rises
        // again, so -26999 gives (-29, -29, -29).
        var places = Enumerable.Range(0, 27002).Select(_ => PhotoProducerCounter.GenPosition() / 2000).ToArray();

        Assert.Equal([new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(0, 0, 30), new(0, 0, -30), new Vector3(-29, -29, -29)],
            [places[0], places[29], places[899], places[26999], places[27000], places[27001]]);
    }

    [Fact]
    public void Captures_of_one_frame_each_deliver_their_own_upright_picture()
    {
        _host.Share("camera", Stage.PixelCamera());
        Stage.Quad(Stage.Everywhere, Color.White).SharedMaterial!.MainTexture = Stage.Corners();
        // Fractions of a size are cut, so 40.9 by 40.5 gives 40 by 40. The part starts at (90, 95)
        // and is 20 by 10, so its centre is that of the 200 by 200 view and it shows all four
        // corners. For the destroyed camera, false records a callback without a texture, while nil
        // would mean that none came.
        _host.Run("""
            local taker, Rect = Framework.SnapshotTaker.Instance, Host.Rect.New
            shots = {}
            taker:TakeSnapshot(function(self, texture) self.screen = texture end, shots)
            taker:CaptureCamera(camera, Rect(0, 0, 40.9, 40.5), function(texture) shots.view = texture end)
            taker:CaptureRect(camera, Rect(0, 0, 200, 200), Rect(90, 95, 20, 10), function(texture) shots.part = texture end)
            shots.now = taker:CaptureCameraSync(camera, 30, 30)
            local gone = Host.SceneNode.New("gone"):AddComponent(Host.Camera)
            taker:CaptureCamera(gone, Rect(0, 0, 10, 10), function(texture) shots.gone = texture or false end)
            gone.Node:DestroyNow()
            """);
        // The synchronous capture must be ready before the step that the others wait for.
        Picture.Of(_host.Eval<RenderTexture>("shots.now")).ExpectCorners();
        _host.Step();

        foreach (var (name, width, height) in new[] { ("screen", 100, 100), ("view", 40, 40), ("part", 20, 10) })
        {
            var shot = _host.Eval<Texture2D>($"shots.{name}");
            Assert.Equal((width, height, TextureFormat.Rgb24), (shot.Width, shot.Height, shot.Format));
            new Picture(shot).ExpectCorners();
        }
        Assert.False(_host.Eval<bool>("shots.gone"));
        // The camera must still draw to the screen after serving the captures.
        _host.Frame().ExpectCorners();
    }
}

/*
 * Tests how portraits and photos are cut, uploaded, downloaded, cached and shown, using local web
 * servers and a temporary game folder. A test first writes the cache files it needs, then calls
 * Start, which creates the host and the Lua globals that the scripts share. Upload and Show each
 * start an operation and step the host until its callback has set a global. Dispose finally checks
 * the log for the token, so a leak fails whichever test caused it.
 */
using Vumo.SampleServer;
using Vumo.Tests.Rendering;

namespace Vumo.Tests.Media;

/// <summary>Against the sample's real picture store.</summary>
public sealed class PictureExchangeTests : IDisposable
{
    private const string Token = "secret-token";

    /// <summary>
    /// Accepts just this one token; the tests that shut the store down early rely on a second
    /// Dispose being harmless.
    /// </summary>
    private readonly WebServer _store = PictureStore.Start(0, (token, _) => token == Token);
    private readonly TestGame _game = new();
    /// <summary>
    /// Null until Start has run. Dispose uses it as well, so a test has to call Start even if it
    /// needs no script.
    /// </summary>
    private TestHost _host = null!;

    /// <summary>
    /// Null as long as the image has no sprite, in spite of the null-forgiving operator.
    /// </summary>
    private Texture2D Shown => _host.Eval<Image>("image").Sprite?.Texture!;

    public void Dispose()
    {
        // Must come before the host is disposed, since it reads the host's log.
        Assert.DoesNotContain(_host.Log, line => line.Contains(Token));
        _host.Dispose();
        _store.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Two_cuts_deliver_their_own_portraits_and_one_is_shown_again_from_the_cache()
    {
        Start();
        // The cut square spans x from -5.06 to -0.56 and y from 0.79 to 5.29; these cover its upper half.
        _host.Share("red", Stage.Quad(new Rect(-6, 3.04f, 6, 3), Color.Red).Node);
        _host.Share("green", Stage.Quad(new Rect(-6, 3.04f, 6, 3), Color.Green).Node);
        // One studio is put into the pool beforehand, and both cuts are requested before any step,
        // so they overlap. A failed cut stores false, which keeps the wait below from succeeding.
        // The order of pairs is not defined, so either model may come first.
        _host.Run("""
            local studios = Framework.PhotoProducerCache.Instance
            studios:SetCullingLayer(8)
            studios:SetCapacity(256, 256, 1)
            studios:Return(studios:Fetch(256, 256))
            cuts = {}
            for name, model in pairs { red = red, green = green } do
                portraits:SetModel(model)
                portraits:CutHeadPortail(name, token, function(texture, code) cuts[name] = code == 0 and texture end)
            end
            """);
        _host.StepUntil("cuts.red and cuts.green");
        new Picture(_host.Eval<Texture2D>("cuts.green")).Expect(0, 82, Color.Green);
        // The quads begin at 3.04, halfway between 0.79 and 5.29. In a picture 160 pixels high
        // that is row 80, so row 82 is coloured and row 77 is transparent.
        new Picture(_host.Eval<Texture2D>("cuts.red")).Expect(159, 159, Color.Red).Expect(80, 77, new Color32(0, 0, 0, 0));
        Assert.False(_host.Eval<bool>("red.IsAlive or green.IsAlive or portraits.Producer ~= nil"));

        Show("portraits:SetHeadPortraitToGo(node, 'red', onShown)");
        // With the store gone and the icon cleared, the second showing can only be served from the
        // cache.
        _store.Dispose();
        _host.Run("portraits:ClearHeadIcon(node)");
        Show("portraits:SetHeadPortraitToGo(node, 'red', onShown)");
        new Picture(Shown).Expect(80, 150, Color.Red).Expect(80, 10, new Color32(0, 0, 0, 0));
        Assert.True(File.Exists(_game["data/HeadPortrait/red.png"]));
    }

    [Fact]
    public void A_portrait_and_a_photo_share_a_pooled_studio_without_a_trace_of_each_other()
    {
        Start();
        _host.Share("stranger", Stage.Quad(new Rect(-6, 0, 6, 6), Color.Green).Node);
        _host.Share("model", Stage.Quad(new Rect(-6, 3.04f, 6, 3), Color.Red).Node);
        // The photo leaves its studio turned by 180 degrees after showing a green model. If either
        // survived the return to the pool, the portrait would be upside down or show green.
        _host.Run("""
            Framework.PhotoProducerCache.Instance:SetCapacity(256, 256, 1)
            photo = Framework.PhotoBase.Add(Host.SceneNode.New())
            photo:TurnOn(256, 256)
            photo:ShowTarget(stranger, true)
            photo:SetCameraRotation(0, 0, 180)
            photo:TurnOff()
            portraits:SetModel(model)
            portraits:CutHeadPortail("me", token, function(texture) portrait = texture end)
            """);
        _host.StepUntil("portrait");
        new Picture(_host.Eval<Texture2D>("portrait")).Expect(80, 150, Color.Red).Expect(80, 10, new Color32(0, 0, 0, 0));

        // Lua's own error function is the callback, so a call would raise an error. Destroying the
        // taker in the middle of a cut must return its studio, which the photo then gets back with
        // a perspective camera.
        _host.Run("portraits:CutHeadPortail('never', token, error); studio = portraits.Producer; portraits.Node:DestroyNow()");
        _host.Run("photo:TurnOn(256, 256); assert(photo.producer == studio and not studio.rtCamera.Orthographic)");
    }

    [Theory]
    [InlineData("SetDetailImageToGo(node, 'room', onShown)", "DynamicDetail/room.jpg", 64, 64)]
    [InlineData("SetThumbImageToGo(node, 'room', onShown)", "DynamicThumb/256_144/room.jpg", 256, 144)]
    [InlineData("SetThumbImageToGo(node, 'room', 32, 48, onShown)", "DynamicThumb/32_48/room.jpg", 32, 48)]
    public void A_photo_comes_back_upright_at_its_size_and_replaces_a_damaged_cache_file(
        string show, string file, int width, int height)
    {
        // Written before Start, so the damaged file is already in place when the picture is looked
        // up. Loading it logs one error, after which the download has to replace it.
        var cached = _game.Write($"data/{file}", "damaged");
        Start();
        Assert.Equal(0, Upload());
        Show($"ImageUpAndDownHelper.{show}");

        Assert.Contains("Load www image [file://", Assert.Single(_host.TakeErrors()));
        // Checks both the picture on screen and the file read back from disk, since either could
        // be wrong alone.
        foreach (var texture in new[] { Shown, Texture2D.Decode(File.ReadAllBytes(cached)) })
        {
            Assert.Equal((width, height), (texture.Width, texture.Height));
            new Picture(texture).Expect(2, 2, Color.Red, 12).Expect(2, height - 2, Color.Black, 12);
        }
    }

    [Fact]
    public void A_downloaded_photo_is_shown_before_it_is_cached_in_the_folder_that_the_scripts_set()
    {
        Start();
        Upload();
        _host.Share("folder", _game["data/elsewhere"]);
        // The flag becomes true only if the file cannot be opened yet when the callback runs. If
        // the picture were cached first, the wait would not succeed.
        Show("""
            ImageUpAndDownHelper.DynamicDetailPath = folder
            ImageUpAndDownHelper.SetDetailImageToGo(node, 'room', function() shown = io.open(folder .. '/room.jpg') == nil end)
            """);

        Assert.True(File.Exists(_game["data/elsewhere/room.jpg"]));
    }

    [Fact]
    public void While_the_store_is_down_a_portrait_shows_the_default_picture_and_a_photo_nothing()
    {
        Start();
        // Closed only after Start, which writes the store's address into the settings.
        _store.Dispose();
        _host.Run("""
            portraits:SetHeadPortraitToGo(node, 'away', error)
            photo = Host.SceneNode.New('photo'):AddComponent(Host.Image)
            ImageUpAndDownHelper.SetDetailImageToGo(photo.Node, 'away', error)
            """);
        // Waits for both failures as well as the default picture, because the two requests may end
        // in either order.
        _host.StepUntil(() => Shown is not null && _host.Log.Count(IsFailedLoad) == 2);

        new Picture(Shown).Expect(0, 0, Color.White);
        Assert.True(_host.Eval<bool>("photo.Sprite == nil"));
        Assert.All(_host.TakeErrors(), error => Assert.True(IsFailedLoad(error)));

        static bool IsFailedLoad(string line) => line.StartsWith("Load www image [http");
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/outside")]
    [InlineData("a\\..\\..\\outside")]
    public void An_id_that_leads_out_of_the_cache_is_refused(string id)
    {
        // A real picture lies where these ids lead, so a refusal cannot be mistaken for a missing
        // file. From data/DynamicDetail, ../outside.jpg is this very file.
        _game.Write("data/outside.jpg", Stage.Corners().EncodeToJpeg());
        Start();
        _host.Share("id", id);
        _host.Run("ImageUpAndDownHelper.SetDetailImageToGo(node, id, error)");
        _host.Step(5);

        Assert.Contains("is refused", Assert.Single(_host.TakeErrors()));
    }

    /// <summary>
    /// Left as they are, # would start a fragment, ? a query and / a new segment, so the store
    /// would receive a shorter or different key.
    /// </summary>
    [Theory]
    [InlineData("x#y", "/pictures/x%23y")]
    [InlineData("ok1?imageView2/1/w/100/h/50", "/pictures/ok1%3FimageView2%2F1%2Fw%2F100%2Fh%2F50")]
    [InlineData("50%", "/pictures/50%25")]
    public void An_id_is_one_segment_of_its_download_address(string id, string target)
    {
        using var store = new TestWebServer(_ => WebReply.NotFound);
        Start();
        _host.Share("id", id);
        _host.Run($"portraits:UpdateImagerURL('{store.Url}/pictures'); ImageUpAndDownHelper.SetDetailImageToGo(node, id, error)");
        _host.StepUntil(() => !store.Calls.IsEmpty);

        Assert.Equal(target, Assert.Single(store.Calls).Target);
    }

    [Fact]
    public void A_picture_with_a_hash_in_its_id_goes_up_and_comes_back_whole()
    {
        Start();
        _host.Share("id", "x#y");
        // If the address were cut at the hash, x#y would be stored as x and mix with the second
        // picture. The sizes 8 and 16 tell the two apart.
        _host.Run("""
            uploaded = 0
            local function count(code) uploaded = uploaded + (code == 0 and 1 or 0) end
            ImageUpAndDownHelper.UploadImage(Host.Texture2D.New(8, 8), id, token, count)
            ImageUpAndDownHelper.UploadImage(Host.Texture2D.New(16, 16), 'x', token, count)
            """);
        _host.StepUntil("uploaded == 2");
        Show("ImageUpAndDownHelper.SetDetailImageToGo(node, id, onShown)");

        Assert.Equal((8, 8), (Shown.Width, Shown.Height));
        Assert.True(File.Exists(_game["data/DynamicDetail/x#y.jpg"]));
    }

    [Fact]
    public void Downloads_that_hang_do_not_hold_back_a_picture_on_the_device()
    {
        using var hung = new ManualResetEventSlim();
        // Each request is held until the event is set, or for 30 seconds at most. The server is
        // declared after the event and is therefore disposed before it.
        using var store = new TestWebServer(_ =>
        {
            hung.Wait(TimeSpan.FromSeconds(30));
            return WebReply.NotFound;
        });
        _game.Write("data/DynamicDetail/kept.jpg", Stage.Corners().EncodeToJpeg());
        Start();
        _host.Run($$"""
            portraits:UpdateImagerURL('{{store.Url}}/pictures')
            for i = 1, 3 do
                local other = Host.SceneNode.New('hung'):AddComponent(Host.Image)
                ImageUpAndDownHelper.SetDetailImageToGo(other.Node, 'hung' .. i, error)
            end
            """);
        // The local picture is requested only once all three downloads are known to be hanging.
        _host.StepUntil(() => store.Calls.Count == 3);
        Show("ImageUpAndDownHelper.SetDetailImageToGo(node, 'kept', onShown)");
        hung.Set();

        // Still three calls, so the kept picture came from disk without asking the store.
        Assert.Equal(3, store.Calls.Count);
        Assert.NotNull(Shown);
    }

    /// <summary>
    /// Code 1 means that a store answered and refused; code 2 means that no store could be reached
    /// or none was configured. The telltale store repeats the token in its reply, and the log must
    /// show *** in its place.
    /// </summary>
    [Theory]
    [InlineData("wrong token", 1, "The token does not allow")]
    [InlineData("taken key", 1, "The key is taken.")]
    [InlineData("telltale store", 1, "bad token ***")]
    [InlineData("store down", 2, "could not be uploaded")]
    [InlineData("no address", 2, "has no address")]
    public void An_upload_that_fails_reports_its_code_and_logs_why_without_the_token(string trouble, int code, string logged)
    {
        using var telltale = new TestWebServer(_ => WebReply.Text($"bad token {Token}") with { Status = 401 });
        Start();
        // Run after Start, because these steps change the Lua token, the settings or the store
        // that Start has set up. For the taken key, a first upload occupies the name room, so the
        // second one is refused.
        Action arrange = trouble switch
        {
            "wrong token" => () => _host.Share("token", "guess"),
            "taken key" => () => Upload(),
            "telltale store" => () => Application.Settings.Addresses["pictureUpload"] = telltale.Url,
            "store down" => _store.Dispose,
            _ => Application.Settings.Addresses.Clear,
        };
        arrange();

        Assert.Equal(code, Upload());
        Assert.Contains(logged, Assert.Single(_host.TakeErrors()));
    }

    private void Start()
    {
        // The settings file and the default portrait must exist before the host is created on this
        // folder.
        _game.Write("game.json",
            $$"""{ "addresses": { "pictureUpload": "{{_store.Url}}/upload", "pictures": "{{_store.Url}}/pictures" } }""");
        _game.WritePicture("image/npc/0.png", Color.White);
        _host = new TestHost(new() { Game = _game, Graphics = true, ScreenSize = (100, 100) });
        _host.Share("token", Token);
        _host.Run("""
            portraits = Host.SceneNode.New("Portraits"):AddComponent(HeadPortraitTaker)
            portraits:UpdateImagerURL(Host.Application.GetAddress("pictures"))
            node = Host.SceneNode.New("picture")
            image = node:AddComponent(Host.Image)
            function onShown() shown = true end
            """);
    }

    /// <summary>A photo that is red below and black above.</summary>
    private int Upload()
    {
        var photo = _host.Share("photo", new Texture2D(64, 64, TextureFormat.Rgb24));
        // Pixel rows run from the bottom up, so the first 32 of the 64 rows are the lower half.
        photo.Pixels[..(64 * 32)].Fill(Color.Red);
        // The result is cleared first; otherwise a second upload would return the code of the one
        // before.
        _host.Run("result = nil; ImageUpAndDownHelper.UploadImage(photo, 'room', token, function(code) result = code end)");
        _host.StepUntil("result");
        return _host.Eval<int>("result");
    }

    private void Show(string call)
    {
        // The call has to set shown itself, usually by passing onShown. Clearing the flag first
        // keeps an earlier showing from ending the wait.
        _host.Run($"shown = false; {call}");
        _host.StepUntil("shown");
    }
}

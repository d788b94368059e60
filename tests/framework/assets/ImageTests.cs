/*
 * Runs the image components and the caches behind them, from SetImage through loading and the
 * callback to the release of sprite and texture. ImageIcon, ImageBigBG and ImageDynIcon take
 * pictures from the game's content, DownloadImageComp takes them from addresses through
 * WWWImageCache, and SpriteAtlasLoader supplies atlases. The constructor writes the shared
 * pictures before a test starts its host. Most checks step the host until a load ends and then
 * compare what was printed, the errors, the reference counts and which objects are alive.
 */
using PjVumo;
using static Vumo.Tests.Assets.ContentHost;

namespace Vumo.Tests.Assets;

public sealed class ImageTests : IDisposable
{
    private const string Atlas = "atlas/spriteatlas/icons.spriteatlas";

    /// <summary>
    /// xUnit makes a new instance for each test, so files that one test adds or changes are not
    /// seen by another.
    /// </summary>
    private readonly TestGame _game = new();

    public ImageTests()
    {
        _game.Write("game.json", """{ "looseFolders": ["big"] }""");
        _game.WritePicture("red.png", Color.Red, 256, 128);
        _game.WritePicture("blue.png", Color.Blue);
        // Only blue.png is given a sprite in its import settings; red.png and sky.png are plain
        // pictures.
        _game.WriteContent("blue.png.import", """{ "sprite": {} }""");
        _game.WritePicture("big/sky.png", Color.Yellow, 32, 16);
        _game.WritePicture("atlas/spriteatlas/page.png", Color.Green, 64, 8);
        // The coin covers 8 of the page's 64 pixels in width, so a sprite 8 wide can be told from
        // the whole page.
        _game.WriteContent(
            Atlas, """{ "picture": "page.png", "bindsLate": true, "sprites": { "coin": { "rect": [8, 0, 8, 8] } } }""");
        // The images stand 100 units apart, with "c" in the middle for want of a position, so one
        // pixel can be probed for each. The doubled dollar sign lets the JSON keep its single
        // braces.
        _game.WriteContent("panel.template", $$"""
            { "components": { "Canvas": {} }, "children": [
              { "name": "a", "components": { "Image": {}, "Pane": { "anchoredPosition": [-200, 0] } } },
              { "name": "b", "components": { "Image": {}, "Pane": { "anchoredPosition": [-100, 0] } } },
              { "name": "c", "components": { "Image": {} } },
              { "name": "late",
                "components": { "Image": { "sprite": "{{Atlas}}#coin" }, "Pane": { "anchoredPosition": [100, 0] } } } ] }
            """);
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Modes), MemberType = typeof(ContentHost))]
    public void Pictures_of_bundles_atlases_and_files_look_the_same_in_every_mode(ResourceLoadMode mode)
    {
        using var host = _game.Start(mode, graphics: true);
        host.Run("Host.SceneNode.New('atlases', Framework.SpriteAtlasLoader)");
        var panel = host.Share("panel", ((SceneNode)host.Load("panel.template").GetMainAsset()!).Copy());
        // A callback given with a target receives that target first, so named prints 'atlas'
        // before the size, while the bare print gets the size alone.
        host.Run($$"""
            PjVumo.ImageIcon.GetFrom(panel, 'a'):SetImage('red.png', print)
            local function named(self, ...) print(self[1], ...) end
            PjVumo.ImageIcon.GetFrom(panel, 'b'):SetImageInAtlas('{{Atlas}}', 'coin', named, { 'atlas' })
            Framework.ImageBigBG.GetFrom(panel, 'c'):SetImage('big/sky.png', print)
            """);
        var late = panel.Transform.Find("late")!.GetComponent<Image>()!;
        // The late sprite is bound without a callback, so its width is polled as well as the three
        // prints. The extra step lets the finished state be drawn before the screen is read.
        host.StepUntil(() => host.Printed.Length == 3 && late.Sprite!.Rect.Width == 8);
        host.Step();

        // Sorted, because the loads may finish in a different order in each mode. The atlas
        // callback reports the page's 64 by 8, not the coin's 8 by 8.
        Assert.Equal(["256\t128", "32\t16", "atlas\t64\t8"], host.Printed.Order(StringComparer.Ordinal));
        var (x, y) = (Screen.Width / 2, Screen.Height / 2);
        Picture.OfScreen().Expect(x - 200, y, Color.Red).Expect(x - 100, y, Color.Green).Expect(x, y, Color.Yellow)
            .Expect(x + 100, y, Color.Green);
        Assert.Equal(TextureWrap.Repeat, panel.Transform.Find("c")!.GetComponent<Image>()!.Sprite!.Texture.Wrap);
    }

    /// <summary>
    /// Icon 0 throws without stopping the others, and icon 1 asks for blue.png from inside its
    /// callback. Icon 2 asks twice for the same picture, and the second request's print never runs.
    /// So the first line printed is blue's 4 by 4.
    /// </summary>
    [Fact]
    public void Images_share_a_sprite_and_a_callback_may_fail_or_ask_for_the_next_picture()
    {
        using var host = _game.Start();
        var icons = host.Share("icons", Enumerable.Range(0, 4).Select(_ => ImageIcon.Get(NewImage().Node)).ToArray());
        host.Run("""
            icons[0]:SetImage('red.png', function() error('careless') end)
            icons[1]:SetImage('red.png', function() icons[1]:SetImage('blue.png', print) end)
            icons[2]:SetImage('red.png')
            icons[2]:SetImage('red.png', print)
            """);
        host.StepUntil(() => host.Printed.Length > 0);
        // No step follows, so the 256 by 128 in the output shows that a loaded picture calls back
        // within SetImage.
        host.Run("icons[3]:SetImage('red.png', print)");

        Assert.Contains("careless", Assert.Single(host.TakeErrors()));
        Assert.Equal(["4\t4", "256\t128"], host.Printed);
        var shared = icons[2].image!.Sprite!;
        Assert.Equal((shared, new Rect(0, 0, 256, 128), Vector2.Zero, true),
            (icons[3].image!.Sprite, shared.Rect, shared.Pivot, icons[2].image!.Enabled));
    }

    [Fact]
    public void An_image_whose_file_is_missing_calls_back_with_the_reason_and_may_ask_again()
    {
        using var host = _game.Start(ResourceLoadMode.Direct);
        host.Share("icon", ImageIcon.Get(NewImage().Node));
        host.Share("background", ImageBigBG.Get(NewImage().Node));
        host.Run("""
            icon:SetImage('late.png', print)
            background:SetImage('missing.png', print)
            """);
        host.StepUntil(() => host.Printed.Length == 2);
        // The same icon asks for the same path again, so a failure must not be remembered as that
        // path's answer. The third print, 2 by 2, comes from the new file.
        _game.WritePicture("late.png", Color.Red, 2, 2);
        host.Run("icon:SetImage('late.png', print)");
        host.StepUntil(() => host.Printed.Length == 3);

        Assert.Equal(
            ["nil\tnil\tLoad resource [Assets/GameAssets/late.png] failed: no such file",
                "nil\tnil\tLoad resource [Assets/GameAssets/missing.png] failed: no such file", "2\t2"],
            host.Printed);
        Assert.Equal(2, host.TakeErrors().Length);
    }

    /// <summary>
    /// Four holders are set against one another: red.png is shown by two images, blue.png is
    /// retained by hand, sky.png comes through DynImageCache, and gone.png does not exist.
    /// </summary>
    [Fact]
    public void Releasing_frees_what_no_image_shows_but_not_what_another_holder_needs()
    {
        using var host = _game.Start();
        var (red, blue, sky, gone) = (NewImage(), NewImage(), NewImage(), NewImage());
        var hidden = NewImage();
        // An inactive image still counts as showing its picture; after the visible one is
        // destroyed, it alone keeps red's texture alive.
        hidden.Node.SetActive(false);
        foreach (var (image, path) in new[] { (gone, "gone.png"), (red, "red.png"), (hidden, "red.png"), (blue, "blue.png") })
            ImageIcon.Get(image.Node).SetImage(path, null, null);
        ImageDynIcon.Get(sky.Node).SetImage("big/sky.png", null, null);
        // The requests for gone.png and red.png were made before the one for blue.png and bundles
        // complete in order, so waiting for blue covers them too.
        host.StepUntil(() => blue.Enabled && sky.Enabled);
        Assert.Equal((1, false, TextureWrap.Clamp), (host.TakeErrors().Length, gone.Enabled, sky.Sprite!.Texture.Wrap));
        var sprites = new[] { red.Sprite!, blue.Sprite!, sky.Sprite };
        host.Load("blue.png").Retain();

        foreach (var image in new[] { red, blue, sky, gone })
            image.Node.DestroyNow();
        ImageIcon.ReleaseUnusedImages();
        Assert.True(sprites[0].Texture.IsAlive);
        hidden.Node.DestroyNow();
        ImageIcon.ReleaseUnusedImages();
        DynImageCache.Instance.ReleaseAllUnused();
        host.Step();

        // Red loses both sprite and texture. Blue keeps both through the Retain above. Sky loses
        // its sprite, but its texture stays with the cached handle, whose count is back at 1.
        Assert.Equal(
            [(false, false), (true, true), (false, true)], sprites.Select(sprite => (sprite.IsAlive, sprite.Texture.IsAlive)));
        Assert.Equal((null, 1),
            (Cache.GetResourceNoLoadIfNotExists("red.png"), Cache.GetResourceNoLoadIfNotExists("big/sky.png")!.RefCount));
    }

    [Fact]
    public void A_background_wraps_its_texture_as_told_now_and_later_while_icons_leave_theirs()
    {
        _game.WritePicture("big/sea.png", Color.Blue);
        using var host = _game.Start();
        var images = host.Share("images", new[] { NewImage(), NewImage(), NewImage() });
        TextureWrap[] Wraps() => [.. images.Select(image => image.Sprite!.Texture.Wrap)];
        host.Run("""
            background = Framework.ImageBigBG.Get(images[0].Node)
            icon = PjVumo.ImageIcon.Get(images[1].Node)
            background:SetImage('big/sky.png')
            icon:SetImage('red.png')
            Framework.ImageDynIcon.Get(images[2].Node):SetImage('big/sea.png')
            """);
        host.StepUntil(() => images.All(image => image.Enabled));
        Assert.Equal([TextureWrap.Repeat, TextureWrap.Clamp, TextureWrap.Clamp], Wraps());

        // The icon that asked for nothing keeps Clamp, which shows that a wrap mode reaches only
        // the texture of the image it was set on.
        host.Run("background:SetWrapMode(Host.TextureWrap.Mirror); icon:SetWrapMode(Host.TextureWrap.MirrorOnce)");
        Assert.Equal([TextureWrap.Mirror, TextureWrap.MirrorOnce, TextureWrap.Clamp], Wraps());
        // The background remembers Mirror and applies it to its next picture. Image 2 shows the
        // same sea.png, so its wrap changes too: the texture is shared, not copied.
        host.Run("background:SetImage('big/sea.png')");
        Assert.Equal([TextureWrap.Mirror, TextureWrap.MirrorOnce, TextureWrap.Mirror], Wraps());
    }

    [Fact]
    public void Scripts_bind_images_to_picture_files_through_the_cache_itself()
    {
        using var host = _game.Start();
        var (first, second) = (host.Share("first", NewImage()), host.Share("second", NewImage()));
        // Asking again for the picture that an image is already waiting for adds no callback, so
        // 'again' is never printed.
        host.Run("""
            pictures = Framework.DynImageCache.Instance
            pictures:SetImage(first, 'big/sky.png', print)
            pictures:SetImage(first, 'big/sky.png', function() print('again') end)
            """);
        host.StepUntil(() => first.Enabled);
        host.Run("pictures:SetImage(second, 'big/sky.png', function(w, h) print('at once', w, h) end)");
        Assert.Equal(["32\t16", "at once\t32\t16"], host.Printed);
        var sprite = first.Sprite!;
        Assert.Same(sprite, second.Sprite);

        // Clearing disables the first image at once, but the sprite survives the release because
        // the second still shows it.
        host.Run("pictures:ClearImage(first); pictures:ReleaseAllUnused()");
        Assert.Equal((false, true), (first.Enabled, sprite.IsAlive));
        host.Run("pictures:ClearImage(second); pictures:ReleaseAllUnused()");
        host.Step();
        // With no image left the sprite goes, while the handle stays cached with a count of 1 and
        // keeps the texture.
        Assert.Equal((false, true, 1),
            (sprite.IsAlive, sprite.Texture.IsAlive, Cache.GetResourceNoLoadIfNotExists("big/sky.png")!.RefCount));
    }

    [Theory]
    [MemberData(nameof(Modes), MemberType = typeof(ContentHost))]
    public void An_atlas_by_name_stays_while_it_is_cached(ResourceLoadMode mode)
    {
        using var host = _game.Start(mode);
        // The bare name is enough to find the atlas in its folder. The sweep that follows must
        // leave it alone, since the loader's cache still holds it; only after ClearSpriteAtlas
        // does a sweep destroy it.
        var atlas = host.Eval<SpriteAtlas>("Framework.SpriteAtlasLoader.GetSpriteAtlasByName('icons', true)");
        Cache.DestroyUnusedResources();
        Assert.Equal(
            (atlas, true), (SpriteAtlasLoader.GetSpriteAtlasByName("icons", false), atlas.GetSprite("coin")!.Texture.IsAlive));

        SpriteAtlasLoader.ClearSpriteAtlas("");
        Cache.DestroyUnusedResources();
        Assert.Equal((false, null), (atlas.IsAlive, SpriteAtlasLoader.GetSpriteAtlasByName("gone", true)));
        Assert.Equal(["SpriteAtlasLoader is error"], host.TakeErrors());
    }

    [Fact]
    public void Addresses_download_three_at_a_time_and_once_each()
    {
        // Holds back the server's replies so that the number of simultaneous downloads can be
        // counted. The wait ends after 30 seconds, so a failing test cannot hang.
        var release = new ManualResetEventSlim();
        var picture = new WebReply(File.ReadAllBytes(_game["Assets/GameAssets/red.png"]));
        using var server = new TestWebServer(_ => release.Wait(30_000) ? picture : WebReply.NotFound);
        using var host = new TestHost();
        var (cache, shown) = (WWWImageCache.Instance!, 0);
        // Seven images ask for five addresses, with 0 and 1 asked for twice.
        var showers = "0123401".Select(name => (name, DownloadImageComp.Get(NewImage().Node))).ToArray();
        foreach (var (name, shower) in showers)
            shower.SetImage($"{server.Url}/{name}", () => shown++);
        // The second image of address 1 goes, and address 4 is withdrawn before its download
        // starts. That leaves five callbacks (0, 1, 2, 3 and 0 again) and four calls to the
        // server.
        showers[6].Item2.Node.DestroyNow();
        cache.DestroyResource($"{server.Url}/4");
        host.StepUntil(() => server.Calls.Count == 3);
        Assert.False(cache.HasIdleLoader());

        release.Set();
        host.StepUntil(() => shown == 5);
        // A count is one for the cache plus one for each image showing the picture: 1 + 2 for
        // address 0 and 1 + 1 for address 1. Above 1, DestroyResource refuses and logs an error.
        var (first, second) = (cache.GetResource($"{server.Url}/0", null), cache.GetResource($"{server.Url}/1", null));
        Assert.Equal((4, 3, 2), (server.Calls.Count, first.RefCount, second.RefCount));
        cache.DestroyResource(first);
        Assert.Equal([$"DestroyWWWImageResource[url={server.Url}/0],RefCount>1."], host.TakeErrors());

        var texture = second.tex2D!;
        showers[1].Item2.ClearImage();
        cache.DestroyUnusedResources();
        host.Step();
        Assert.Equal((false, true), (texture.IsAlive, first.tex2D!.IsAlive));
    }

    [Fact]
    public void Pictures_that_nobody_shows_go_beyond_a_few_megabytes_those_asked_for_longest_ago_first()
    {
        string Url(string name) => $"file://{_game.WritePicture($"{name}.png", Color.Red, 1024, 1536)}"; // 6 MiB each.
        var urls = new[] { Url("shown"), Url("old"), Url("recent"), Url("new") };
        using var host = _game.Start();
        var cache = WWWImageCache.Instance!;
        DownloadImageComp.Get(NewImage().Node).SetImage(urls[0], null);
        var (old, recent) = (cache.GetResource(urls[1], null), cache.GetResource(urls[2], null));
        host.StepUntil(() => old.IsDone && recent.IsDone, secondsEach: 0);
        var shown = cache.GetResource(urls[0], null);
        host.StepUntil(() => shown.IsDone, secondsEach: 0);

        // Asking again makes "recent" younger than "old". The request for a fourth picture then
        // pushes out "old" alone, while "shown" is spared although it was the first one asked for
        // by an image.
        cache.GetResource(urls[2], null);
        cache.GetResource(urls[3], null);
        Assert.Equal((false, true, false), (shown.IsDestroy, old.IsDestroy, recent.IsDestroy));
    }

    [Fact]
    public void A_failing_address_is_tried_four_times_five_seconds_apart_under_the_default_picture()
    {
        // The server answers properly but with text, so bytes that are no picture count as a
        // failed attempt.
        using var server = new TestWebServer(_ => WebReply.Text("no picture"));
        using var host = _game.Start();
        var shower = DownloadImageComp.Get(NewImage().Node);
        shower.DefaultImageUrl = "blue.png";
        shower.SetImage(server.Url, () => Assert.Fail("It was never shown."));
        for (var attempt = 1; attempt <= 4; attempt++)
        {
            // Waiting with no game time passing keeps the retry clock still until the failure is
            // logged. Then 4.9 seconds are too few for the next try and 0.2 more, 5.1 in all, are
            // enough.
            host.StepUntil(
                () => host.Log.Count(line => line == $"Load www image [{server.Url}] failed") == attempt, secondsEach: 0);
            host.StepSeconds(4.9);
            Assert.Equal(attempt - 1, shower.repeatLoadCount);
            host.StepSeconds(0.2);
        }
        host.StepUntil(() => shower.image!.Enabled);

        Assert.Equal((4, "blue"), (server.Calls.Count, shower.image!.Sprite!.Name));
        // The message about giving up is the fifth error, after four earlier ones.
        Assert.StartsWith($"加载头像失败，头像url为:{server.Url},超过重试次数,errrorText:", host.TakeErrors()[4]);
    }

    [Fact]
    public void A_failed_address_is_downloaded_afresh_even_when_a_handler_kept_it()
    {
        using var server = new TestWebServer(_ => WebReply.NotFound);
        using var host = _game.Start();
        // The handler's Retain keeps the failed entry's count up, yet a new request must get a new
        // entry and a second call to the server.
        var first = WWWImageCache.Instance!.GetResource(server.Url, entry => entry.Retain());
        host.StepUntil(() => first.IsDone, secondsEach: 0);
        var again = WWWImageCache.Instance.GetResource(server.Url, null);
        host.StepUntil(() => again.IsDone, secondsEach: 0);
        host.TakeErrors();

        Assert.Equal((false, false, 2), (again == first, first.IsSuccess, server.Calls.Count));
    }

    [Fact]
    public void Neither_a_late_default_picture_nor_the_retry_of_an_old_address_disturbs_the_picture()
    {
        using var host = _game.Start();
        var (shower, url) = (DownloadImageComp.Get(NewImage().Node), $"file://{_game["Assets/GameAssets/red.png"]}");
        // Loaded beforehand, so that the picture is ready when the shower asks for it below.
        var entry = WWWImageCache.Instance!.GetResource(url, null);
        shower.SetImage("file:///gone", null);
        host.StepUntil(() => entry.IsDone && host.Log.Contains("Load www image [file:///gone] failed"), secondsEach: 0);
        host.TakeErrors();

        shower.DefaultImageUrl = "blue.png";
        shower.SetImage(url, null);
        host.Load("blue.png");
        // Six seconds outlast the five-second delay of a retry for the old address, which would
        // otherwise show up in repeatLoadCount or in the texture.
        host.StepSeconds(6);
        Assert.Equal((entry.tex2D, true, 2, 0),
            (shower.image!.Sprite!.Texture, shower.image.Enabled, entry.RefCount, shower.repeatLoadCount));
    }

    [Fact]
    public void Scripts_scale_blend_and_save_textures_and_register_shaders()
    {
        using var host = new TestHost();
        var (stamp, page) = (host.Share("stamp", new Texture2D(2, 2)), host.Share("page", new Texture2D(2, 1)));
        stamp.Pixels.Fill(new Color32(255, 0, 0, 51));
        page.SetPixels([Color.Black, Color.Blue]);
        var wide = host.Eval<Texture2D>("Framework.TextureUtil.ScaleTexture(page, 4, 1)");
        // The values fit sampling at 0, 0.5, 1 and 1.5: halfway between 0 and 255 rounds to 128,
        // and past the last pixel the edge is repeated.
        Assert.Equal([0, 128, 255, 255], wide.GetPixels().Select(pixel => (int)pixel.B));

        // One pixel of the 2 by 2 stamp falls on the page, the rest lies outside and is skipped.
        // Its alpha of 51 is a fifth, so red becomes 255 / 5 = 51 and blue 255 * 4 / 5 = 204.
        host.Run("Framework.TextureUtil.DrawTexture(stamp, page, 1, -1)");
        Assert.Equal([Color.Black, new Color32(51, 0, 204)], page.GetPixels());
        host.Run($"Framework.TextureUtil.SaveTextureToPath(page, '{_game["saved.jpg"]}')");
        host.Step();
        // Saving also destroys the texture it was given, so a script cannot use the page
        // afterwards.
        Assert.Equal((false, 2), (page.IsAlive, Texture2D.Decode(File.ReadAllBytes(_game["saved.jpg"])).Width));

        // Takes the name of a built-in shader, so Find must prefer the added one until Clear
        // brings the built-in back.
        var own = host.Share("own", new Shader(Vumo.Desktop.BuiltInShaders.Read("Vumo/UI")!) { Name = "Vumo/Unlit" });
        host.Run("Framework.ShaderCache.AddShader(nil); Framework.ShaderCache.AddShader(own)");
        Assert.Same(own, ShaderCache.Find("Vumo/Unlit"));
        ShaderCache.Clear();
        Assert.Same(Shader.Unlit, ShaderCache.Find("Vumo/Unlit"));
    }

    /// <summary>
    /// Gives each image a node of its own, so hiding or destroying one leaves the others untouched.
    /// </summary>
    private static Image NewImage() => new SceneNode().AddComponent<Image>();
}

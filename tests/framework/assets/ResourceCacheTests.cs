/*
 * Drives ResourceCache and what it rests on: handles and their reference counts, bundles and their
 * dependencies, the main manifest, the direct and remote loaders, and the download cache. A test
 * writes or damages content, starts a host in a load mode, requests handles from Lua or C#, and
 * steps until they are done. It then compares counts, errors and live objects. Requests for one
 * path share one handle, and DestroyUnusedResources is the sweep that ends those nobody holds.
 * ZipWithHash builds bundles for the damage cases, and LoadAndRelease is the loop behind both leak
 * tests.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using static Vumo.Tests.Assets.ContentHost;

namespace Vumo.Tests.Assets;

public sealed class ResourceCacheTests : IDisposable
{
    /// <summary>
    /// The sign's template needs art/Board.png and art/tint.mat, so loading this one path also
    /// exercises dependencies.
    /// </summary>
    private readonly TestGame _game = new TestGame().WithSign();

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Modes), MemberType = typeof(ContentHost))]
    public void Scripts_get_and_show_the_same_content_in_every_mode(ResourceLoadMode mode)
    {
        // Started before game.json is written, because the file has to contain the server's
        // address.
        using var server = TestWebServer.Serving(_game["Build/Content"]);
        _game.Write("game.json",
            $$"""{ "looseFolders": ["raw"], "bundleFolders": ["texts"], "addresses": { "remoteContent": "{{server.Url}}" } }""");
        _game.WriteContent("raw/note.txt", "你好");
        _game.WriteContent("raw/map.template", [255, 0]);
        _game.WritePicture("raw/sky.png", Color.Blue, 8, 2);
        _game.WriteContent("texts/a.txt", "first");
        _game.WriteContent("texts/B.txt", "second");
        _game.WriteContent("town.scene", """{ "children": [{ "position": [0, 0, -10], "components": { "Camera": {} } }] }""");
        using var host = _game.Start(mode, graphics: true);

        // The requested type decides how a file is read: map.template comes back as raw bytes
        // despite its extension, and a TEXT handle has no bytes, hence the "nil" after the
        // greeting. The sign is requested only once the scene has loaded, so its copy joins the
        // scene that holds the camera.
        host.Run("""
            local Type = Framework.ResourceType
            got = {}
            local function load(path, type, take) cache:GetResource(path, take, got, type, true) end
            load('raw/note.txt', Type.TEXT, function(got, res) got.text = res:GetText() .. tostring(res:GetBytes()) end)
            load('raw/map.template', Type.BYTES, function(got, res) got.bytes = res:GetBytes() == '\255\0' end)
            load('raw/sky.png', Type.TEXTURE, function(got, res) got.width = res:GetMainAsset().Width end)
            load('texts', Type.ASSET_BUNDLE, function(got, res)
                got.all = res:GetAllAssets().Length .. res:GetMainAsset().Text .. tostring(res:GetAsset('texts/c.txt'))
                cache:GetAssetAsync(res, function(asset) got.named = asset.Text end, 'texts/a.txt', Host.Folio)
            end)
            load('town.scene', Type.ASSET_BUNDLE, function(got, res) res:GetMainAsset():Load() end)
            Host.Scenes.Loaded:Add(function()
                load('sign.template', Type.ASSET_BUNDLE, function(got, res) got.sign = res:GetMainAsset():Copy() end)
            end)
            """);
        host.StepUntil("got.sign and got.named and got.text and got.width and got.bytes");
        host.Step();

        // "2secondnil" is two assets, the main asset's text and a missing name. B.txt is the main
        // asset because a capital sorts before "a".
        Assert.Equal(
            "你好nil 8 2secondnil first", host.Eval<string>("table.concat({ got.text, got.width, got.all, got.named }, ' ')"));
        // The board is yellow and the tint pure green, and their product is green; yellow here
        // would mean that the material was lost.
        Picture.OfScreen().Expect(Screen.Width / 2, Screen.Height / 2, Color.Green);
        // Nobody asks for the board by name, so its call shows that a dependency is fetched from
        // the server too, and only in the remote mode.
        Assert.Equal(
            mode == ResourceLoadMode.RemoteAssetBundle, server.Calls.Any(call => call.Target == "/Android/art/Board.png.data"));
    }

    [Theory]
    [InlineData(ResourceLoadMode.Direct)]
    [InlineData(ResourceLoadMode.AssetBundle)]
    public void An_asset_is_given_as_the_type_asked_for_and_one_that_cannot_be_is_an_error(ResourceLoadMode mode)
    {
        _game.Write("game.json", """{ "looseFolders": ["raw"], "bundleFolders": ["pics"] }""");
        _game.WritePicture("pic.png", Color.Red, 6, 2);
        _game.WritePicture("pics/a.png", Color.Blue, 2, 2);
        _game.WritePicture("pics/b.png", Color.Blue, 4, 2);
        _game.WritePicture("raw/sky.png", Color.Blue, 8, 2);
        using var host = _game.Start(mode);
        // The helper kind reads the type's name from the brackets that end an asset's text. The
        // font is put in a local before it is returned because a tail call would drop the script's
        // frame, and with it the line number in the error.
        host.Run("""
            local Type = Framework.ResourceType
            local function kind(asset) return tostring(asset):match('%((%w+)%)$') end
            local function size(asset) return kind(asset) .. asset.Rect.width end
            got = {}
            cache:GetResource('pic.png', function(res)
                got.sprite = size(res:GetAsset('pic.png', Host.Sprite))
                got.texture = res:GetAsset('pic.png', Host.Texture2D).Width
                got.again = size(res:GetAsset('pic.png', Host.Sprite))
                got.main = kind(res:GetMainAsset())
                got.ok, got.wrong = pcall(function() local font = res:GetAsset('pic.png', Host.Font); return font end)
            end, nil, Type.ASSET_BUNDLE, true)
            cache:GetResource('pics', function(res)
                got.named = size(res:GetAsset('pics/b.png', Host.Sprite))
                cache:GetAssetAsync(res, function(asset) got.later = size(asset) end, 'pics/a.png', Host.Sprite)
            end, nil, Type.ASSET_BUNDLE, false)
            cache:GetResource('raw/sky.png', function(res)
                got.file = size(res:GetAsset(nil, Host.Sprite))
            end, nil, Type.TEXTURE, false)
            cache:GetResource('sign.template', function(res)
                got.component = kind(res:GetAsset('sign.template', Host.SpriteRenderer))
            end, nil, Type.ASSET_BUNDLE, false)
            """);
        host.StepUntil("got.later and got.file and got.component and got.wrong");

        // The widths tell the pictures apart. Asking for a texture between two sprites changes
        // neither, and the main asset stays a Texture2D after a sprite was made from it. A
        // template can be had as a component on its node.
        Assert.Equal("Sprite6 6 Sprite6 Texture2D Sprite4 Sprite2 Sprite8 SpriteRenderer false",
            host.Eval<string>("""
                table.concat({ got.sprite, got.texture, got.again, got.main, got.named, got.later, got.file, got.component,
                    tostring(got.ok) }, ' ')
                """));
        // The 10 is the line of the pcall within the script above, so adding or removing lines
        // before it changes this text.
        Assert.Matches(
            @"^test:10: Framework\.Resource\.GetAsset: InvalidCastException: 'pic\.png' holds a Texture2D, which cannot be had as a Font",
            host.Eval<string>("got.wrong"));
    }

    /// <summary>
    /// In the first two cases the load succeeds and the callback destroys the handle; in the third
    /// it is destroyed before it is loaded; in the last the file is missing and the callback
    /// retains the failed handle. After all four, the path must be free for a new handle.
    /// </summary>
    [Theory]
    [InlineData("destroyed in its callback", "cache:DestroyResource(res)")]
    [InlineData("destroyed by its holder", "res:Destroy()")]
    [InlineData("destroyed while it loads", "")]
    [InlineData("failed and retained", "")]
    public void A_path_whose_handle_has_gone_loads_anew(string how, string inCallback)
    {
        var file = _game.Packed("art/Board.png.data");
        using var host = _game.Start();
        // Kept so that the file can be put back before the second load, as one case deletes it.
        var whole = File.ReadAllBytes(file);
        if (how == "failed and retained")
            File.Delete(file);
        // The paired Retain and Release must leave the handle as it was, so that only the step
        // after them decides its fate.
        host.Run($$"""
            first = cache:GetResource('art/Board.png', function(res)
                heard = res.IsSuccess
                res:Retain()
                res:Release()
                {{(how == "failed and retained" ? "res:Retain()" : inCallback)}}
            end, nil, 0, false)
            {{(how == "destroyed while it loads" ? "first:Destroy()" : "")}}
            """);
        // Compared with nil, since false is a valid answer: a handle destroyed while loading still
        // calls its listeners, with IsSuccess false.
        host.StepUntil("heard ~= nil");
        host.TakeErrors();
        File.WriteAllBytes(file, whole);

        Assert.Null(Cache.GetResourceNoLoadIfNotExists("art/Board.png"));
        var again = host.Load("art/Board.png");
        Assert.Equal((how == "destroyed in its callback" || how == "destroyed by its holder", true, false, true),
            (host.Eval<bool>("heard"), again.IsSuccess, again == host.Eval<Resource>("first"), again.GetMainAsset() is Texture2D));
        Assert.False(host.Eval<bool>("first.IsSuccess"));
    }

    [Fact]
    public void A_failed_load_says_why_and_which_script_lines_asked()
    {
        using var host = _game.Start();
        // Both requests join one failing load. The log names the two script lines that asked,
        // while the ErrorText given to the callback leaves them out.
        host.Run("""
            local function tell(res) told = res.ErrorText end
            cache:GetResource('pics/missing.png', tell, nil, 0, false)
            cache:GetResource('pics/missing.png', nil, nil, 0, false)
            """);
        host.StepUntil("type(told) == 'string'");

        var error = $"Load resource [{_game.Packed("pics/missing.png.data")}] failed: no such bundle";
        Assert.Equal(error, host.Eval<string>("told"));
        Assert.Equal([$"{error}, asked at test:2, test:3"], host.TakeErrors());
    }

    [Fact]
    public void Scripts_open_bundles_at_once_or_in_the_background_and_load_assets_by_name_and_type()
    {
        _game.Write("game.json", """{ "bundleFolders": ["texts"] }""");
        _game.WriteContent("texts/a.txt", "first");
        _game.WriteContent("texts/B.txt", "second");
        using var host = _game.Start();
        // Names come out in lower case, yet B.txt is listed first by its original capital. A full
        // name with the wrong type gives nil, and the short name 'b' is enough to find an asset.
        host.Run($$"""
            local path = '{{_game.Packed("texts.data")}}'
            bundle = Host.Bundle.Open(path)
            names = bundle.AssetNames[0] .. ' ' .. bundle.AssetNames[1]
            text = bundle:LoadAsset('assets/gameassets/texts/a.txt', Host.Folio).Text
            wrongType = tostring(bundle:LoadAsset('assets/gameassets/texts/a.txt', Host.Texture2D))
            pending = bundle:LoadAssetAsync('b', Host.Folio)
            later = Host.WebRequest.GetBundle('file://' .. path):Send()
            """);
        host.StepUntil("pending.IsDone and later.IsDone");

        Assert.Equal("assets/gameassets/texts/b.txt assets/gameassets/texts/a.txt first nil second 2",
            host.Eval<string>("table.concat({ names, text, wrongType, pending.Asset.Text, later.Asset.AssetNames.Length }, ' ')"));
        var folio = host.Eval<Folio>("pending.Asset");
        // Unload(false) closes the bundle and leaves its loaded assets, so it takes the sweep
        // after it to destroy the folio. That the script still has the pending request does not
        // keep it alive.
        host.Run("bundle:Unload(false); Host.UnusedAssets.Unload()");
        Assert.False(folio.IsAlive);
        host.Run("later.Asset:Unload(true)");
    }

    [Fact]
    public void Scripts_run_a_handles_steps_and_steps_that_are_stopped_hold_up_no_others()
    {
        using var host = _game.Start();
        host.Share("res", host.Load("sign.template"));

        // The stopped routine has error as its callback, so it would fail loudly if it went on.
        // The two after it must finish although it never does.
        host.Run("""
            local starter = Framework.VuEngineStarter.Instance
            starter:StartRoutine(res:GetAssetAsync(nil, nil, error)):Stop()
            starter:StartRoutine(res:GetAssetAsync(nil, nil, function(asset) name = asset.Name end))
            starter:StartRoutine(res:PreloadAssetBundleAsset(function(handle) preloaded = handle == res end))
            """);

        host.StepUntil("name == 'sign' and preloaded");
    }

    [Theory]
    [InlineData(ResourceLoadMode.Direct)]
    [InlineData(ResourceLoadMode.AssetBundle)]
    public void A_font_file_becomes_the_font_of_a_text_which_outlives_it(ResourceLoadMode mode)
    {
        // The default font's own bytes serve as the font file, so the loaded font must have the
        // same advance for a glyph.
        using var stream = Font.Default.Typeface.OpenStream();
        using var bytes = SkiaSharp.SKData.Create(stream);
        _game.WriteContent("fonts/round.ttf", bytes.ToArray());
        _game.WriteContent("label.template", """
            { "components": { "Canvas": {} },
              "children": [{ "components": { "Text": { "content": "口", "fontSize": 80, "font": "fonts/round.ttf" } } }] }
            """);
        using var host = _game.Start(mode, graphics: true);

        var text = ((SceneNode)host.Load("label.template").GetMainAsset()!).Copy().GetComponentInChildren<Text>()!;
        host.Step();
        var font = text.Font!;
        Assert.Equal(("round", Font.Default.OwnGlyph('口')!.Advance), (font.Name, font.OwnGlyph('口')!.Advance));
        // A glyph that came from a fallback font would name that font instead.
        Assert.Same(font, font.OwnGlyph('口')!.Font);

        // The sweep destroys a font that came from a bundle even though a text still uses it,
        // while a loose font in use stays. The text is changed and stepped afterwards to show that
        // it can still be laid out without its font.
        Cache.DestroyUnusedResources();
        text.Content = "回";
        host.Step();
        Assert.Equal(mode == ResourceLoadMode.Direct, font.IsAlive);
    }

    [Theory]
    [InlineData(ResourceLoadMode.Direct)]
    [InlineData(ResourceLoadMode.AssetBundle)]
    public void An_asset_that_is_loose_or_stored_is_given_at_once_whatever_name_is_asked(ResourceLoadMode mode)
    {
        _game.WriteContent("note.txt", "hi");
        using var host = _game.Start(mode);
        var (res, got) = (host.Load("note.txt"), new List<string?>());
        void Ask(string? name) => Cache.GetAssetAsync(res, asset => got.Add((asset as Folio)?.Text), name, null);

        // In Direct mode the asset is there and the callback runs inside the call. In AssetBundle
        // mode it was not preloaded, so the answer needs a later step. Once stored, it is given at
        // once for any name, even "other".
        Ask(null);
        Assert.Equal(mode == ResourceLoadMode.Direct ? 1 : 0, got.Count);
        host.StepUntil(() => got.Count == 1);
        Ask("other");
        Assert.Equal(["hi", "hi"], got);
    }

    /// <summary>
    /// Two bundles are read at a time. Replies for a and b are held back, so c arrives early but
    /// has to wait for a, which was asked for first.
    /// </summary>
    [Fact]
    public void Bundles_are_read_two_at_a_time_and_complete_in_order_while_other_files_pass_them()
    {
        foreach (var name in "abc")
            _game.WriteContent($"{name}", "text");
        var slow = new ManualResetEventSlim();
        // The pattern binds before the conjunction, so the wait applies to both a and b; c and the
        // other files are answered at once.
        using var server = new TestWebServer(call => call.Target is "/Android/a.data" or "/Android/b.data" && !slow.Wait(30_000)
            ? WebReply.NotFound
            : new WebReply(File.ReadAllBytes(_game["Build/Content" + call.Target])));
        using var host = _game.Start(ResourceLoadMode.RemoteAssetBundle);
        // Set after the start, so the main manifest was not fetched from this server and is not
        // among its counted calls.
        FileUtils.Instance.SetRemoteResRootPath(server.Url + "/");
        var order = new List<string>();
        Resource Request(string path, int type = 0) =>
            Cache.GetResource(path, res => order.Add(res.ResPath), type, needPreloadAsset: path == "a")!;

        // The bundles a and c fill both places, yet c.data is asked for as text and passes them.
        var (a, c, text) = (Request("a"), Request("c"), Request("c.data", ResourceType.TEXT));
        host.StepUntil(() => text.IsDone);
        Request("b");
        Request("art/Board.png");
        Request("a");
        host.StepUntil(() => server.Calls.Count == 4);
        // The four calls are a, c, the text and b, which took the place c left. Twenty more steps
        // show that the board is not requested while a and b are held back.
        host.Step(20);
        // A count is one for the cache plus one for each request still waiting: 1 + 2 for a and 1
        // + 1 for c. Although c has been downloaded, it is not done before a.
        Assert.Equal((4, 3, 2, false), (server.Calls.Count, a.RefCount, c.RefCount, c.IsDone));

        slow.Set();
        host.StepUntil(() => order.Count == 6);
        Assert.Equal(["c.data", "a", "a", "c", "b", "art/Board.png"], order);
        // Once its callbacks have run, the count of a falls back to 1. Only a was requested with
        // preloading, so c has no stored asset.
        Assert.Equal((1, true, null), (a.RefCount, a.AssetObject is Folio, c.AssetObject));
    }

    /// <summary>
    /// The sign needs the board and the tint; the wall needs the poster, which needs the board. The
    /// board is thus the asset that two other bundles share.
    /// </summary>
    [Fact]
    public void An_asset_is_stored_unless_several_bundles_share_it_and_unused_bundles_go_with_their_dependencies()
    {
        // The folder's own name ends in ".data", so only a suffix at the end of the whole path may
        // be treated as the bundle's.
        _game.WriteContent("x.data/poster.mat", """{ "shader": "Vumo/Unlit", "values": { "_MainTex": "art/Board.png" } }""");
        _game.WriteContent(
            "wall.template", """{ "components": { "MeshRenderer": { "sharedMaterials": ["x.data/poster.mat"] } } }""");
        using var host = _game.Start();
        var (sign, wall) = (host.Load("sign.template"), host.Load("wall.template"));
        var (board, tint) = (sign.GetDependencies("art/Board.png")!, sign.GetDependencies("art/tint.mat")!);

        // The columns are stored, bytes unloaded and count. The sign is stored and its bundle
        // closed; the tint is stored but its bundle stays open, with a count of 1 + 1; the shared
        // board is not stored, with a count of 1 + 2.
        Assert.Equal(
            [(true, true, 1), (true, false, 2), (false, false, 3)],
            new[] { sign, tint, board }.Select(res => (res.GetMainAsset() == res.AssetObject, res.bytesUnloaded, res.RefCount)));
        Assert.Same(
            board.GetMainAsset(), ((SceneNode)wall.GetMainAsset()!).GetComponent<Renderer>()!.SharedMaterials[0]!.MainTexture);
        Assert.Equal(["x.data/poster.mat", "art/Board.png"], AssetBundleDependency.Instance.GetAllDependencies("wall.template")!);
        Assert.Same(sign.AssetObject, sign.GetAsset("anything", null));

        CLogger.enableLog = true;
        // The pattern matches without regard to case.
        Cache.DumpWithPattern("TINT");
        Assert.EndsWith("]art/tint.mat[refCount=2,bytesUnloaded=False]\n\r\n", CLogger.resRecorder.GetContent());
        Cache.DestroyResource("art/tint.mat");
        Assert.Equal(["DestroyResource[resPath=art/tint.mat],RefCount>1."], host.TakeErrors());

        var texture = board.GetMainAsset()!;
        board.Retain();
        Cache.DestroyUnusedResources();
        // The figures fit six handles: sign, wall, tint and poster go, while the retained board
        // and the main manifest remain.
        Assert.Equal(("DestroyUnusedResources:4,2,time=,paths:", true), (host.Log.Last(), texture.IsAlive));
        board.Release();
        Cache.DestroyUnusedResources();
        Assert.False(texture.IsAlive);
    }

    /// <summary>
    /// The sign and the wall both use the tint, so its count is 2, while the board, used directly
    /// by the sign alone, has 1. Taking the manifest twice must neither double these nor retain it
    /// twice.
    /// </summary>
    [Fact]
    public void The_main_manifest_counts_each_dependent_once_however_often_it_is_taken()
    {
        _game.WriteContent("wall.template", """{ "components": { "MeshRenderer": { "sharedMaterials": ["art/tint.mat"] } } }""");
        using var host = _game.Start();
        var (dependency, manifest) = (AssetBundleDependency.Instance, Cache.GetResourceNoLoadIfNotExists("manifest")!);
        var held = manifest.RefCount;

        dependency.Clear();
        // Clearing empties the table and gives back the one reference it had on the manifest,
        // hence held - 1.
        Assert.Equal((null, 0, false, UInt128.Zero, held - 1),
            (dependency.GetDirectDependencies("sign.template"), dependency.GetReferencedCount("art/tint.mat"),
            dependency.GetAssetBundleHash128("sign.template.data", out var none), none, manifest.RefCount));

        dependency.InitMainManifest(manifest);
        dependency.InitMainManifest(manifest);
        Assert.Equal((2, 2, 1, held), (dependency.GetReferencedCount("art/tint.mat"),
            dependency.GetReferencedCount("art/tint.mat.data"), dependency.GetReferencedCount("art/Board.png"), manifest.RefCount));
        // Names are accepted with or without the bundle suffix, and the answers come without it.
        Assert.Equal(["art/Board.png", "art/tint.mat"], dependency.GetDirectDependencies("sign.template.data")!);
        Assert.True(dependency.GetAssetBundleHash128("sign.template.data", out var hash));
        Assert.Equal(BundleFile.HashOf(File.ReadAllBytes(_game.Packed("sign.template.data"))), hash.ToString("x32"));
    }

    [Fact]
    public void Listeners_run_in_order_can_be_withdrawn_and_do_not_stop_one_another()
    {
        using var host = _game.Start();
        // A target is passed as the listener's first argument, which is how say finds its name.
        // The target a is registered twice and withdrawn once, which removes the later entry. The
        // request with both a function and say with b runs the function first.
        host.Run("""
            local function say(self, res) print(self.name, res.IsSuccess) end
            local function plain() print('plain') end
            local a, b = { name = 'a' }, { name = 'b' }
            for _, target in ipairs { a, b, a } do cache:GetResource('sign.template', say, target, 0, false) end
            cache:GetResource('sign.template', plain, 0, false)
            cache:GetResource('sign.template', function() error('careless') end, nil, 0, false)
            cache:GetResource('sign.template', function() print('code') end, say, b, 0, false)
            cache:RemoveListener('sign.template', say, a)
            cache:RemoveListener('sign.template', plain)
            """);
        host.Load("sign.template");
        host.Run("cache:GetResource('sign.template', function() print('at once') end, nil, 0, false)");

        // The careless listener raises one error and the listeners after it still run. The last
        // line comes from a request on a loaded handle, answered without a step.
        Assert.Equal(["a\ttrue", "b\ttrue", "code", "b\ttrue", "at once"], host.Printed);
        Assert.Matches("^Resource Handle Error=====>sign.template@.*careless", Assert.Single(host.TakeErrors()));
    }

    [Theory]
    [InlineData("missing", "no such bundle")]
    [InlineData("empty", "cannot decode: The file is damaged")]
    [InlineData("cut", "cannot decode: The file is damaged")]
    [InlineData("flipped", "cannot decode: The file is damaged")]
    [InlineData("unindexed", "cannot decode: The bundle has no index.")]
    [InlineData("misindexed", "cannot decode: The bundle's index is wrong")]
    [InlineData("unreferenced", "cannot decode: The bundle's index lists no proper references")]
    public void A_damaged_bundle_fails_its_handle_with_the_reason_and_can_be_tried_again(string damage, string reason)
    {
        using var host = _game.Start();
        var file = _game.Packed("art/Board.png.data");
        var whole = File.ReadAllBytes(file);
        // Inverts one byte and keeps the length, so only a check of the content can find the
        // damage.
        byte[] flipped = [.. whole[..150], (byte)~whole[150], .. whole[151..]];
        // The last arm serves "flipped" and also "missing", whose file is deleted just after. The
        // three made by ZipWithHash carry a correct hash, so they get past that check and fail on
        // their index.
        File.WriteAllBytes(file, damage switch
        {
            "empty" => [],
            "cut" => whole[..^50],
            "unindexed" => ZipWithHash(index: null),
            "misindexed" => ZipWithHash(index: "{ \"art/Board.png\": 7"),
            "unreferenced" => ZipWithHash(index: "{ \"art/Board.png\": [null] }"),
            _ => flipped,
        });
        if (damage == "missing")
            File.Delete(file);
        // Opening directly gives null and logs nothing; the single error found below belongs to
        // the handle.
        Assert.Null(Bundle.Open(file));

        var failed = host.Load("art/Board.png", preload: true);
        Assert.StartsWith($"Load resource [{file}] failed: {reason}", failed.ErrorText);
        Assert.Null(Cache.GetResourceNoLoadIfNotExists("art/Board.png"));
        Assert.Equal(failed.ErrorText, Assert.Single(host.TakeErrors()));
        var answers = new List<HostObject?>();
        // A failed handle answers within the call, with null, so no step is needed between the
        // three.
        for (var i = 0; i < 3; i++)
            Cache.GetAssetAsync(failed, answers.Add, null, null);
        Assert.Equal([null, null, null], answers);

        // The dependent loads without the board, but its main asset is null and the error names
        // the node and the property.
        Assert.Null(host.Load("sign.template").GetMainAsset());
        Assert.Contains(
            "sign.template: node 'sign': SpriteRenderer: sprite: no open bundle holds 'art/Board.png'", host.TakeErrors()[^1]);
        // Without this sweep the sign could be served from the cache with its board still missing.
        Cache.DestroyUnusedResources();
        File.WriteAllBytes(file, whole);
        Assert.IsType<SceneNode>(host.Load("sign.template", preload: true).AssetObject);
    }

    /// <summary>
    /// The rows cover a circle, a path leading out of the content even when it is listed itself,
    /// absent or null lists, and a hash of the wrong form. All must be refused before the manifest
    /// is used.
    /// </summary>
    [Theory]
    [InlineData("""{ "a.data": { "dependencies": ["b.data"] }, "b.data": { "dependencies": ["a.data"] } }""",
        "a.data -> b.data -> a.data")]
    [InlineData(
        """{ "a.data": { "dependencies": ["../b.data"] }, "../b.data": {} }""", "'../b.data' is not a bundle of this build")]
    [InlineData("""{ "a.data": null }""", "'a.data' has no list of dependencies")]
    [InlineData("""{ "a.data": { "dependencies": null } }""", "'a.data' has no list of dependencies")]
    [InlineData("""{ "a.data": { "dependencies": [null] } }""", "'' is not a bundle of this build")]
    [InlineData("""{ "a.data": { "hash": "zz" } }""", "'a.data' has a hash that is not 32 hexadecimal digits")]
    public void A_manifest_with_a_circle_or_a_way_out_of_the_content_is_refused(string bundles, string error)
    {
        using var host = _game.Start();
        var json = System.Text.Encoding.UTF8.GetBytes($$"""{ "bundles": {{bundles}} }""");
        // Written as a proper bundle with an empty reference list, so the refusal comes from the
        // manifest's content and not from the file.
        File.WriteAllBytes(_game.Packed("bad.data"), BundleFile.Write(new() { ["m.manifest"] = [] }, [("m.manifest", json)]));
        host.Run("cache:LoadMainManifest('bad', print)");
        var res = host.Load("bad");

        Assert.Contains(error, host.TakeErrors()[0]);
        // The callback is not called, and the count of 1 shows that the refused manifest was not
        // retained.
        Assert.Equal((0, 1), (host.Printed.Length, res.RefCount));
    }

    [Fact]
    public void The_direct_loader_takes_one_file_at_a_time_and_gives_up_after_four_attempts()
    {
        using var host = _game.Start(ResourceLoadMode.Direct);
        Resource Request(string path) => Cache.GetResource(path, null, ResourceType.ASSET_BUNDLE, needPreloadAsset: false)!;
        // None of the three has started yet when the first two are destroyed below, as the host
        // has not been stepped.
        var (gone, withdrawn, sign) = (Request("gone"), Request("x"), Request("sign.template"));
        Cache.DestroyResource(gone);
        Cache.DestroyResource(withdrawn);
        // The loader makes one attempt a step, so after three steps "gone" is still being tried
        // and the sign waits behind it. The fourth attempt fails and logs the only error; the
        // withdrawn "x" logs none.
        host.Step(3);
        Assert.Equal((false, true, false), (gone.IsDone, withdrawn.IsDestroy, sign.IsDone));
        host.Step();
        Assert.Equal(["Load resource [Assets/GameAssets/gone] failed: no such file"], host.TakeErrors());

        // A loose asset outlives its handle for as long as the scene shows it.
        var shown = ((SceneNode)host.Load("sign.template").GetMainAsset()!).Copy();
        var texture = shown.GetComponent<SpriteRenderer>()!.Sprite!.Texture;
        Cache.DestroyUnusedResources();
        // The handle has gone, but the copy in the scene still uses the texture; the next sweep
        // takes it once the copy is destroyed.
        Assert.Equal((true, true), (sign.IsDestroy, texture.IsAlive));
        shown.DestroyNow();
        Cache.DestroyUnusedResources();
        Assert.False(texture.IsAlive);
    }

    [Theory]
    [MemberData(nameof(Modes), MemberType = typeof(ContentHost))]
    public void Loading_and_releasing_leaves_nothing_behind(ResourceLoadMode mode) => LoadAndRelease(mode, rounds: 10);

    /// <summary>
    /// The category lets a test run filter out this long variant of the test above.
    /// </summary>
    [Theory, Trait("Category", "Soak")]
    [MemberData(nameof(Modes), MemberType = typeof(ContentHost))]
    public void Loading_and_releasing_a_thousand_times_leaves_nothing_behind(ResourceLoadMode mode) =>
        LoadAndRelease(mode, rounds: 1000);

    [Fact]
    public void Scripts_set_the_download_cache_in_days_and_megabytes_beyond_what_32_bits_hold()
    {
        using var host = new TestHost();
        host.Run("""
            cache = Framework.ResourceCache.Instance
            cache.EngineCachingExpirationDelayInDays = 2
            cache.EngineCachingMaximumStorageSpaceInMb = 3000
            cache:EnableEngineCachingCompression(false)
            """);
        // Two days are 2 * 86,400 = 172,800 seconds, 2,880 minutes or 48 hours; the one setting is
        // read back in four units.
        Assert.Equal("172800 2880 48 2 3000 3000 0",
            host.Eval<string>("""
                table.concat({ cache.EngineCachingExpirationDelayInSecs, cache.EngineCachingExpirationDelayInMinutes,
                    cache.EngineCachingExpirationDelayInHours, cache.EngineCachingExpirationDelayInDays,
                    cache.EngineCachingMaximumStorageSpaceInMb, cache.EngineCachingUnusedSpaceInMb,
                    cache.EngineCachingUsedSpaceInMb }, ' ')
                """));
        // 3000 shifted by 20 is 3,145,728,000, more than a signed 32-bit integer holds, so the
        // constant has to be a long.
        Assert.Equal((3000L << 20, false, Path.Combine(host.Game.DataFolder, "DownloadCache")),
            (DownloadCache.Default.MaximumBytes, DownloadCache.Default.CompressionEnabled,
            host.Eval<string>("cache.EngineCachingSpacePath")));
    }

    /// <summary>
    /// Entries that are not exactly one key and one value are dropped, as the first row shows. An
    /// empty value for isLuaBundle gives true and an absent one false. A key followed by a space is
    /// not recognised, yet it is written back unchanged.
    /// </summary>
    [Theory]
    [InlineData("resLoadMode=2;;junk;a=b=c", ResourceLoadMode.RemoteAssetBundle, false, "resLoadMode=2;")]
    [InlineData("isLuaBundle=;resLoadMode=1\n", ResourceLoadMode.AssetBundle, true, "isLuaBundle=;resLoadMode=1\n;")]
    [InlineData("isLuaBundle =1", ResourceLoadMode.Direct, false, "isLuaBundle =1;")]
    public void The_load_mode_text_is_read_without_trimming(string text, ResourceLoadMode mode, bool luaBundle, string written)
    {
        // Starts as true, so that a false result must come from Parse and not from the default.
        var parser = new ResourceLoadModeParser { isLuaBundle = true };
        parser.Parse(text);
        Assert.Equal((mode, luaBundle, written), (parser.resLoadMode, parser.isLuaBundle, parser.ToString()));
    }

    /// <summary>A zip that passes the check for damage, with the index given, or none.</summary>
    private static byte[] ZipWithHash(string? index)
    {
        // An MD5 hash has 16 bytes, which makes 32 hexadecimal digits.
        const int hashLength = 32;
        using var buffer = new MemoryStream();
        // The archive reserves the hash's place as its comment, which a zip keeps at its very end.
        // The block must close before the buffer is read, because the directory and the comment
        // are written on disposal.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create) { Comment = new string('0', hashLength) })
        {
            if (index is not null)
            {
                using var entry = zip.CreateEntry("index.json").Open();
                entry.Write(Encoding.UTF8.GetBytes(index));
            }
        }
        var bytes = buffer.ToArray();
        // Hashes everything before the last 32 bytes and writes the digits over the reserved
        // zeros. The length stays the same, so the zip remains valid.
        Encoding.ASCII.GetBytes(Convert.ToHexStringLower(MD5.HashData(bytes.AsSpan(..^hashLength))), bytes.AsSpan(^hashLength));
        return bytes;
    }

    /// <summary>
    /// Counts handles, assets, bundles, scene roots and open files within the game's folder before
    /// and after the rounds. The files are counted through /proc/self/fd, so this needs Linux.
    /// </summary>
    private void LoadAndRelease(ResourceLoadMode mode, int rounds)
    {
        using var host = _game.Start(mode);
        (int, int, int, int, int) Census() =>
            (Cache.Handles.Count, LoadedContent.Current.Assets.Count, LoadedContent.Current.Bundles.Count,
            Scenes.Roots.Count,
                Directory.GetFiles("/proc/self/fd").Count(file => new FileInfo(file).LinkTarget?.StartsWith(_game.Path) == true));
        // Taken after the start, so the main manifest is part of both counts.
        var before = Census();
        for (var i = 0; i < rounds; i++)
        {
            // Alternates between preloaded and not, so that both ways of getting the main asset
            // are checked for leaks.
            var res = host.Load("sign.template", preload: i % 2 == 0);
            res.Retain();
            // Taken while the handle is retained, as the sweep below must destroy the texture of
            // the sign's dependency along with the sign.
            var texture = ((SceneNode)res.GetMainAsset()!).GetComponent<SpriteRenderer>()!.Sprite!.Texture;
            res.Release();
            Cache.DestroyUnusedResources();
            Assert.False(texture.IsAlive);
        }
        Assert.Equal(before, Census());
    }
}

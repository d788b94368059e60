/*
 * Checks how clothes are put on a skeleton, taken off, repacked into one texture and shaped by a
 * library of meshes, both from scripts and by direct calls. A test that needs a skeleton makes a
 * Puppet, writes garments for it by name, drives the SkeletonSkinView of the puppet's node and
 * reads the slots back. Garments have to be written before a script or Load asks for them. Init
 * fills MeshAttachmentManager.Instance, a single shared library, so a test fills it before it asks
 * for clones.
 */
using System.Text;
using PjVumo;
using Vumo.Tests.Assets;
using Vumo.Tests.Rendering;
using Vumo.Tests.Skeletons;

namespace Vumo.Tests.Characters;

public sealed class ClothesTests
{
    /// <summary>
    /// A 4 x 4 region for garments whose picture does not matter.
    /// </summary>
    private const string Any = """{ "rect": [0, 0, 4, 4] }""";
    /// <summary>
    /// Has no braces and no vertices, so that each shape can add its own vertices or leave them out
    /// to provoke an error.
    /// </summary>
    private const string Triangle = """ "uvs": [0, 0, 1, 0, 0, 1], "triangles": [0, 1, 2] """;

    /// <summary>
    /// The expected text has one word for each slot in slot order, with a dash for a slot that
    /// shows nothing. The second argument of AddAttachment marks a garment as temporary and the
    /// third puts it into the slots at once; without it a lasting garment waits for
    /// ShowAttachments, and a temporary one is not shown by that call. Temporary and lasting
    /// garments are removed separately: with cap temporary and mixed lasting, RemoveAll(false)
    /// brings hat#cap back. The last row fails on slot 4 because the slots are 0 to 3.
    /// </summary>
    [Theory]
    [InlineData("assert(view:AddAttachment(mixed, false, true) == '1,2,3,3,0')", "body hat #hat arm#left#2")]
    [InlineData("view:AddAttachment(mixed, false, false); view:ShowAttachments(3)", "body - - arm#left#2")]
    [InlineData("view:AddAttachment(mixed, false, true); view:HideAttachments(1); view:RemoveAttachment(3, false)",
        "body - #hat -")]
    [InlineData("view:AddAttachment(cap, true, false); view:ShowAttachments(1)", "body - - -")]
    [InlineData("view:AddAttachment(mixed, false, true); view:RemoveAttachment(1, true)", "body hat #hat arm#left#2")]
    [InlineData("view:AddAttachment(cap, true, true); view:RemoveAttachment(1, false)", "body hat#cap - -")]
    [InlineData("view:AddAttachment(cap, true, true); view:RemoveAttachment(1, true)", "body - - -")]
    [InlineData("view:AddAttachment(cap, true, true); view:AddAttachment(mixed, false, true); view:RemoveAll(false)",
        "body hat#cap - -")]
    [InlineData("view:AddAttachment(cap, true, true); view:AddAttachment(mixed, false, true); view:RemoveAll(true)",
        "body - - -")]
    [InlineData("assert(not pcall(view.HideSlot, view, 'tail') and not pcall(view.ShowAttachments, view, 4))", "body - - -")]
    public void Scripts_put_clothes_on_and_take_them_off(string script, string shown)
    {
        using var puppet = new Puppet();
        // AddAttachment answers with the slot of each region in this order: hat 1, #hat 2,
        // arm#left#2 and arm both 3, body#x 0, which reads 1,2,3,3,0. The tail adds nothing
        // because no slot fits it. Of the two regions for slot 3 the first is shown, and body#x
        // does not displace the body.
        puppet.Garment("mixed",
            $""" "hat": {Any}, "#hat": {Any}, "tail": {Any}, "arm#left#2": {Any}, "arm": {Any}, "body#x": {Any} """);
        // What follows the # is a variant, so this lands in slot 1 like the hat of mixed and
        // competes with it there.
        puppet.Garment("cap", $""" "hat#cap": {Any} """);
        puppet.Host.Run($"view = PjVumo.SkeletonSkinView.Get(node); {script}");
        Assert.Equal(shown, puppet.Shown);
    }

    /// <summary>
    /// Both attachments are called body, so a comparison of names could not tell them apart; the
    /// test compares the objects themselves.
    /// </summary>
    [Fact]
    public void A_garment_that_is_named_like_the_body_part_it_replaces_comes_off_again()
    {
        using var puppet = new Puppet();
        // The bare attachment has to be remembered before the shirt goes on, since the slot then
        // holds another one.
        var (view, bare) = (SkeletonSkinView.Get(puppet.Animated.Node), puppet.Skeleton.Slots[0].Attachment);
        puppet.Garment("shirt", $""" "body": {Any} """);
        view.AddAttachment(puppet.Host.Load("shirt.skeletonatlas"), isTemp: false, addToSlot: true);
        Assert.NotSame(bare, puppet.Skeleton.Slots[0].Attachment);
        view.RemoveAttachment(0, isTemp: false);
        Assert.Same(bare, puppet.Skeleton.Slots[0].Attachment);
    }

    [Fact]
    public void Turned_and_trimmed_clothes_stand_upright_through_repacking_and_after_their_atlas_is_unloaded()
    {
        using var puppet = new Puppet(graphics: true);
        var (host, view) = (puppet.Host, SkeletonSkinView.Get(puppet.Animated.Node));
        var camera = Stage.PixelCamera();
        (camera.OrthographicSize, camera.Transform.Position) = (0.5f, new Vector3(10, 20, -10));
        // The body could otherwise cover pixels where the probes expect the background.
        view.HideSlot("body");
        // Rotated on the page, the 40 x 20 rectangle is drawn 20 wide and 40 high. The full
        // picture of 80 x 80 is centred on the hand, so the offset puts the corner at 50 - 80 / 2
        // = 10 to the right and 40 - 80 / 2 = 0 up.
        view.AddAttachment(puppet.Garment("hat", """
            "hat": { "rect": [0, 10, 40, 20], "rotated": true, "offset": [50, 40], "fullSize": [80, 80] }
            """), isTemp: false, addToSlot: true);
        // Each quarter of the hat has a colour of its own, so a turned or mirrored hat fails as
        // surely as a shifted one. The columns 57 and 83 lie just outside it, and the row 47 lies
        // below it.
        ExpectHat();

        view.OptimizeSkin();
        ExpectHat();
        var packedBefore = PackedSize();
        // Once the skin is repacked, nothing else needs the garment's own page. After these two
        // calls its texture is gone, so whatever is drawn later has to come from the packed copy.
        ContentHost.Cache.DestroyUnusedResources();
        UnusedAssets.Unload();
        Assert.Null(puppet.Skeleton.Slots[1].Attachment!.Region!.Original.Page.Texture);
        // One more lasting garment changes what has to be packed, which gives the next texture
        // another size.
        view.AddAttachment(puppet.Garment("sleeve", """ "arm": { "rect": [0, 0, 40, 40] } """), isTemp: false, addToSlot: true);
        view.AddAttachment(puppet.Garment("trial", $""" "#hat": {Any} """), isTemp: true, addToSlot: true);
        view.OptimizeSkin();
        Assert.NotEqual(packedBefore, PackedSize()); // The hat came from a texture of another size,
        ExpectHat();
        view.OptimizeSkin(); // and now from a copy of one of the same size.
        ExpectHat();
        // In slot order: body, hat, #hat, arm. The trial in slot 2 is temporary, so repacking
        // leaves it on its own page. The body is packed although it is hidden, because HideSlot
        // leaves the attachment in its slot.
        Assert.Equal(["Repacked skin", "Repacked skin", "page.png", "Repacked skin"],
            puppet.Skeleton.Slots.Select(slot => slot.Attachment!.Region!.Page.Name));

        host.Run("PjVumo.TweenHelper.SetRendererMaterialAlpha(node, 0)");
        // This pixel was green while the hat was opaque.
        host.Frame().Expect(65, 60, camera.BackgroundColor);
        Assert.Equal(0, puppet.Skeleton.Color.A);

        // Looks the page up again at each call, because repacking gives the slot another region.
        Vector2 PackedSize() => puppet.Skeleton.Slots[1].Attachment!.Region!.Page.Size;

        // The hat is 20 x 40, and its bottom left corner is 10 pixels right of the hand.
        void ExpectHat() => host.Frame()
            .Expect(65, 60, Color.Green).Expect(75, 60, Color.White).Expect(65, 80, Color.Red).Expect(75, 80, Color.Blue)
            .Expect(57, 70, camera.BackgroundColor).Expect(83, 70, camera.BackgroundColor).Expect(70, 47, camera.BackgroundColor);
    }

    [Fact]
    public void Scripts_reach_the_view_and_a_library_of_their_own()
    {
        using var puppet = new Puppet();
        // The tail has no slot: it is logged and left out, so AddAttachment answers with 1 alone.
        puppet.Garment("cap", $""" "hat#cap": {Any}, "tail": {Any} """);
        // Only the front side has a shape for hat#cap, so the clone for the back must be nil.
        puppet.Host.Game.WriteContent("own.json",
            $$"""{ "front": { "hat#cap": { {{Triangle}}, "vertices": [0, 0, 1, 0, 0, 1] } }, "back": {} }""");
        // The three resources arrive through callbacks, each of which sets one global. The call
        // with page.png has to fail, and select(2, ...) keeps the message that pcall returns after
        // its false.
        puppet.Host.Run("""
            local cache, view = Framework.ResourceCache.Instance, PjVumo.SkeletonSkinView.Get(node)
            assert(view.skel == node:GetComponent(Host.AnimatedSkeleton).Skeleton and view.skelAni.Node == node)
            view.isFront, view.Visible = false, false
            view:SetSortingIndex(7)
            view:SetEnableTime(true)
            PjVumo.SkeletonSkinView.ResetMaterial()
            cache:GetResource("cap.skeletonatlas", function(res) used = view:AddAttachment(res, false, true) end, nil, 0, false)
            cache:GetResource("page.png", function(res)
                wrong = select(2, pcall(view.AddAttachment, view, res, false, true))
            end, nil, 0, false)
            cache:GetResource("own.json", function(res)
                own = PjVumo.MeshAttachmentManager.New()
                own:Init(res:GetMainAsset())
            end, nil, 0, false)
            """);
        // Waits for all three callbacks, since the checks below read what they set.
        puppet.Host.StepUntil("used and wrong and own");
        // The third answer is false only while the shared library has no front shape named
        // hat#cap; a library made with New must not fill it.
        puppet.Host.Run("""
            local region = cap.Regions[0]
            local function has(library, isFront) return tostring(library:GetClone(region, isFront) ~= nil) end
            shapes = has(own, true) .. " " .. has(own, false) .. " " .. has(PjVumo.MeshAttachmentManager.Instance, true)
            """);

        var renderer = puppet.Animated.GetComponent<MeshRenderer>()!;
        Assert.Equal(("1", "body hat#cap - -"), (puppet.Host.Eval<string>("used"), puppet.Shown));
        Assert.Equal((7, false), (renderer.SortingOrder, renderer.Enabled));
        Assert.Contains("'page.png' is no skeleton atlas", puppet.Host.Eval<string>("wrong"));
        Assert.Equal("true false false", puppet.Host.Eval<string>("shapes"));
        Assert.Contains(puppet.Host.Log, line => line.Contains("No slot: tail"));
        // Get hands back the view that the script changed, so the setting is still there.
        Assert.False(SkeletonSkinView.Get(puppet.Animated.Node).isFront);
    }

    [Fact]
    public void Repacking_keeps_shared_regions_shared_and_makes_an_empty_skin_of_an_empty_one()
    {
        using var puppet = new Puppet();
        var view = SkeletonSkinView.Get(puppet.Animated.Node);
        // No entries means nothing to pack, and the result is still a named skin.
        var empty = view.GetRepackedSkin(new Skin("bare"), "Repacked skin", Shader.Skeleton);
        Assert.Equal(("Repacked skin", 0), (empty.Name, empty.Entries.Length));
        Assert.StartsWith("Skin was null",
            Assert.Throws<ArgumentNullException>(() => view.GetRepackedSkin(null, "Repacked skin", Shader.Skeleton)).Message);

        view.OptimizeSkin();
        // The entries of the puppet's skin share a region. Were it copied for each entry, Distinct
        // would leave several and Single would throw.
        var regions = puppet.Skeleton.Skin!.Entries.Select(entry => entry.Attachment.Region!).Distinct().ToArray();
        Assert.Equal(["Repacked skin"], regions.Select(region => region.Page.Name));
        Assert.Equal(new Rect(0, 0, 12, 12), Assert.Single(regions).Rect); // At 0.6 of the 20 pixels of the page that it uses.
        Assert.Equal((16, 16), (regions[0].Page.Texture!.Width, regions[0].Page.Texture!.Height)); // 12 and the padding of 2.
    }

    [Fact]
    public void The_library_gives_clones_of_the_shapes_of_a_view()
    {
        using var puppet = new Puppet();
        // The bare number is no pair of coordinates and is read as a zero offset, which is checked
        // below.
        var atlas = puppet.Garment("dress", $$""" "hat": {{Any}}, "arm": { "rect": [0, 0, 4, 4], "offset": 3 } """);
        var (library, region) = (MeshAttachmentManager.Instance, atlas.Regions[1]);
        // Three uv pairs with six vertex numbers are plain points, two numbers each. Any other
        // length is read as weighted: a bone count, then bone, x, y and weight for each bone, so
        // here 1 + 4 = 5 numbers a vertex. The last one names bone 9, which the puppet lacks.
        Init($$"""
            { "front": { "arm": { {{Triangle}}, "vertices": [100, 0, 0, 100, 0, 0],
                                "color": "ff000080", "hull": 3, "width": 50 } },
              "back": { "arm": { {{Triangle}}, "vertices": [1, 0, 100, 0, 1,  1, 1, 0, 0, 1,  1, 9, 0, 0, 1] } } }
            """);
        var (front, back) = (library.GetClone(region, isFront: true)!, library.GetClone(region, isFront: false)!);
        // Lengths are scaled by a hundredth, so width 50 becomes 0.5 and 100 becomes 1. The alpha
        // 80 is hexadecimal for 128, and a hull of 3 points is stored as 6 coordinates.
        Assert.Equal((128 / 255f, 6, 0.5f, Vector2.Zero), (front.Color.A, front.HullLength, front.Width, region.Offset));
        Assert.Equal([1, 0, 0, 1, 0, 0], front.Vertices);
        // The bone list keeps a count and an index for each vertex; positions and weights are held
        // apart from it.
        Assert.Equal([1, 0, 1, 1, 1, 9], back.Bones);
        Assert.NotSame(front, library.GetClone(region, isFront: true));
        Assert.Null(library.GetClone(atlas.Regions[0], isFront: true));

        var view = SkeletonSkinView.Get(puppet.Animated.Node);
        // Makes the view take the back shape, the one with the missing bone.
        view.isFront = false;
        Assert.Contains("bone 9", Assert.Throws<ArgumentException>(() => view.AddAttachment(atlas, false, true)).Message);
        // The hat comes before the arm in the atlas, yet it is not put on either: a call that
        // fails leaves the slots as they were.
        Assert.Equal("body - - -", puppet.Shown);
    }

    [Fact]
    public void A_clothes_asset_is_stored_and_finds_its_parts_by_name()
    {
        using var host = new TestHost();
        host.Game.WritePicture("sheet.png", Color.Red, 8, 4);
        host.Game.WriteContent("parts.spriteatlas",
            """{ "picture": "sheet.png", "sprites": { "cuff": { "rect": [4, 0, 4, 4] } } }""");
        // The name is listed twice on purpose: a lookup takes the first match, (1, 2), and a name
        // that is not listed gives a zero offset.
        var coat = host.Import<ClothesAsset>("coat.asset", """
            { "$type": "ClothesAsset", "atlas": "parts.spriteatlas",
              "nameList": ["cuff", "cuff"], "offsetList": [[1, 2], [3, 4]] }
            """);
        Assert.Equal((new Vector2(1, 2), Vector2.Zero), (coat.GetOffset("cuff"), coat.GetOffset("hem")));
        Assert.Equal("cuff", coat.GetPart("cuff")!.Name);
        coat.AddPart("hem", new Vector2(5, 6));
        Assert.Equal(["cuff", "cuff", "hem"], coat.NameList);
        Assert.Equal(new Vector2(5, 6), coat.GetOffset("hem"));
        coat.clear();
        Assert.Equal((0, 0), (coat.NameList.Count, coat.OffsetList.Count));
    }

    /// <summary>
    /// The front is read first, so its errors come before a missing back. Seven vertex numbers are
    /// not 2 x 3, so they are read as weighted: the first vertex takes five, and the second asks
    /// for two bones with one number left, hence vertex 2, counted from one. In the last row a
    /// single uv pair allows only the index 0, so the 1 is out of range.
    /// </summary>
    [Theory]
    [InlineData("""{ "front": {} }""", "\"back\" is missing")]
    [InlineData("""{ "front": { "a": 1 } }""", "front: a: expected an object")]
    [InlineData("""{ "front": { "a": { "color": "ff0000" } } }""",
        "front: a: color: Color hexidecimal length must be 8, recieved: ff0000")]
    [InlineData($$"""{ "front": {}, "back": { "a": { {{Triangle}} } } }""", "back: a: \"vertices\" is missing")]
    [InlineData($$"""{ "front": { "a": { {{Triangle}}, "vertices": [1, 0, 0, 0, 1, 2, 0] } } }""",
        "front: a: vertices: vertex 2")]
    [InlineData("""{ "front": { "a": { "uvs": [0, 0], "vertices": [0, 0], "triangles": [0, 0, 1] } } }""",
        "front: a: triangles:")]
    public void A_wrong_shape_is_an_error_that_names_the_place(string text, string place)
    {
        using var host = TestHost.Bare();
        Assert.Contains($"shapes: {place}", Assert.Throws<ContentException>(() => Init(text)).Message);
    }

    /// <summary>
    /// The name given here is what the error messages start with.
    /// </summary>
    private static void Init(string text) =>
        MeshAttachmentManager.Instance.Init(new Folio(Encoding.UTF8.GetBytes(text)) { Name = "shapes" });
}

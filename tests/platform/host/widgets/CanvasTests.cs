/*
 * Draws canvases on a test host and judges them by the pixels of the screen, by hit tests and by
 * the counters of the graphics layer. A test builds its widgets with Stage, changes them, and
 * calls Draw, which steps one frame and takes the picture. The screen starts as 100 x 100 pixels
 * with y running upwards, so expected counts are plain areas in pixels. Most positions are chosen
 * just inside or outside an edge, so a change of size or scale has to be followed through the
 * numbers.
 */
namespace Vumo.Tests.Widgets;

public sealed class CanvasTests
{
    /// <summary>
    /// Steps before it takes the picture, so changes made since the last frame are in it. A picture
    /// taken without the step would show the old state.
    /// </summary>
    private static Picture Draw(TestHost host)
    {
        host.Step();
        return Picture.OfScreen();
    }

    /// <summary>Red borders of 2 pixels around a middle of 4, whose left half is green and right half blue.</summary>
    private static Sprite Framed()
    {
        // Point filtering keeps neighbouring colours from mixing, which the exact pixel counts
        // depend on.
        var texture = new Texture2D(8, 8) { Filter = TextureFilter.Point };
        // The column is i % 8 and the row i / 8: i = 17 is column 1, so red; i = 18 is column 2 of
        // row 2, so green; i = 20 is column 4, so blue.
        for (var i = 0; i < 64; i++)
            texture.Pixels[i] = i % 8 is < 2 or > 5 || i / 8 is < 2 or > 5 ? Color.Red : i % 8 < 4 ? Color.Green : Color.Blue;
        return new Sprite(texture, new Rect(0, 0, 8, 8), new Vector2(0.5f), border: new Vector4(2));
    }

    [Fact]
    public void Graphics_blend_in_tree_order_and_follow_every_kind_of_change()
    {
        using var host = TestHost.Drawing();
        var canvas = Stage.NewCanvas();
        var (first, second) = (canvas.Put<Pane>(), canvas.Put<Pane>());
        var (red, blue) = (first.Paint(Color.Red), second.Paint(Color.Blue, width: 50));
        blue.Renderer.Alpha = 0.5f;
        // Blue at half alpha over red gives (0.5, 0, 0.5) where the two overlap, and red stays as
        // it is to the right of x = 50.
        Draw(host).Expect(25, 50, new Color(0.5f, 0, 0.5f)).Expect(75, 50, Color.Red);
        second.AnchoredPosition += new Vector2(50, 0);
        Draw(host).Expect(25, 50, Color.Red).Expect(75, 50, new Color(0.5f, 0, 0.5f));
        second.SetAsFirstSibling();
        // As first sibling the blue pane is drawn before the opaque red one, which then hides it.
        Draw(host).Expect(75, 50, Color.Red);
        // A canvas of its own with a higher order lifts the pane over its sibling again, although
        // it is still the first in the tree.
        var raised = second.With<Canvas>();
        (raised.OverrideSorting, raised.SortingOrder) = (true, 1);
        Draw(host).Expect(75, 50, new Color(0.5f, 0, 0.5f));
        red.Enabled = false;
        second.Node.Destroy();
        host.Step();
        Assert.Equal(100 * 100, Draw(host).Count(Color.Black));
    }

    [Fact]
    public void White_images_show_their_texture_as_it_is_and_every_colour_that_comes_to_them_multiplies_it()
    {
        using var host = TestHost.Drawing();
        var texture = new Texture2D(1, 1);
        texture.SetPixels([new Color(1, 0.5f, 0, 0.5f)]);
        var canvas = Stage.NewCanvas();
        var (left, right) = (canvas.Put<Image>(width: 50), canvas.Put<Image>(x: 50, width: 50));
        left.Sprite = right.Sprite = new Sprite(texture);
        // The texture's (1, 0.5, 0) at alpha 0.5 over black gives (0.5, 0.25, 0). The tint (0, 1,
        // 1) takes the red out of that, and a material red of 0.5 halves it to 0.25.
        var (plain, greened, halved) = (new Color(0.5f, 0.25f, 0), new Color(0, 0.25f, 0), new Color(0.25f, 0.25f, 0));
        Draw(host).Expect(25, 50, plain).Expect(75, 50, plain);
        right.Color = new Color(0, 1, 1);
        Draw(host).Expect(25, 50, plain).Expect(75, 50, greened);
        right.Color = Color.White;
        // The default material is shared, so this one change has to reach both images.
        Graphic.DefaultMaterial.Color = new Color(0.5f, 1, 1);
        Draw(host).Expect(25, 50, halved).Expect(75, 50, halved);
        // Back to white, because the material is static and the last expectation needs the right
        // image plain again.
        Graphic.DefaultMaterial.Color = Color.White;
        left.Renderer.Alpha = 0;
        Draw(host).Expect(25, 50, Color.Black).Expect(75, 50, plain);
    }

    [Fact]
    public void Neighbours_share_a_draw_call_and_an_unchanged_canvas_costs_no_upload_and_no_memory()
    {
        using var host = TestHost.Drawing();
        var canvas = Stage.NewCanvas();
        var view = canvas.Paint(Color.Gray).With<ScrollView>();
        view.With<Mask>();
        view.Content = view.Put<ColumnLayout>().Pane;
        for (var i = 0; i < 20; i++)
            view.Content.Paint(Color.Red);
        for (var i = 0; i < 20; i++)
            canvas.Put<Text>().Content = $"{i}";
        InputFeed.MoveMouse(new Vector2(50));
        // Layout, meshes and the arrival of the pointer are dealt with in these steps, before the
        // counters are read. Measured from the first frame, the building of the canvas would count
        // as a cost.
        host.Step(2);
        var uploads = Graphics.Uploads;
        Assert.Equal(0, host.AllocatedIn(5));
        Assert.Equal(uploads, Graphics.Uploads);
        Assert.Equal(4, Graphics.DrawCalls); // The mask, the images, the mask's end and the texts.
    }

    /// <summary>
    /// The outer mask spans 0 to 60 and the inner one 30 to 90 on both axes, so the content shows
    /// in their overlap from 30 to 60, which is 900 pixels.
    /// </summary>
    [Fact]
    public void Nested_masks_intersect_and_leave_later_siblings_alone()
    {
        using var host = TestHost.Drawing();
        var canvas = Stage.NewCanvas();
        var outer = canvas.Paint(Color.Blue, 0, 0, 60, 60).With<Mask>();
        var inner = outer.Paint(Color.Yellow, 30, 30, 60, 60).With<Mask>();
        inner.ShowGraphic = false;
        // The offset of -30 undoes the inner mask's position, so the content would cover the whole
        // screen if nothing cut it.
        var content = inner.Paint(Color.White, -30, -30);
        content.Material = new Material(Shader.UI) { Color = Color.Red };
        // A mask whose graphic is fully transparent lets nothing of its child through. The 100
        // green pixels expected below are those of the unmasked image in the corner.
        canvas.Paint(Color.Clear, 70, 0, 10, 10).With<Mask>().Paint(Color.Green, -70, 0);
        canvas.Paint(Color.Green, 90, 90, 10, 10);
        // The point (75, 75) lies inside the inner mask but outside the outer one, so it fails if
        // the inner mask replaces the outer instead of narrowing it.
        var picture = Draw(host).Expect(45, 45, Color.Red).Expect(10, 10, Color.Blue).Expect(75, 75, Color.Black);
        Assert.Equal((30 * 30, 10 * 10), (picture.Count(Color.Red), picture.Count(Color.Green)));

        // The colour is changed on the content's own material, after masking has been applied to
        // it, and still has to show.
        content.Material.Color = Color.Yellow;
        // Without the outer mask the inner one cuts alone, which leaves its full 60 x 60.
        outer.Enabled = false;
        Assert.Equal(60 * 60, Draw(host).Count(Color.Yellow));
        // A mask whose image is disabled stops cutting, so the content reaches (10, 10).
        inner.GetComponent<Image>()!.Enabled = false;
        Draw(host).Expect(10, 10, Color.Yellow);

        canvas.Node.DestroyNow();
        // Masked graphics take their stencil materials from a cache. Once the canvas is gone no
        // entry may be left, so whatever takes a material has to give it back.
        Assert.Empty(RunState.Of<StencilMaterials.Cache>().ByRecipe);
    }

    [Fact]
    public void Slices_keep_their_borders_and_tiles_repeat_between_them()
    {
        using var host = TestHost.Drawing();
        var image = Stage.NewCanvas().Put<Image>(width: 42, height: 24);
        (image.Sprite, image.Type) = (Framed(), ImageType.Sliced);
        // The borders keep their 2 pixels and the middle stretches to 38 x 20. Its colours meet at
        // 2 + 19 = 21, so 20 is the last green column and 21 the first blue one.
        var sliced = Draw(host).Expect(20, 10, Color.Green).Expect(21, 10, Color.Blue);
        Assert.Equal(42 * 24 - 38 * 20, sliced.Count(Color.Red));

        image.Type = ImageType.Tiled;
        // The 4-pixel middle repeats from x = 2, with green at 2 and 3 and blue at 4 and 5. At x =
        // 39 the offset is 37, and 37 % 4 = 1 is green again, in a last tile that is cut in half.
        var tiled = Draw(host).Expect(2, 10, Color.Green).Expect(4, 10, Color.Blue).Expect(39, 10, Color.Green);
        Assert.Equal(sliced.Count(Color.Red), tiled.Count(Color.Red));

        // Two borders need 4 pixels but only 2 are left. The borders have to shrink to fit, with
        // no middle between them and nothing drawn outside.
        image.Pane.Size = new Vector2(2, 24);
        Assert.Equal(2 * 24, Draw(host).Count(Color.Red));
    }

    /// <summary>
    /// The point in each row tells the direction, the count tells the share. In the last row 0.375
    /// of a turn is 135 degrees anticlockwise from the top; (10, 40) lies at about 104 degrees and
    /// is covered, while clockwise it would not be.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Linear, FillOrigin.Left, true, 0.3f, 10, 90)]
    [InlineData(FillMethod.Linear, FillOrigin.Top, true, 0.3f, 90, 90)]
    [InlineData(FillMethod.Radial, FillOrigin.Top, true, 0.25f, 90, 90)]
    [InlineData(FillMethod.Radial, FillOrigin.Top, false, 0.375f, 10, 40)]
    public void A_fill_covers_its_share_from_its_origin(
        FillMethod method, FillOrigin origin, bool clockwise, float amount, int x, int y)
    {
        using var host = TestHost.Drawing();
        var image = Stage.NewCanvas().Paint(Color.Red);
        (image.Type, image.FillMethod, image.FillOrigin) = (ImageType.Filled, method, origin);
        (image.FillClockwise, image.FillAmount) = (clockwise, amount);
        // The margin of 50 pixels in 10,000 allows for the pixels that a slanted edge cuts.
        Assert.InRange(Draw(host).Expect(x, y, Color.Red).Count(Color.Red), amount * 10_000 - 50, amount * 10_000 + 50);
    }

    [Fact]
    public void An_outline_lies_behind_its_graphic_until_it_is_disabled()
    {
        using var host = TestHost.Drawing();
        var outline = Stage.NewCanvas().Paint(Color.Red, 40, 40, 20, 20).With<Outline>();
        (outline.EffectColor, outline.EffectDistance) = (Color.Blue, new Vector2(3));
        // The image spans 40 to 60 and the effect reaches 3 pixels further, so 37 is the first
        // blue column, 36 is black and 62 is the last blue row.
        Draw(host).Expect(41, 50, Color.Red).Expect(37, 50, Color.Blue).Expect(50, 62, Color.Blue).Expect(36, 50, Color.Black);
        outline.Enabled = false;
        Assert.Equal(0, Draw(host).Count(Color.Blue));
    }

    [Theory]
    [InlineData(CanvasMode.Overlay, false)]
    [InlineData(CanvasMode.Camera, false)]
    [InlineData(CanvasMode.Camera, true)]
    public void A_scaled_canvas_is_drawn_and_hit_in_the_same_place_and_follows_a_resize(CanvasMode mode, bool orthographic)
    {
        using var host = TestHost.Drawing();
        // The camera is moved and turned so that a canvas that did not follow it would miss the
        // expected pixels.
        var camera = new SceneNode().AddComponent<Camera>();
        (camera.Orthographic, camera.Transform.Position, camera.Transform.EulerAngles) =
            (orthographic, new(3, 4, 5), new(20, 30, 0));
        var canvas = Stage.NewCanvas();
        (canvas.Mode, canvas.WorldCamera) = (mode, camera);
        canvas.With<CanvasScaler>().ReferenceResolution = new Vector2(200);
        var image = canvas.Paint(Color.Red, 20, 20, 40, 40);
        // 200 reference units on 100 pixels give a scale of 0.5, so the image from 20 to 60 units
        // stands at 10 to 30 pixels.
        Assert.Equal(20 * 20, Draw(host).Expect(10, 10, Color.Red).Count(Color.Red));

        // The scale follows the width: 200 / 200 = 1, and the image now stands at 20 to 60 pixels.
        // The two raycasts probe either side of its left edge.
        host.Display.Size = (200, 100);
        Assert.Equal(40 * 40, Draw(host).Expect(20, 20, Color.Red).Count(Color.Red));
        Assert.Same(image.Node, EventSystem.Raycast(new Vector2(21, 59)).Node);
        Assert.Null(EventSystem.Raycast(new Vector2(19, 59)).Node);
    }

    [Theory]
    [InlineData(50, 50, true)]
    [InlineData(63, 63, true)] // Outside the image as it would stand unturned and unscaled.
    [InlineData(64, 36, false)] // Inside the box around its corners.
    [InlineData(90, 90, false)]
    public void An_image_that_is_turned_and_scaled_on_an_overlay_is_hit_where_it_is_drawn(int x, int y, bool hit)
    {
        using var host = TestHost.Drawing();
        var image = Stage.NewCanvas().Paint(Color.Red, 40, 40, 20, 20);
        (image.Pane.LocalEulerAngles, image.Pane.LocalScale) = (new Vector3(0, 0, 45), new Vector3(2, 1, 1));
        Assert.Equal(hit, Picture.Matches(Draw(host)[x, y], Color.Red));
        // The half moves the probe to the middle of the pixel that was looked at, so drawing and
        // hit test are asked about the same point.
        Assert.Equal(hit ? image.Node : null, EventSystem.Raycast(new Vector2(x + 0.5f, y + 0.5f)).Node);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("carried")]
    [InlineData("widened")]
    [InlineData("turned")]
    public void An_image_is_hit_where_it_stands_though_it_changed_after_it_was_drawn(string change)
    {
        using var host = TestHost.Drawing();
        var holder = Stage.NewCanvas().Put<Pane>();
        var image = holder.Paint(Color.Red, 10, 10, 40, 10);
        var probe = new Vector2(30.5f, 32.5f);
        Draw(host);
        Assert.Null(EventSystem.Raycast(probe).Node);
        // The image covers x 10 to 50 and y 10 to 20. Each change brings it over the probe: the
        // moves lift it to 30 to 40, and the quarter turn about its middle (30, 15) gives x 25 to
        // 35 and y -5 to 35.
        switch (change)
        {
            case "moved": image.Pane.AnchoredPosition += new Vector2(0, 20); break;
            case "carried": holder.AnchoredPosition += new Vector2(0, 20); break;
            case "widened": image.Pane.SizeDelta = new Vector2(40, 70); break;
            case "turned": image.Pane.LocalEulerAngles = new Vector3(0, 0, 90); break;
        }
        // No step runs between the change and this raycast, so positions remembered from the last
        // frame would fail here.
        Assert.Same(image.Node, EventSystem.Raycast(probe).Node);
    }

    [Fact]
    public void A_mesh_drawn_on_a_plain_transform_follows_the_pane_that_replaces_it()
    {
        using var host = TestHost.Drawing();
        var node = new SceneNode("Quad");
        node.Transform.SetParent(Stage.NewCanvas().Transform, worldPositionStays: false);
        var (renderer, mesh) = (node.AddComponent<CanvasRenderer>(), new UIMesh());
        mesh.AddRect(new Rect(0, 0, 10, 10), Color.Red, new Rect(0, 0, 1, 1));
        (renderer.Material, renderer.Texture) = (Graphic.DefaultMaterial, Texture2D.White);
        renderer.SetMesh(mesh);
        // The mesh starts at the node's own origin, which stands in the middle of the canvas, so
        // it covers 50 to 60.
        Draw(host).Expect(55, 55, Color.Red);
        // Adding a layout widget gives the node a pane in place of its plain transform. The
        // renderer has to take its position from the new one, both now and after the second move.
        var pane = node.AddComponent<LayoutOverride>().Pane;
        pane.LocalPosition = new Vector3(-40, -40, 0);
        Draw(host).Expect(15, 15, Color.Red).Expect(55, 55, Color.Black);
        pane.LocalPosition = new Vector3(-20, -20, 0);
        Draw(host).Expect(35, 35, Color.Red).Expect(15, 15, Color.Black);
    }

    [Fact]
    public void A_world_canvas_stands_in_the_scene_behind_overlays()
    {
        using var host = TestHost.Drawing();
        var camera = new SceneNode { Tag = Camera.MainTag }.AddComponent<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 100);
        var world = Stage.NewCanvas();
        (world.Mode, world.SortingOrder, world.Pane.Position) = (CanvasMode.World, 9, new Vector3(0, 0, 10));
        // The camera sees 200 units on 100 pixels, so the 100-unit sign covers 25 to 75. The
        // overlay hides its left part although the world canvas has the higher order.
        var (sign, cover) = (world.Paint(Color.Red), Stage.NewCanvas().Paint(Color.Blue, width: 50));
        Draw(host).Expect(70, 50, Color.Red).Expect(80, 50, Color.Black).Expect(40, 50, Color.Blue);
        var hits = new List<UIHit>();
        EventSystem.RaycastAll(new Vector2(40, 50), hits);
        // Hits come front to back. The overlay's hit has no camera; the world canvas was given
        // none and reports the one tagged as main.
        Assert.Equal([new UIHit(cover.Node, null), new UIHit(sign.Node, camera)], hits);
    }

    [Fact]
    public void The_immediate_GUI_draws_over_canvases_answers_a_click_once_edits_and_goes_when_no_longer_asked_for()
    {
        using var host = TestHost.Drawing(start: true);
        Stage.NewCanvas().Paint(Color.Red).Canvas!.SortingOrder = int.MaxValue;
        host.Run("""
            clicks, name = 0, "a"
            function draw()
                if Host.Gui.Button(Host.Rect.New(0, 0, 50, 20), "") then clicks = clicks + 1 end
                name = Host.Gui.TextField(Host.Rect.New(0, 50, 100, 25), name)
            end
            Host.Gui.Drawing:Add(draw)
            """);
        // The GUI counts y downwards from the top, so its button covers the screen rows 80 to 100
        // and its text field 25 to 50. None of the red canvas may show through them, although it
        // has the highest possible order.
        Assert.Equal(100 * 100 - 50 * 20 - 100 * 25, Draw(host).Expect(10, 10, Color.Red).Count(Color.Red));
        host.Click(new Vector2(10, 90));
        host.Click(new Vector2(90, 40));
        host.Type("b");
        Assert.Equal((1, "ab", 1), (host.Eval<int>("clicks"), host.Eval<string>("name"), Gui.KeyboardControl));
        host.Run("Host.Gui.Drawing:Remove(draw)");
        Assert.Equal(100 * 100, Draw(host).Count(Color.Red));
    }
}

/*
 * Builds whole interfaces from script and checks them on the screen and through input. Each test
 * runs its script on a drawing host, steps it, compares pixels or events, and reads results back
 * by evaluating script globals. Names a test needs later are therefore global in the scripts,
 * while the rest are local. Positions in the first script are in reference units that are doubled
 * on the screen; the other two scripts use a canvas without a scaler.
 */
namespace Vumo.Tests.Widgets;

/// <summary>A UI built and driven by a script alone, seen on the real pixels and through injected input.</summary>
public sealed class ScriptWidgetTests
{
    /// <summary>
    /// Fitting 50 reference units to the 100-pixel width gives a scale of 2. The function put sets
    /// anchors and pivot to the lower left, so x and y count from the parent's corner: the button
    /// at (40, 0) with size 10 covers 80 to 100 across and 0 to 20 up. The column's pivot is moved
    /// to its top afterwards, so it grows downwards from the canvas's upper edge.
    /// </summary>
    private const string Build = """
        local V = Host.Vector2.New
        local canvas = Host.SceneNode.New("Canvas", Host.Canvas, Host.CanvasScaler)
        local scaler = canvas:GetComponent(Host.CanvasScaler)
        scaler.Mode, scaler.ReferenceResolution, scaler.Match = Host.ScaleMode.WithScreenSize, V(50, 50), 0
        local function put(parent, x, y, width, height, ...)
            local node = Host.SceneNode.New("widget", ...)
            local pane = node.Transform
            pane:SetParent(parent.Transform, false)
            pane.AnchorMin, pane.AnchorMax, pane.Pivot = V(0, 0), V(0, 0), V(0, 0)
            pane.AnchoredPosition, pane.SizeDelta = V(x, y), V(width, height)
            return node
        end

        -- In units of the 50 x 50 reference, which the scaler doubles on the screen.
        local frame = Host.Texture2D.New(8, 8)
        frame.Filter = Host.TextureFilter.Point
        for i = 0, 63 do
            local x, y = i % 8, math.floor(i / 8)
            frame:SetPixel(x, y, (x < 2 or x > 5 or y < 2 or y > 5) and Host.Color.Red or Host.Color.Green)
        end
        frame:Apply()
        local sliced = put(canvas, 0, 0, 25, 10, Host.Image):GetComponent(Host.Image)
        sliced.Sprite = Host.Sprite.New(frame, Host.Rect.New(0, 0, 8, 8), V(0.5, 0.5), 100, Host.Vector4.New(2, 2, 2, 2))
        sliced.Type = Host.ImageType.Sliced

        local window = put(canvas, 30, 0, 10, 10, Host.Image, Host.Mask)
        window:GetComponent(Host.Mask).ShowGraphic = false
        put(window, -30, 0, 50, 50, Host.Image):GetComponent(Host.Image).Color = Host.Color.Blue

        local bar = put(canvas, 0, 15, 40, 5, Host.Image):GetComponent(Host.Image)
        bar.Type, bar.FillMethod, bar.FillAmount = Host.ImageType.Filled, Host.FillMethod.Linear, 0
        Host.Tweens.Fill(bar, 0.5, 1):SetEase(Host.Ease.Linear)

        column = put(canvas, 0, 25, 50, 0, Host.ColumnLayout, Host.ContentSizeFitter)
        column:GetComponent(Host.ContentSizeFitter).VerticalFit = Host.FitMode.PreferredSize
        column:GetComponent(Host.ColumnLayout).ControlsHeight = true
        words = put(column, 0, 0, 50, 0, Host.Text):GetComponent(Host.Text)
        words.Content, words.FontSize = "中<color=#00FF00>文</color>", 10
        column.Transform.Pivot = V(0, 1)
        column.Transform.AnchoredPosition = V(0, 50)

        button = put(canvas, 40, 0, 10, 10, Host.Image, Host.Button):GetComponent(Host.Button)
        clicks = 0
        button.Clicked:Add(function() clicks = clicks + 1 end)
        field = put(canvas, 40, 10, 10, 10, Host.Image, Host.InputField):GetComponent(Host.InputField)
        field:GetComponent(Host.Image).Color = Host.Color.Gray
        field.Label = put(field, 0, 0, 10, 10, Host.Text):GetComponent(Host.Text)
        field.CharacterLimit = 3
        """;

    [Fact]
    public void A_scaled_canvas_shows_slices_masks_fills_and_Chinese_and_takes_a_click_and_typing()
    {
        using var host = TestHost.Drawing(start: true);
        host.Run(Build);
        // One second brings the fill tween to its end at 0.5; the bar's count below depends on it.
        host.StepSeconds(1);
        var picture = Picture.OfScreen();
        // 25 x 10 units are 50 x 20 pixels and the 2-unit borders are 4 pixels wide, which leaves
        // a middle of 42 x 12 that is not red.
        Assert.Equal(50 * 20 - 42 * 12, picture.Count(Color.Red, new Rect(0, 0, 50, 20)));
        // The blue child covers the whole canvas but is cut to its window of 10 x 10 units.
        Assert.Equal(20 * 20, picture.Count(Color.Blue));
        // The bar is 80 x 10 pixels, of which half is filled.
        Assert.Equal(40 * 10, picture.Count(Color.White, new Rect(0, 30, 100, 10)));

        // The column's height comes from its one line of text at size 10, so it must equal what
        // the text prefers.
        Assert.InRange(host.Eval<double>("column.Pane.Size.y"), 10, 20);
        Assert.Equal(host.Eval<double>("words.PreferredHeight"), host.Eval<double>("column.Pane.Size.y"));
        var top = new Rect(0, 60, 100, 40);
        // The pixels of a glyph depend on the font, so the ranges just ask that both characters
        // are there, one white and one coloured green by its tag.
        Assert.InRange(picture.Count(Color.White, top), 10, 400);
        Assert.InRange(picture.Count(Color.Green, top), 10, 400);

        host.Tap(new Vector2(90, 10));
        Assert.Equal(1, host.Eval<int>("clicks"));
        host.Tap(new Vector2(90, 30));
        host.Type("好ab");
        host.Step();
        Assert.Equal(("好ab", true), (host.Eval<string>("field.Text"), host.Eval<bool>("field.IsFocused")));
        // The field already holds its limit of three characters, so the c is dropped.
        host.Type("c");
        host.Step();
        Assert.Equal("好ab", host.Eval<string>("field.Text"));
    }

    [Fact]
    public void A_script_hears_every_pointer_event_on_a_node_and_a_lifted_finger_leaves_it()
    {
        using var host = TestHost.Drawing(start: true);
        // The pad covers 25 to 75, so x = 5 is off it but still on the view behind. Each event is
        // noted with its pointer's x, which shows where it happened as well as when.
        host.Run("""
            local canvas = Host.SceneNode.New("Canvas", Host.Canvas)
            local view = Host.SceneNode.New("view", Host.Image)
            view.Transform:SetParent(canvas.Transform, false)
            view.Pane.SizeDelta = Host.Vector2.New(100, 100)
            local pad = Host.SceneNode.New("pad", Host.Image, Host.PointerListener)
            pad.Transform:SetParent(view.Transform, false)
            pad.Pane.SizeDelta = Host.Vector2.New(50, 50)
            heard = {}
            local listener = pad:GetComponent(Host.PointerListener)
            for _, name in ipairs({ "Entered", "Exited", "Pressed", "Released", "Clicked", "DragBegan", "Dragged", "DragEnded" }) do
                listener[name]:Add(function(pointer) heard[#heard + 1] = name .. "@" .. math.floor(pointer.Position.x) end)
            end
            """);
        host.Click(new Vector2(50));
        InputFeed.MoveMouse(new Vector2(5));
        host.Step();
        var clicked = host.Eval<string>("table.concat(heard, ' ')");
        // The handlers look the global up at each call, so they go on writing into the new table.
        host.Run("heard = {}");
        host.Drag(new Vector2(40), new Vector2(60), steps: 2);
        InputFeed.MoveMouse(new Vector2(5));
        host.Step();
        // After a click the mouse still hovers, and the exit comes when it moves to 5. After a
        // drag the lifted finger leaves at 60, and the later mouse move adds nothing.
        Assert.Equal("Entered@50 Pressed@50 Released@50 Clicked@50 Exited@5", clicked);
        // The two steps go to 50 and 60. The first is already far enough to begin the drag and
        // also reports a move. The pad handles both the drag and the press, so it still gets its
        // click.
        Assert.Equal(
            "Entered@40 Pressed@40 DragBegan@50 Dragged@50 Dragged@60 Released@60 Clicked@60 DragEnded@60 Exited@60",
            host.Eval<string>("table.concat(heard, ' ')"));
    }

    [Fact]
    public void A_raw_image_shows_its_part_of_a_texture_and_what_a_camera_renders_upright()
    {
        using var host = TestHost.Drawing(start: true);
        // The pixels run from the bottom row up: red and green, then blue and white. The left
        // image takes the right column, so green lies under white. The camera sees 2 units in
        // height, which the 2 x 2 sprite at one pixel per unit fills exactly, and its mask of 2 is
        // the bit of layer 1, the model's layer.
        host.Run("""
            local corners = Host.Texture2D.New(2, 2)
            corners.Filter = Host.TextureFilter.Point
            corners:SetPixels({ Host.Color.Red, Host.Color.Green, Host.Color.Blue, Host.Color.White })
            corners:Apply()
            local canvas = Host.SceneNode.New("Canvas", Host.Canvas)
            local function raw(x)
                local image = Host.SceneNode.New("raw", Host.RawImage):GetComponent(Host.RawImage)
                image.Pane:SetParent(canvas.Transform, false)
                image.Pane.AnchorMin, image.Pane.AnchorMax = Host.Vector2.New(x, 0), Host.Vector2.New(x + 0.5, 1)
                image.Pane.SizeDelta = Host.Vector2.New(0, 0)
                return image
            end
            local half = raw(0)
            half.Texture, half.UvRect = corners, Host.Rect.New(0.5, 0, 0.5, 1)

            local camera = Host.SceneNode.New("studio"):AddComponent(Host.Camera)
            camera.Orthographic, camera.OrthographicSize, camera.CullingMask = true, 1, 2
            camera.Transform.Position = Host.Vector3.New(0, 0, -10)
            camera.TargetTexture = Host.RenderTexture.New(16, 16, 24)
            local model = Host.SceneNode.New("model"):AddComponent(Host.SpriteRenderer)
            model.Sprite = Host.Sprite.New(corners, Host.Rect.New(0, 0, 2, 2), Host.Vector2.New(0.5, 0.5), 1)
            model.Node.Layer = 1
            photo = raw(0.5)
            photo.Texture = camera.TargetTexture
            """);
        host.Step();
        // The right half repeats the four corners as the camera rendered them. A picture turned
        // upside down would swap red with blue and green with white.
        Picture.OfScreen().Expect(10, 10, Color.Green).Expect(10, 90, Color.White).Expect(40, 60, Color.White)
            .Expect(55, 5, Color.Red).Expect(95, 5, Color.Green).Expect(55, 95, Color.Blue).Expect(95, 95, Color.White);
        host.Run("photo:SetNativeSize()");
        // The native size is that of the 16 x 16 render texture, in place of the half canvas that
        // the anchors gave.
        Assert.Equal(new Vector2(16), host.Eval<Vector2>("photo.Pane.Size"));
    }
}

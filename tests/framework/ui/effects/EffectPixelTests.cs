/*
 * Draws interface effects on a small screen and judges them by the pixels that come out. Each test
 * gets its own drawing host and a canvas with a white 200 by 100 background, puts images or text
 * on it and calls Draw, which steps one frame and reads the screen back. A change is visible only
 * in a picture drawn after it, so tests draw again after each state they check. Points count from
 * the lower left corner, and most pictures come from RedCorner, whose uneven colours show which
 * way a texture lies.
 */
using PjVumo;
using Vumo.Tests.Widgets;
using static Vumo.Tests.Widgets.Stage;

namespace Vumo.Tests.UI;

public sealed class EffectPixelTests : IDisposable
{
    private readonly TestHost _host = TestHost.Drawing(200, 100, start: true);
    /// <summary>
    /// Field initializers run in the order they are written, so the host is running before the
    /// canvas is made.
    /// </summary>
    private readonly Canvas _canvas = NewCanvas();

    public EffectPixelTests() => _canvas.Paint(Color.White, 0, 0, 200, 100);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(UIMirror.MirrorType.Horizontal, "RRGG RGGR", 8, 4)]
    [InlineData(UIMirror.MirrorType.Vertical, "RGGR RRGG", 4, 8)]
    [InlineData(UIMirror.MirrorType.Quarter, "RGGR RGGR", 8, 8)]
    public void A_mirror_reflects_the_picture(UIMirror.MirrorType type, string columnAndRow, float width, float height)
    {
        var image = _canvas.Put<Image>();
        image.Sprite = new Sprite(RedCorner());
        var mirror = UIMirror.Get(image.Node)!;
        // Draws once before the type is set, so the script's change has to reach an image that is
        // already on the screen.
        Draw();
        image.Name = "Picture";
        _host.Share("canvas", _canvas.Node);
        _host.Run($"Framework.UIMirror.GetFrom(canvas, 'Picture').mirrorType = {(int)type}");
        var picture = Draw();
        // One place in each quarter of the 100 pixel image. Mirrored sideways, a row reads RGGR:
        // 10 and 35 show the picture's red and green halves, 65 and 90 their reflection.
        int[] places = [10, 35, 65, 90];
        var (column, row) = (places.Select(y => Letter(picture[10, y])), places.Select(x => Letter(picture[x, 10])));
        Assert.Equal(columnAndRow, $"{string.Concat(column)} {string.Concat(row)}");
        // The texture is 4 by 4, and its native size doubles along each mirrored axis, so a
        // horizontal mirror gives 8 by 4.
        mirror.SetNativeSize();
        Assert.Equal(new Vector2(width, height), image.Pane.Size);

        // Any blue gives '?', so white background showing through fails the comparison and does
        // not pass for a red or green cell.
        static char Letter(Color32 pixel) => pixel.B > 0 ? '?' : pixel.R > 0 ? 'R' : 'G';
    }

    [Theory]
    [InlineData(100, 20)]
    [InlineData(30, 15)]
    public void A_mirrored_border_keeps_its_width_as_far_as_it_fits(int width, int border)
    {
        var image = _canvas.Put<Image>(0, 0, width, 100);
        (image.Type, image.Sprite) = (ImageType.Sliced, new Sprite(RedCorner(), new(0, 0, 4, 2), default, 10, new(2, 0, 0, 0)));
        UIMirror.Get(image.Node);
        var picture = Draw().Expect(0, 50, Color.Red).Expect(width - 1, 50, Color.Red);
        // Two borders over 100 rows make border * 200 red pixels: 4000 red and 6000 green at width
        // 100. At width 30 two borders of 20 do not fit, so each shrinks to 15 and no green is
        // left.
        Assert.Equal((border * 200, (width - 2 * border) * 100), (picture.Count(Color.Red), picture.Count(Color.Green)));
    }

    [Fact]
    public void A_gradient_runs_down_each_glyph_turns_gray_and_comes_back()
    {
        var text = _canvas.Put<Text>();
        (text.Content, text.FontSize, text.FontStyle) = ("H", 80, FontStyle.Bold);
        UIGradient.Get(text).SetColor(Color.Red, Color.Blue);
        var picture = Draw();
        // Averages the rows in which a colour appears, and a higher row is further up. With no
        // such row Average throws, so a missing colour fails the test as well.
        int Rows(Func<Color32, bool> shows) =>
            (int)Enumerable.Range(0, 100).Where(y => picture.Count(shows, new(0, y, 100, 1)) > 0).Average();
        Assert.True(Rows(pixel => pixel is { R: > 200, B: < 60 }) > Rows(pixel => pixel is { R: < 60, B: > 200 }) + 30);

        // Gray and white pixels have equal red and blue, so this counts only what the gradient
        // colours.
        var colorful = picture.Count(pixel => pixel.R != pixel.B);
        UIGray.Get(text).ApplyGray();
        // The second call must not take the gray for the original colours, or ClearGray would
        // bring back gray.
        UIGray.Get(text).ApplyGray();
        Assert.Equal(0, Draw().Count(pixel => pixel.R != pixel.B));
        UIGray.Get(text).ClearGray();
        Assert.Equal(colorful, Draw().Count(pixel => pixel.R != pixel.B));
    }

    [Fact]
    public void A_tree_turns_gray_but_for_the_names_that_are_spared_and_gets_its_colours_back()
    {
        var panel = _canvas.Paint(Color.Red);
        var badge = panel.Paint(Color.Green, 50, 0, 50, 50);
        badge.Name = "Badge";
        // Lies at x 75 to 100 on the screen, inside the badge, to show whether sparing a name also
        // spares its children.
        badge.Paint(Color.Blue, 25, 0, 25, 25);
        var text = panel.Put<Text>();
        (text.Color, text.With<Outline>().EffectColor) = (new Color(1, 0, 0, 0.5f), Color.Green);
        var gray = UIGray.Get(panel);
        gray.ApplyGray();
        // No gray material is set up yet, so images keep their colour while text and outline are
        // recoloured directly: red weighs 0.299 and green 0.587.
        Draw().Expect(10, 10, Color.Red);
        Assert.Equal((new Color(0.299f, 0.299f, 0.299f), 0.587f), (text.Color, text.GetComponent<Outline>()!.EffectColor.R));

        _host.Game.WriteContent("gray.mat", """{ "shader": "Vumo/Gray" }""");
        var resource = ResourceCache.Instance.GetResource("gray.mat", null, ResourceType.ASSET_BUNDLE, true)!;
        _host.StepUntil(() => resource.IsSuccess, patienceSeconds: 5);
        UIGray.SetupMaterial(resource);
        gray.SetGray(true, recursive: true, grayScale: 0, "Badge");
        // Full gray turns red into 0.299 * 255 = 76 and blue into 0.114 * 255 = 29. The badge
        // keeps its green, but its child turns gray all the same.
        Draw().Expect(10, 10, new(76, 76, 76)).Expect(60, 10, Color.Green).Expect(90, 10, new(29, 29, 29));
        gray.ClearGray();
        gray.ApplyGray(recursive: false);
        // The default scale keeps a fifth of the colour: 0.8 * 76 + 0.2 * 255 = 112 for red and
        // 0.8 * 76 = 61 for the others. Without recursion the blue child stays as it was.
        Draw().Expect(10, 10, new(112, 61, 61)).Expect(90, 10, Color.Blue);
        Assert.Equal(new Color(1, 0, 0, 0.5f), text.Color);
    }

    [Fact]
    public void Scripts_turn_a_tree_gray_with_the_material_that_its_template_names_or_the_shared_one()
    {
        _host.Game.WriteContent("gray.mat", """{ "shader": "Vumo/Gray" }""");
        _host.Game.WriteContent("panel.template", """
            { "name": "Panel", "components": { "Pane": { "anchorMin": 0, "anchorMax": 0, "pivot": 0, "sizeDelta": [100, 100] },
              "Image": { "color": "#ff0000" }, "UIGray": { "material": "gray.mat" } },
              "children": [ { "name": "Badge", "components": {
                "Pane": { "anchorMin": 0, "anchorMax": 0, "pivot": 0, "anchoredPosition": [50, 0], "sizeDelta": [50, 50] },
                "Image": { "color": "#00ff00" } } } ] }
            """);
        _host.Share("canvas", _canvas.Node);
        _host.Run("""
            local cache = Framework.ResourceCache.Instance
            cache:GetResource("panel.template", function(res)
                panel = res:GetMainAsset():Copy(canvas.Transform)
                panel:GetComponent(Framework.UIGray):SetGray(true, true, 0, { "Badge" })
            end, nil, Framework.ResourceType.ASSET_BUNDLE, true)
            """);
        // The callback that sets the global panel may come frames later, so the host is stepped
        // until it has run.
        _host.StepUntil("panel ~= nil");
        Draw().Expect(10, 10, new(76, 76, 76)).Expect(60, 10, Color.Green);

        // The badge's own UIGray names no material and none is shared yet, so its ApplyGray leaves
        // the image green.
        _host.Run("""
            Framework.UIGray.Get(panel):ClearGray()
            local plain = Framework.UIGray.Get(panel.Transform:Find("Badge").Node)
            plain:ApplyGray(0)
            """);
        Draw().Expect(10, 10, Color.Red).Expect(60, 10, Color.Green);
        _host.Run("""
            Framework.ResourceCache.Instance:GetResource("gray.mat", function(res)
                Framework.UIGray.SetupMaterial(res)
                Framework.UIGray.Get(panel.Transform:Find("Badge").Node):ApplyGray(0)
                shared = true
            end, nil, Framework.ResourceType.ASSET_BUNDLE, true)
            """);
        _host.StepUntil("shared == true");
        // With the shared material the badge turns to 0.587 * 255 = 150, while the cleared panel
        // stays red.
        Draw().Expect(10, 10, Color.Red).Expect(60, 10, new(150, 150, 150));
    }

    [Fact]
    public void Holes_are_united_seen_or_not_and_end_with_their_container()
    {
        var container = _canvas.Paint(Color.Blue, 0, 0, 200, 100).With<MultMaskContainer>();
        var hidden = container.Paint(Color.Green, 10, 10, 40, 40).With<MultMask>();
        hidden.showMaskGraphic = false;
        var shown = container.Paint(Color.Green, 30, 30, 40, 40).With<MultMask>();
        // Covers the whole container except where a mask opens a hole. It takes no raycasts, so
        // those below reach what lies under it.
        var cover = container.Put<HoleImage>(0, 0, 200, 100);
        (cover.Color, cover.RaycastTarget) = (Color.Black, false);
        // Belongs to the canvas and not to the container, so the hole of the second mask, which
        // spans 30 to 70, must not cut it at (65, 65).
        _canvas.Put<HoleImage>(60, 60, 20, 20).Color = Color.Red;
        // (20, 20) lies only in the mask without a graphic and shows the white background. (40,
        // 40) lies in both masks and must stay open, so overlapping holes add up and do not cancel
        // out.
        Draw().Expect(20, 20, Color.White).Expect(40, 40, Color.Green).Expect(60, 20, Color.Black).Expect(65, 65, Color.Red);

        hidden.Enabled = false;
        Draw().Expect(20, 20, Color.Black).Expect(40, 40, Color.Green);
        // Reaches from x 30 to 180 on the screen, far beyond its mask. It catches the hit at 60,
        // but at 150 it is outside the hole and the container is hit.
        var overhang = shown.Paint(Color.Clear, 0, 0, 150, 20);
        Assert.Equal(overhang.Node, EventSystem.Raycast(new(60, 40)).Node);
        Assert.Equal(container.Node, EventSystem.Raycast(new(150, 40)).Node);
    }

    [Theory]
    [InlineData(80, false, 80 * 60)]
    [InlineData(80, true, 30 * 30 * Math.PI)]
    [InlineData(0, true, 0)]
    public void The_guide_mask_dims_all_but_its_hole(float width, bool circle, double clearPixels)
    {
        GuideMask.Get(_canvas.Paint(new Color(0, 0, 0, 0.6f), 0, 0, 200, 100).Node)!.SetHollowArea(100, 10, width, 60, circle);
        // Black at 0.6 over white leaves 0.4 * 255 = 102.
        var picture = Draw().Expect(50, 50, new(102, 102, 102));
        // 178 is about halfway between 102 and 255, so a smoothed edge pixel counts by its larger
        // part. The circle's radius is half the 60 pixel height. 20.0 is a tolerance in pixels.
        Assert.Equal(clearPixels, picture.Count(pixel => pixel.R > 178), 20.0);
        Assert.Equal(picture.Count(pixel => pixel.R > 178), picture.Count(pixel => pixel.R > 178, new(100, 10, 80, 60)));
    }

    [Fact]
    public void A_mask_texture_cuts_the_images_that_share_its_material()
    {
        var texture = RedCorner();
        texture.SetPixel(0, 0, Color.Clear);
        Image[] images = [_canvas.Paint(Color.Blue), _canvas.Paint(Color.Blue, 100)];
        foreach (var image in images)
            image.With<UIMask>().MaskTexture = texture;
        // One texel covers 25 pixels, so the cleared corner texel opens x 0 to 25 of each image
        // and the next one is solid.
        Draw().Expect(10, 10, Color.White).Expect(40, 10, Color.Blue).Expect(110, 10, Color.White);
        Assert.Same(images[0].Material, images[1].Material);
    }

    [Fact]
    public void A_blur_mixes_neighbours_as_far_as_its_distance()
    {
        var image = _canvas.Put<Image>();
        (image.Sprite, image.Material) = (new Sprite(RedCorner()), new Material(Shader.Find("Vumo/Blur")!));
        var blur = image.With<UIBlurEffectModifier>();
        Draw().Expect(40, 10, Color.Red);
        blur.distance = 1;
        // The point lies in the red texel next to the green half, so it becomes a mix of the two:
        // 175 + 80 = 255. The far corner has only green around it and stays pure.
        Draw().Expect(40, 10, new(175, 80, 0)).Expect(90, 90, Color.Green);
    }

    /// <summary>Green, with a red lower left quarter.</summary>
    private static Texture2D RedCorner()
    {
        // Point filtering keeps texel edges sharp, so sampled pixels are pure colours. Each call
        // makes a new texture, which a test may change.
        var texture = new Texture2D(4, 4) { Filter = TextureFilter.Point };
        texture.Pixels.Fill(Color.Green);
        texture.SetPixels(0, 0, 2, 2, [Color.Red, Color.Red, Color.Red, Color.Red]);
        return texture;
    }

    private Picture Draw()
    {
        _host.Step();
        return Picture.OfScreen();
    }
}

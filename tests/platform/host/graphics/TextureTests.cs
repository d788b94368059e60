/*
 * Follows pixels between textures, the device, the screen and image files, and checks that place,
 * colour and alpha survive. Most tests open a drawing host, fill a texture, draw it with
 * Graphics.Blit or a camera, and compare a Picture of the target. Pixels can live in memory, on
 * the device or in the file they came from, and several tests force a move between these by
 * drawing, by ReleaseAll or by reading. Row 0 is the bottom row throughout, except in an image
 * file.
 */
using Vumo.Tests.Assets;
using static Vumo.Tests.Rendering.Stage;

namespace Vumo.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void The_bottom_left_stays_the_bottom_left_through_a_camera_a_blit_the_screen_and_a_file()
    {
        using var host = TestHost.Drawing();
        // The studio camera draws the corners into its texture. The second camera sees only layer
        // 1 (mask 2), where a quad shows that texture on the screen. One frame has to be enough,
        // so the texture must be drawn before the screen's camera samples it.
        var studio = PixelCamera();
        (studio.TargetTexture, studio.CullingMask, studio.Depth) = (new RenderTexture(20, 20, 24), 1, 9);
        Quad(Everywhere, Color.White).Material.MainTexture = Corners();
        PixelCamera().CullingMask = 2;
        var shown = Quad(Everywhere, Color.White);
        (shown.Node.Layer, shown.Material.MainTexture) = (1, studio.TargetTexture);
        host.Frame().ExpectCorners();

        var copy = new RenderTexture(8, 8);
        Graphics.Blit(studio.TargetTexture, copy);
        Picture.Of(copy).ExpectCorners();

        var png = Screen.Capture().EncodeToPng();
        new Picture(Texture2D.Decode(png)).ExpectCorners();
        // Decoded by another library, the file shows its own row order: its first row is the top
        // one, so (0, 0) is blue, not red. This catches a flip that encoder and decoder would both
        // make and so hide.
        using var file = SkiaSharp.SKBitmap.Decode(png);
        Assert.Equal(SkiaSharp.SKColors.Blue, file.GetPixel(0, 0));
    }

    [Fact]
    public void The_screen_holds_the_last_frame_that_drew_at_its_end_after_it_and_until_the_next_one_draws()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        var quad = Quad(Everywhere, Color.White);
        Color32[] colours = [Color.Red, Color.Green, Color.Blue];
        var read = new List<(string When, int Frame, Color32 Pixel)>();
        void Read(string when) => read.Add((when, Time.FrameCount, Picture.OfScreen()[50, 50]));
        // Runs before the frame is drawn, so it still reads the previous frame's colour and then
        // sets this frame's. Frame 1 has no picture before it and skips the read.
        host.Engine.Schedule(FramePhase.Frame, () =>
        {
            if (Time.FrameCount > 1)
                Read("before drawing");
            quad.Material.Color = colours[Time.FrameCount - 1];
        });
        host.Engine.Schedule(FramePhase.EndOfFrame, () => Read("drawn"));
        host.Step(3);
        Read("after");

        Assert.Equal(
            [("drawn", 1, colours[0]), ("before drawing", 2, colours[0]), ("drawn", 2, colours[1]),
                ("before drawing", 3, colours[1]), ("drawn", 3, colours[2]), ("after", 3, colours[2])],
            read);
    }

    /// <summary>
    /// Full cover gives alpha 0.5, about 128, and an empty pixel gives 0, so alphas between 10 and
    /// 118 can only be partly covered edges. One sample per pixel knows no such values; four
    /// samples give about 32, 64 and 96.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(4, 50, 300)]
    public void Multisampling_softens_edges_and_a_clear_target_gets_true_coverage(int samples, int fewest, int most)
    {
        using var host = TestHost.Drawing();
        var camera = PixelCamera();
        (camera.TargetTexture, camera.BackgroundColor) = (new RenderTexture(100, 100, 24) { Samples = samples }, Color.Clear);
        // The turn is about the world's origin, which moves the square up and to the left; (45,
        // 45) is still well inside it.
        Quad(new Rect(40, 0, 40, 40), Color.White with { A = 0.5f }).Transform.EulerAngles = new Vector3(0, 0, 25);
        camera.Render();

        // An alpha of 0.5 over a clear target must stay 0.5. Blending alpha like a colour would
        // multiply it by itself and leave 0.25.
        var picture = Picture.Of(camera.TargetTexture).Expect(45, 45, new Color(0.5f, 0.5f, 0.5f, 0.5f))
            .Expect(0, 99, Color.Clear);
        Assert.InRange(picture.Count(pixel => pixel.A is > 10 and < 118), fewest, most);
    }

    [Fact]
    public void Reading_back_leaves_out_what_lies_outside_the_source_or_the_texture()
    {
        using var host = TestHost.Drawing();
        RenderTexture.Active = new RenderTexture(2, 2);
        Graphics.Blit(Corners(), RenderTexture.Active);
        var texture = new Texture2D(3, 1);
        // Column x of the texture comes from column x - 1 of the source, row 0 from row 1. Column
        // 0 has no source and stays clear, columns 1 and 2 get blue and white, and the rest of the
        // 9 x 9 area falls outside.
        texture.ReadPixels(new Rect(-1, 1, 9, 9));
        Assert.Equal([Color.Clear, Color.Blue, Color.White], texture.GetPixels().Select(pixel => (Color)pixel));
    }

    [Theory]
    [InlineData(TextureWrap.Repeat, "RGRGRG")]
    [InlineData(TextureWrap.Clamp, "RRRGGG")]
    [InlineData(TextureWrap.Mirror, "GRRGGR")]
    public void Drawing_and_reading_wrap_alike(TextureWrap wrap, string expected)
    {
        using var host = TestHost.Drawing(6, 2);
        var texture = Corners();
        texture.Wrap = wrap;
        // Scale 3 and offset -1 run u from -1 to 2 over 6 pixels, so screen pixel x shows texel x
        // - 2. That is why the GetPixel range below starts at -2.
        Graphics.Blit(texture, null, new Material(Shader.UI) { MainTextureScale = new(3, 1), MainTextureOffset = new(-1, 0) });

        var picture = Picture.OfScreen();
        // Only the bottom row is read, where red and green lie, so a red part above 0 tells them
        // apart.
        Assert.Equal(expected, string.Concat(Enumerable.Range(0, 6).Select(x => picture[x, 0].R > 0 ? 'R' : 'G')));
        Assert.Equal(expected, string.Concat(Enumerable.Range(-2, 6).Select(x => texture.GetPixel(x, 0).R > 0 ? 'R' : 'G')));
    }

    [Fact]
    public void Changed_rows_a_new_size_and_mipmaps_reach_the_device()
    {
        using var host = TestHost.Drawing();
        var glyphs = new Texture2D(3, 3, TextureFormat.Alpha8);
        var target = new RenderTexture(3, 3);
        // Puts the texture on the device first, so that the change below has to reach a copy that
        // already exists.
        Graphics.Blit(glyphs, target);
        // Byte 7 is x 1 in row 2, as 2 * 3 + 1 = 7, and ApplyRows(2, 1) sends that one row. Alpha8
        // is drawn as white with the byte as its alpha.
        glyphs.Bytes[7] = 200;
        glyphs.ApplyRows(2, 1);
        Graphics.Blit(glyphs, target);
        Picture.Of(target).Expect(1, 2, new Color32(255, 255, 255, 200)).Expect(1, 1, new Color32(255, 255, 255, 0));

        var dot = new Texture2D(4, 4, TextureFormat.Rgb24);
        dot.SetPixel(0, 0, Color.White);
        Assert.True(glyphs.LoadImage(dot.EncodeToPng()));
        glyphs.HasMipmaps = true;
        // A single target pixel needs the smallest mipmap, the mean of all 16 texels: one white
        // among black gives 255 / 16, about 16. Without mipmaps only a few texels would count.
        Graphics.Blit(glyphs, target = new RenderTexture(1, 1));
        Picture.Of(target).Expect(0, 0, new Color32(16, 16, 16));
    }

    [Fact]
    public void A_decoded_picture_is_held_by_the_device_alone_once_drawn_and_comes_back_from_its_file_when_wanted()
    {
        using var host = TestHost.Drawing();
        var picture = Texture2D.Decode(Corners().EncodeToPng());
        picture.Filter = TextureFilter.Point;
        Graphics.Blit(picture, new RenderTexture(2, 2));
        Assert.True(picture.IsOnDeviceOnly);
        Graphics.Device!.ReleaseAll(); // As when a run ends: the next draw copies the pixels to the device again.
        var target = new RenderTexture(2, 2);
        Graphics.Blit(picture, target);
        Picture.Of(target).ExpectCorners();
        Assert.True(picture.IsOnDeviceOnly);

        // Reading brings the pixels back into memory from the file. From here on the texture is
        // changed there, and Apply sends the change to the device.
        Assert.Equal(Color.Blue, picture.GetPixel(0, 1));
        picture.SetPixel(0, 0, Color.Black);
        picture.Apply();
        Graphics.Blit(picture, target);
        Picture.Of(target).Expect(0, 0, Color.Black).Expect(1, 1, Color.White);
        Assert.False(picture.IsOnDeviceOnly); // What was read or written stays here.
    }

    [Fact]
    public void Imported_pictures_reach_the_device_before_they_are_drawn_a_frames_share_at_a_time()
    {
        using var host = new TestHost(new() { Graphics = true, ScreenSize = (10, 10) });
        host.Game.WritePicture("red.png", Color.Red, 1024, 768);
        host.Game.WritePicture("green.png", Color.Green, 1024, 768);
        var (red, green) = ((Texture2D)Bundle.OpenLoose("red.png")!.LoadAsset("red")!, (Texture2D)Bundle.OpenLoose("green.png")!.LoadAsset("green")!);
        Assert.False(red.IsOnDeviceOnly);

        // Nothing draws the pictures here; the step alone moves them to the device, in the order
        // they were loaded.
        host.Step();
        Assert.Equal((true, false), (red.IsOnDeviceOnly, green.IsOnDeviceOnly)); // Both would be more than a frame's share.
        host.Step();
        Assert.True(green.IsOnDeviceOnly);
        var target = new RenderTexture(1, 1);
        Graphics.Blit(green, target);
        Picture.Of(target).Expect(0, 0, Color.Green);
    }

    [Fact]
    public void A_page_of_a_skeleton_atlas_comes_back_from_its_file_with_premultiplied_alpha()
    {
        using var host = new TestHost(new() { Graphics = true, ScreenSize = (10, 10) });
        var page = new Texture2D(1, 1);
        // Premultiplied by 128 / 255, the colour (200, 100, 50) becomes (100, 50, 25), and alpha
        // stays 128.
        page.SetPixel(0, 0, new Color32(200, 100, 50, 128));
        host.Game.WriteContent("page.png", page.EncodeToPng());
        var atlas = host.Import<SkeletonAtlas>("a.skeletonatlas", """{ "pages": { "page.png": { "dot": { "rect": [0, 0, 1, 1] } } } }""");
        var texture = (Texture2D)atlas.Pages[0].Texture!;
        Graphics.Blit(texture, new RenderTexture(1, 1));
        // Drops the device's copy, so the next draw must read the file again and also repeat the
        // premultiplying. If that were left out, the red would come back as 200.
        Graphics.Device!.ReleaseAll();
        var target = new RenderTexture(1, 1);
        Graphics.Blit(texture, target);
        Assert.True(texture.IsOnDeviceOnly);
        Picture.Of(target).Expect(0, 0, new Color32(100, 50, 25, 128));
    }

    /// <summary>
    /// No host is opened, so coding must not lean on a running engine. The alpha of 3 is a hard
    /// case for PNG: premultiplied, 200 would round to 2 and come back as 170. JPEG has no alpha,
    /// hence Rgb24.
    /// </summary>
    [Fact]
    public async Task Pictures_are_coded_both_ways_without_an_engine_and_off_the_main_thread()
    {
        var texture = new Texture2D(32, 32);
        texture.Pixels.Fill(new Color32(200, 100, 50, 3));
        var (png, jpeg) =
            await Task.Run(() => (Texture2D.Decode(texture.EncodeToPng()), Texture2D.Decode(texture.EncodeToJpeg())));

        Assert.Equal(texture.GetPixels(), png.GetPixels());
        Assert.Equal(TextureFormat.Rgb24, jpeg.Format);
        new Picture(jpeg).Expect(5, 5, new Color32(200, 100, 50));
    }

    [Fact]
    public void Pictures_coded_one_after_another_each_keep_their_own_rows()
    {
        // The copies that the coding turns over are on loan, and one that is lent again still holds the last pixels.
        var (large, glyphs, small) = (new Texture2D(4, 4), new Texture2D(3, 3, TextureFormat.Alpha8), new Texture2D(3, 3));
        // The largest goes first and is all 255, so bytes left over from it would show in the
        // smaller two, whose values differ from pixel to pixel.
        large.Pixels.Fill(new Color32(255, 255, 255, 255));
        for (var i = 0; i < 9; i++)
        {
            glyphs.Bytes[i] = (byte)(i * 30);
            small.Pixels[i] = new Color32((byte)(i * 20), 40, (byte)(250 - i * 20), 255);
        }
        foreach (var texture in (Texture2D[])[large, glyphs, small])
            Assert.Equal(texture.GetPixels(), Texture2D.Decode(texture.EncodeToPng()).GetPixels());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(2000)]
    public void A_broken_picture_is_an_error_that_names_the_file_and_changes_no_texture(int length)
    {
        // Noise hardly compresses, so the PNG is longer than 2000 bytes. The cuts leave nothing, a
        // piece of the header, or a header with part of the pixel data.
        var noise = new Texture2D(64, 64);
        new Random(1).NextBytes(noise.Bytes);
        var broken = noise.EncodeToPng()[..length];
        var error = Assert.Throws<InvalidDataException>(() => Texture2D.Decode(broken, "ui/icon.png"));
        Assert.StartsWith("ui/icon.png: ", error.Message);

        var texture = Corners();
        // LoadImage reports the failure as false where Decode throws, and must leave the old
        // pixels as they were.
        Assert.False(texture.LoadImage(broken));
        new Picture(texture).ExpectCorners();
    }

    [Fact]
    public void A_bilinear_read_has_no_half_pixel_offset()
    {
        var texture = Corners();
        // The position is u times the width in texels: 0.25 * 2 = 0.5, halfway from red to green,
        // and 0.5 on both axes is exactly texel (1, 1). With a half-pixel offset, 0.25 would give
        // pure red. The texture's point filter plays no part.
        Assert.Equal([Color.Red, new Color(0.5f, 0.5f, 0), Color.White],
            [texture.GetPixelBilinear(0, 0), texture.GetPixelBilinear(0.25f, 0), texture.GetPixelBilinear(0.5f, 0.5f)]);
    }
}

/*
 * Checks text from its layout to the pixels on the screen. LayOut runs a TextGenerator alone and
 * returns it, for tests of quads, tags and line breaks; others put a Text on a canvas and step the
 * host to see sizes, glyphs or a captured picture. Each test opens its own host, a bare one unless
 * it needs a drawn picture. Vertices come four to a character, including the characters of tags,
 * so character i starts at vertex 4 * i.
 */
namespace Vumo.Tests.Widgets;

public sealed class TextTests
{
    /// <summary>
    /// The default extents are wide enough to keep the short texts of these tests from wrapping or
    /// being cut.
    /// </summary>
    private static TextGenerator LayOut(string text, float width = 1000, float height = 1000, float scale = 1)
    {
        var generator = new TextGenerator();
        generator.Populate(
            text, new TextSettings(Font.Default, 20) { Extents = new(width, height), Truncates = true, ScaleFactor = scale });
        return generator;
    }

    /// <summary>
    /// Characters of valid tags have quads without area, while tags that are unknown, unopened or
    /// malformed are shown as plain text. A quad tag puts its box on its first character, which is
    /// why "&lt;" counts as shown. One more quad follows the text, so even an empty text has four
    /// vertices.
    /// </summary>
    [Theory]
    [InlineData("a<color=#FF0000>b</color> c", "abc")]
    [InlineData("<b>a<i>b</i></b><size=40>c", "abc")]
    [InlineData("1<2</b><x>", "1<2</b><x>")]
    [InlineData("<color=nope>", "<color=nope>")]
    [InlineData("a<quad name=x size=50% width=1 des=> />\nb", "a<b")]
    [InlineData("", "")]
    public void Every_character_has_a_quad_and_only_those_that_show_have_an_area(string text, string shown)
    {
        using var host = TestHost.Bare();
        var vertices = LayOut(text).Vertices.ToArray();
        // A character shows when its first and third vertices, opposite corners of its quad,
        // differ.
        Assert.Equal(4 * text.Length + 4, vertices.Length);
        Assert.Equal(shown, string.Concat(text.Where((_, i) => vertices[4 * i].Position != vertices[4 * i + 2].Position)));
    }

    [Fact]
    public void A_quad_tag_reserves_its_box_clockwise_from_the_top_left_and_a_colour_tag_ends()
    {
        using var host = TestHost.Bare();
        const string Tag = "<quad name=smile size=30 width=1.5 des=0 />";
        var vertices = LayOut($"{Tag}<color=red>你</color>好").Vertices.ToArray();
        // The box is 30 high and 30 * 1.5 = 45 wide; positions are taken from its bottom left
        // corner, the fourth vertex.
        Assert.Equal(
            [new(0, 30, 0), new(45, 30, 0), new(45, 0, 0), Vector3.Zero],
            vertices[..4].Select(v => v.Position - vertices[3].Position));
        var red = vertices[4 * (Tag.Length + "<color=red>".Length)];
        Assert.InRange(red.Position.X, 43, 47);
        // The last four vertices belong to the quad after the text, so ^5 is the last corner of
        // the final character.
        Assert.Equal(((Color32)Color.Red, (Color32)Color.White), (red.Color, vertices[^5].Color));
    }

    /// <summary>
    /// Chinese characters are 20 wide at this size, so 80 holds four, and the comma goes to the
    /// next line alone. Tags take no width, spaces stay at the end of their line, and a no-break
    /// space gives no place to break. A width of 1 still takes one character per line, and a final
    /// line feed opens an empty line.
    /// </summary>
    [Theory]
    [InlineData("你好世界，", 80, "你好世界|，")]
    [InlineData("你好<color=#112233>世</color>界", 60, "你好<color=#112233>世</color>|界")]
    [InlineData("one two  three", 90, "one two  |three")]
    [InlineData("one\u00A0two", 60, "one\u00A0t|wo")]
    [InlineData("ab", 1, "a|b")]
    [InlineData("a\n\nb\n", 100, "a\n|\n|b\n|")]
    public void Lines_break_in_the_same_places_at_every_scale(string text, float width, string expected)
    {
        using var host = TestHost.Bare();
        foreach (var scale in new[] { 0.6f, 1, 1.44f })
        {
            // The length of the text is added as a last start, so pairing each start with the next
            // one cuts out the lines.
            int[] starts = [.. LayOut(text, width, scale: scale).Lines.ToArray().Select(line => line.StartIndex), text.Length];
            Assert.Equal(expected, string.Join('|', starts.Zip(starts[1..], (from, to) => text[from..to])));
        }
    }

    /// <summary>
    /// A width of 40 holds two characters, so the lines have 2, 2 and 1. Characters on lines that
    /// are cut off get no quads at all.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(50, 4)]
    [InlineData(75, 5)]
    public void Lines_below_the_rectangle_are_cut_off_but_never_the_first(float height, int characters)
    {
        using var host = TestHost.Bare();
        Assert.Equal(4 * characters + 4, LayOut("一二三四五", 40, height).Vertices.Length);
    }

    [Fact]
    public void A_pane_of_the_preferred_size_holds_the_whole_text()
    {
        using var host = TestHost.Bare();
        var text = Stage.NewCanvas().Put<Text>();
        text.Content = "Wavy <size=37>fjord</size> 小镇\nsecond";
        // The width is set first because the preferred height depends on it: two units less make a
        // line wrap and the height grow, as the end of the test shows.
        text.Pane.SetSize(0, text.PreferredWidth);
        text.Pane.SetSize(1, text.PreferredHeight);
        Assert.Equal((2, text.Content.Length), (text.LayOut().Lines.Length, text.LayOut().CharacterCount));
        text.Pane.SetSize(0, text.PreferredWidth - 2);
        Assert.True(text.PreferredHeight > text.Pane.Size.Y);
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, 0, 60)]
    [InlineData(Alignment.MiddleCenter, 30, 30)]
    [InlineData(Alignment.LowerRight, 60, 0)]
    public void Chinese_is_drawn_upright_where_it_is_aligned(Alignment alignment, int x, int y)
    {
        using var host = TestHost.Drawing();
        var text = Stage.NewCanvas().Put<Text>();
        (text.Content, text.FontSize, text.Alignment, text.AlignByGeometry) = ("下", 40, alignment, true);
        host.Step();
        var picture = Picture.OfScreen();
        // Counting the same white pixels in the picture and in the rectangle proves that none lie
        // outside it. Upper left is at y = 60, as y runs upwards.
        Assert.Equal(picture.Count(Color.White), picture.Count(Color.White, new Rect(x, y, 40, 40)));
        // The long stroke of this character is at its top, so a picture turned upside down would
        // fail here.
        Assert.True(
            picture.Count(Color.White, new Rect(x, y + 30, 40, 10)) > picture.Count(Color.White, new Rect(x, y, 40, 10)) + 30);
    }

    [Fact]
    public void A_text_looks_the_same_off_the_pixel_grid_when_scaled_up_to_its_size_and_after_the_atlas_has_grown()
    {
        using var host = TestHost.Drawing();
        var text = Stage.NewCanvas().Put<Text>();
        (text.Content, text.FontSize, text.Alignment) = ("镇g", 40, Alignment.MiddleCenter);
        var crisp = Pixels();
        Assert.Contains((Color32)Color.White, crisp);

        // A shift of less than half a pixel must be rounded away when the text is drawn.
        text.Pane.AnchoredPosition += new Vector2(0.3f, -0.3f);
        Assert.Equal(crisp, Pixels());

        (text.FontSize, text.Transform.LocalScale) = (10, new Vector3(4));
        Assert.Equal(crisp, Pixels());

        // The crowd stands off the screen, so it can change the picture only through the atlas,
        // which its 300 large glyphs force to grow.
        var (crowd, side) = (text.Canvas!.Put<Text>(x: 500, width: 9000, height: 9000), text.MainTexture.Width);
        (crowd.Content, crowd.FontSize) = (string.Concat(Enumerable.Range(0x4E00, 300).Select(code => (char)code)), 60);
        // One frame only: the old text must already be right in the frame in which the atlas
        // grows, not one later.
        Assert.Equal(crisp, Pixels(frames: 1));
        Assert.True(text.MainTexture.Width > side);

        Color32[] Pixels(int frames = 2)
        {
            host.Step(frames);
            return Screen.Capture().GetPixels();
        }
    }

    [Fact]
    public void A_flood_of_new_glyphs_is_drawn_over_several_frames()
    {
        using var host = TestHost.Bare();
        var text = Stage.NewCanvas().Put<Text>(width: 2000, height: 2000);
        text.Content = string.Concat(Enumerable.Range(0x4E00, 2000).Select(code => (char)code));
        host.Step();
        // One frame takes in only a part of the new glyphs, and the rest follow within the next
        // ten.
        Assert.InRange(Drawn(), 100, 1000);
        host.Step(10);
        Assert.Equal(2000, Drawn());

        // A glyph not yet in the atlas has a quad whose opposite corners share one texture
        // coordinate.
        int Drawn() => text.Renderer.Mesh.Vertices.ToArray().Chunk(4).Count(quad => quad[0].Uv0 != quad[2].Uv0);
    }

    [Fact]
    public void A_glyph_that_is_wider_than_the_atlas_is_drawn_smaller_and_stretched()
    {
        using var host = TestHost.Bare();
        using var stream = Font.Default.Typeface.OpenStream();
        var file = new byte[stream.Length];
        stream.Read(file, file.Length);
        // Fewer units to the font size, in the file's header, make every glyph many times as large.
        var unitsPerEm = file.AsSpan().IndexOf<byte>([0x5F, 0x0F, 0x3C, 0xF5]) + 6;
        (file[unitsPerEm], file[unitsPerEm + 1]) = (0, 128);

        var generator = new TextGenerator();
        generator.Populate("一", new TextSettings(Font.FromBytes("wide", file), 500));
        // With 128 units to the font size, a glyph of 2048 units, for example, comes to 2048 / 128
        // * 500 = 8000. The quad must keep that full width however small the glyph is in the
        // atlas.
        Assert.InRange(generator.Vertices[1].Position.X - generator.Vertices[0].Position.X, 6000, 9000);
    }

    [Fact]
    public void A_file_that_is_no_font_is_an_error_that_names_it() =>
        Assert.Contains("broken.ttf", Assert.Throws<InvalidDataException>(() => Font.FromBytes("broken.ttf", [1, 2, 3])).Message);
}

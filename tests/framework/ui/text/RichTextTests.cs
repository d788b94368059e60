/*
 * Checks how the markup in a UIGraphicText turns into output text, links and sprite boxes, with
 * graphics switched off. The constructor runs guide examples and keeps the line they return. Show
 * gives that line new content and a pane, steps the host so that both take effect, and returns the
 * markup, which the tests compare, tap or flood with broken input.
 */
namespace Vumo.Tests.RichText;

public sealed class RichTextTests : GuideGame
{
    private readonly UIGraphicText _line;

    public RichTextTests() : base(graphics: false) => _line = RunExamples(mentioning: "UIGraphicText");

    private RichTextMarkup Show(string content, float height = 300)
    {
        (_line.Content, _line.Pane.Size) = (content, new Vector2(200, height));
        Host.Step();
        return _line.Markup;
    }

    /// <summary>
    /// A null output means that the text must come out unchanged. Link ranges count in the output
    /// and exclude their end: in the first row "a" takes one character and the colour tag 15, so
    /// "bc" runs from 16 to 18.
    /// </summary>
    [Theory]
    [InlineData("a<a href=go>bc</a>d", "a<color=#FFD97A>bc</color>d", "go 16-18")]
    [InlineData("<a href=x y>b</a><a href=>c</a><a href=z>d", null, "")]
    [InlineData("<a href=1><a href=2>\n</a></a>", "<color=#FFD97A><a href=2>\n</color></a>", "1 15-26")]
    public void A_link_becomes_a_colour_tag(string content, string? output, string links)
    {
        var markup = Show(content);
        Assert.Equal(output ?? content, markup.OutputText);
        Assert.Equal(links, string.Concat(markup.Links.Select(link => $"{link.name} {link.Start}-{link.End}")));
    }

    /// <summary>
    /// The width is a factor of the size, so size 20 and width 1.5 give a box of 30x20. In the last
    /// row the sprite stands on the fourth line of a pane 40 high and gets no box.
    /// </summary>
    [Theory]
    [InlineData("<quad name=smile size=20 width=1.5 des=0 />", "smile_1 smile_2 30x20 ")]
    [InlineData("<quad name=_2#_1#no size=30 width=.5 des=o k />", "smile_1 smile_2 15x30 o k")]
    [InlineData("<quad name=broken /><quad name=_2 size=9 width=1 des=x />", "smile_2 9x9 x")]
    [InlineData("<quad name=cry size=20 width=1 des=0 />", "")]
    [InlineData("<quad name=smile size=50% width=1 des=0 />", "")]
    [InlineData("a\n\n\n<quad name=smile size=20 width=1 des=0 />", "")]
    public void A_sprite_tag_gets_its_frames_and_its_box(string content, string shown)
    {
        var tags = Show(content, height: 40).Sprites.Where(tag => tag.boxe is not null);
        Assert.Equal(shown, string.Concat(tags.Select(tag =>
            $"{string.Join(' ', tag.frames)} {tag.boxe?.Width}x{tag.boxe?.Height} {tag.des}")));
    }

    [Fact]
    public void Each_line_of_a_link_is_clicked_and_wins_over_a_sprite_inside_it()
    {
        const string sprite = "<quad name=smile size=30 width=1 des=";
        var markup = Show($"<a href=far>a link that wraps {sprite}inner /></a> {sprite}own />{sprite}0 />");
        Host.Run("""
            heard = {}
            line:AddClickListener(function(table, what) heard[#heard + 1] = tostring(table) .. ' ' .. what end)
            """);
        Assert.Equal(2, markup.Links[0].boxes.Count);
        // Five taps bring four reports: two boxes of the wrapped link and the sprite inside it say
        // "far", the next sprite says "own", and the one with des=0 stays silent.
        foreach (var box in markup.Links[0].boxes.Concat(markup.Sprites.Select(tag => tag.boxe!.Value)))
            Host.Tap(OnScreen(_line, box));
        Host.Run("line:RemoveClickListener()");
        Host.Tap(OnScreen(_line, markup.Links[0].boxes[0]));
        Assert.Equal(["nil far", "nil far", "nil far", "nil own"], Host.Eval<string[]>("heard"));
        Assert.Equal(0, Host.AllocatedIn(30));
    }

    [Fact]
    public void No_markup_however_broken_throws()
    {
        string[] pieces =
        [
            "<a href=", "</a>", ">", "<", " />", "<quad name=", "smile", "#",
            " size=", " width=", " des=", "1", "9999999999", "%", ".",
            "<quad name=smile size=0 width=0 des=x />", "<size=0>", "<color=", "</color>", "<b>",
            "\n", " ", "猫", "\uD83D", "\uDE00",
        ];
        // The fixed seed repeats the same 500 texts in each run, so a failure can be reproduced.
        // Empty texts and negative heights are among the possible draws.
        var random = new Random(4);
        for (var i = 0; i < 500; i++)
        {
            Show(string.Concat(random.GetItems(pieces, random.Next(40))), height: random.Next(-5, 100));
            _line.OnPointerClick(new PointerEvent { Position = OnScreen(_line, _line.Pane.Rect) });
        }
        Assert.Empty(Host.TakeErrors());
    }

    [Fact]
    public void An_endless_text_of_huge_glyphs_is_cut_and_leaves_the_following_frames_alone()
    {
        _line.Truncates = false;
        Assert.Equal(RichTextMarkup.MostCharacters, Show(new string('<', 1_000_000)).OutputText.Length);
        // Sixty tags raise the size from 20 to 492 and none is closed, so the later glyphs stay at
        // 492. The characters all differ, so no glyph can serve twice.
        var glyphs = Enumerable.Range(0, 10_000).Select(i => $"{(i < 60 ? $"<size={i * 8 + 20}>" : "")}{(char)('一' + i)}");
        Assert.InRange(Show(string.Concat(glyphs)).OutputText.Length, 2_048, 3_000);
        // Layout may go on over several frames. It has to end before the measurement, or its
        // remaining work could count as allocation.
        Host.StepUntil(() => !_line.LayOut().IsUnfinished);
        Assert.Equal(0, Host.AllocatedIn(2));
    }
}

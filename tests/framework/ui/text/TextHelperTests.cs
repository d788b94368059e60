/*
 * Checks the text helpers against a real Text: punctuation that would start a line, preferred
 * sizes, non-breaking spaces and the typewriter. The constructor shares the component with the
 * scripts as "text", and tests share values such as "words" before they run the Lua that reads
 * them. The typewriter tests move time on by stepping the host, then compare the content of the
 * Text and the count of callbacks.
 */
using PjVumo;

namespace Vumo.Tests.RichText;

public sealed class TextHelperTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Text _text;

    /// <summary>A text that is four Chinese characters wide.</summary>
    public TextHelperTests()
    {
        _text = _host.Share(
            "text", SceneNodeUtil.AddNewChildToParent(new SceneNode("Canvas", typeof(Canvas)), "Text").AddComponent<Text>());
        (_text.FontSize, _text.Pane.Size) = (20, new Vector2(85, 2000));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Null means no change. In "你好世界，" the comma would open the second line, so the break goes
    /// before 界. In "你好！？。" the marks before the last one could not open a line either, so the
    /// break goes back to 好. A colour or bold tag stays on the upper line, whereas a quad moves
    /// down like a character.
    /// </summary>
    [Theory]
    [InlineData("，你好", null)]
    [InlineData("你好世界，", "你好世\n界，")]
    [InlineData("你好世<color=#FF0000>界</color>，", "你好世<color=#FF0000>\n界</color>，")]
    [InlineData("你好世<b>界</b>，", "你好世<b>\n界</b>，")]
    [InlineData("你好！？。", "你\n好！？。")]
    [InlineData("你好世<quad size=20 />，", "你好世\n<quad size=20 />，")]
    [InlineData("你好\n（世界）\n", null)]
    public void A_character_moves_down_to_the_punctuation_that_would_start_a_line(string text, string? expected)
    {
        _host.Share("words", text);
        Assert.Equal(expected ?? text, _host.Eval<string>("PjVumo.TextUtil.GetPunctuationFixedText(words, text)"));
    }

    [Fact]
    public void A_fix_that_fails_or_does_not_settle_is_logged_and_loses_no_text()
    {
        // The second text has a first line that could be fixed and a second that could not. It
        // comes back as it was, without the partial fix.
        foreach (var hopeless in new[] { "，，，，，", "你好世界，\n你，，，，" })
        {
            Assert.Equal(hopeless, TextUtil.GetPunctuationFixedText(hopeless, _text));
            Assert.Single(_host.TakeErrors());
        }
        // Each of the eleven lines needs one break, but the length grows by 10: the limit ends the
        // work and keeps the breaks made so far.
        var endless = string.Concat(Enumerable.Repeat("你好世界，\n", 11));
        Assert.Equal(endless.Length + 10, TextUtil.GetPunctuationFixedText(endless, _text).Length);
        Assert.Equal(["标点处理次数超过上限"], _host.TakeErrors());
    }

    [Fact]
    public void Texts_are_measured_in_units_without_being_shown()
    {
        Assert.Equal([100, 0], _host.Eval<float[]>(
            "{ PjVumo.TextUtil.GetPreferredWidth('你好<b></b>世界，', text), PjVumo.TextUtil.GetPreferredWidth('a') }"));
        Assert.Equal(2 * TextUtil.GetPreferredHeight("你", _text), TextUtil.GetPreferredHeight("你好世界，", _text), 1.0);
    }

    [Fact]
    public void The_components_fix_every_new_text_and_then_rest()
    {
        _text.Content = "a b";
        _text.Node.AddComponent<NonBreakingSpaceText>();
        _text.Node.AddComponent<TextPunctuationFix>();
        Assert.Equal("a\u00A0b", _text.Content);
        _text.Content = "你好世界， ";
        // Two texts were set, and "Fixed" must still stand in the log just twice after six steps,
        // so a fixed text is not taken for a new one.
        _host.Step(6);
        Assert.Equal(("你好世\n界，\u00A0", 2), (_text.Content, _host.Log.Count(line => line == "Fixed")));
    }

    /// <summary>
    /// The first step shows two characters if the text opens with plain ones, but one if it opens
    /// with a tag before visible text. Where the full text stands twice at the end, the typewriter
    /// is still active after showing it and needs one more step to finish.
    /// </summary>
    [Theory]
    [InlineData("ab<i>cd</i>e", "ab<i></i>", "ab<i>c</i>", "ab<i>cd</i>", "ab<i>cd</i>e", "ab<i>cd</i>e")]
    [InlineData("<b>xy</b>", "<b>x</b>", "<b>xy</b>", "<b>xy</b>")]
    [InlineData("a<b", "a<", "a<b", "a<b")]
    [InlineData("😀😀<b>😀</b>", "😀😀<b></b>", "😀😀<b>😀</b>", "😀😀<b>😀</b>")]
    [InlineData("<b></b>", "<b></b>")]
    public void The_typewriter_shows_one_more_character_with_each_step(string text, params string[] steps)
    {
        _host.Share("words", text);
        // The variable calls grows by the number of arguments, so a callback that got two of them
        // would fail the test just as a second call would.
        _host.Run("""
            writer, calls = TextTypeWriter.Get(text.Node), 0
            writer:SetShowAllCallback(function(...) calls = calls + select("#", ...) end)
            writer:Init(words, 0.019)
            """);
        foreach (var step in steps)
        {
            Assert.True(_host.Eval<bool>("writer.isActive and calls == 0"));
            _host.Step();
            Assert.Equal(step, _text.Content);
        }
        Assert.True(_host.Eval<bool>("not writer.isActive and calls == 1"));
    }

    [Fact]
    public void A_long_frame_takes_several_steps_and_the_callback_may_start_the_next_text()
    {
        // The callback clears itself before it starts "abcdefg". Otherwise the ShowAll below would
        // call it again and start the text anew.
        _host.Run("""
            writer = TextTypeWriter.Get(text.Node)
            writer:SetShowAllCallback(function() writer:SetShowAllCallback() writer:Init("abcdefg", 0.05) end)
            writer:Init("at once", 0)
            """);
        // 0.175 seconds hold three intervals of 0.05 and leave 0.025 over, which stays in
        // lastLeftTime. After three intervals the text stands at its fourth character.
        _host.Step(1, secondsEach: 0.175);
        Assert.Equal("abcd", _text.Content);
        Assert.Equal(0.025, _host.Eval<float>("writer.lastLeftTime"), 0.001);
        _host.Run("writer:ShowAll()");
        Assert.Equal("abcdefg", _text.Content);
    }

    /// <summary>
    /// NaN compares as false with zero either way, so a check such as seconds &lt;= 0 does not
    /// catch it.
    /// </summary>
    [Theory]
    [InlineData("words", 0)]
    [InlineData("words", -1)]
    [InlineData("words", float.NaN)]
    [InlineData("", 0.1f)]
    public void Without_a_time_or_a_text_the_typewriter_shows_it_at_once(string text, float seconds)
    {
        _host.Share("words", text);
        _host.Share("seconds", seconds);
        _host.Run("""
            writer, calls = TextTypeWriter.Get(text.Node), 0
            writer:SetShowAllCallback(function(target) calls = calls + 1 end)
            writer:Init(words, seconds)
            """);
        Assert.Equal((text, false, 1), (_text.Content, _host.Eval<bool>("writer.isActive"), _host.Eval<int>("calls")));
        _host.Step(2);
        Assert.Equal((text, 1), (_text.Content, _host.Eval<int>("calls")));
    }

    /// <summary>
    /// The length counts visible characters, and an emoji is one of them although it takes two
    /// chars in C#. Tags cost nothing and remain even at length 0.
    /// </summary>
    [Theory]
    [InlineData("ab<i>cd</i>e", 3, "ab<i>c</i>")]
    [InlineData("ab<i>cd</i>e", 0, "<i></i>")]
    [InlineData("a😀<i>b</i>", 2, "a<i></i>")]
    public void Trimming_keeps_every_tag(string text, int length, string trimmed) =>
        Assert.Equal(trimmed, TextTypeWriter.TrimTo(text, length));
}

/*
 * Tests the word filter, the Chinese conversions and the string helpers, partly through Lua and
 * partly by direct calls. xUnit makes a new instance of the class for each test case, so each gets
 * its own host, which Dispose closes. Values enter Lua through Share and come back as globals
 * through Eval or as printed lines, so a script must not declare such results local.
 */
using CsCheck;
using System.Globalization;

namespace Vumo.Tests.Core.Util;

public sealed class TextTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// In xa--by the mask also covers the two characters passed over, which gives four stars, while
    /// the three in a---b are too many. At abcd the longer keyword wins over ab, and abcx falls
    /// back to ab.
    /// </summary>
    [Theory]
    [InlineData("ab", "**")]
    [InlineData("xa--by", "x****y")]
    [InlineData("a---b", null)]
    [InlineData("abcd abcx", "**** **cx")]
    [InlineData("ＡB, 坏車!", "**, **!")]
    [InlineData("UPPER upper", null)]
    [InlineData("zz", "**")]
    [InlineData("", null)]
    public void A_keyword_is_masked_in_any_form_and_across_at_most_two_other_characters(string text, string? masked)
    {
        _host.Share("text", text);
        // The list mixes line endings and holds a blank line. 車 is mapped twice and the first
        // mapping counts: 坏車 becomes 坏车, which is a keyword, whereas 坏马 would not match.
        _host.Run("""
            Framework.DirtyWordFilter.AddT2SChinese('車=车\r\n車=马')
            filter = Framework.DirtyWordFilter.New()
            filter:AddContent('ab\n\nabcd\r\n坏车\nUPPER\nz')
            matched, masked = filter:Filter(text)
            """);
        Assert.Equal((masked is not null, masked), (_host.Eval<bool>("matched"), _host.Eval<string?>("masked")));
    }

    /// <summary>
    /// The keyword has 51 letters but 53 are masked: the match starts as far left as it can, takes
    /// 50 a's, passes over two more as other characters and ends on b. With xxxb, three characters
    /// stand in between, one too many.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("xxxb", 0)]
    [InlineData("b", 53)]
    public void A_long_keyword_in_a_million_repeated_letters_is_found_as_a_short_text_finds_it(string tail, int maskedAtEnd)
    {
        _host.Share("tail", tail);
        _host.Run("""
            local filter = Framework.DirtyWordFilter.New()
            filter:AddKey(string.rep('a', 50) .. 'b')
            local text = string.rep('a', 1000000) .. tail
            matched, masked = filter:Filter(text)
            stars = masked and #masked:match('%*+') or 0
            """);
        Assert.Equal((maskedAtEnd > 0, maskedAtEnd), (_host.Eval<bool>("matched"), _host.Eval<int>("stars")));
    }

    [Fact]
    public void Recalling_the_searches_of_repeated_stretches_changes_no_match() =>
        Gen.Select(Words(7).Array[1, 6], Gen.Select(Words(9), Gen.Int[1, 40]).Array[1, 12])
            .Sample((keywords, pieces) =>
            {
                var text = string.Concat(pieces.Select(piece => string.Concat(Enumerable.Repeat(piece.Item1, piece.Item2))));
                // Both trees get the same keywords in the same order and differ only in this
                // threshold, so the second is the reference for the first.
                var recalling = new TrieTree { StepsBeforeRecall = 1 };
                var searching = new TrieTree { StepsBeforeRecall = int.MaxValue };
                foreach (var keyword in keywords)
                {
                    recalling.AddKeyword(keyword);
                    searching.AddKeyword(keyword);
                }
                var (recalled, searched) = (recalling.Match(text), searching.Match(text));
                return recalled.GetMatchedStartIndices().SequenceEqual(searched.GetMatchedStartIndices())
                    && recalled.GetMatchedLengths().SequenceEqual(searched.GetMatchedLengths());
            });

    private static Gen<string> Words(int longest) => Gen.Char["abx"].Array[1, longest].Select(letters => new string(letters));

    [Fact]
    public void A_check_sees_through_emoji_and_a_bad_conversion_line_is_an_error()
    {
        // An emoji is two UTF-16 units, so four chars stand between a and b, yet they must count
        // as two characters. The conversion of 馬 is added after the keyword 马 and must still
        // apply.
        _host.Run("""
            local filter = Framework.DirtyWordFilter.New(); filter:AddKey('ab'); print(filter:CheckWithoutFilter('a😀😀b'))
            filter.ReplacementChar = '#'
            filter:AddContentFolio(Host.Folio.New('马\ncd'))
            Framework.DirtyWordFilter.AddT2SChineseFolio(Host.Folio.New('馬=马'))
            print(filter:Filter('x馬x cd'))
            """);
        Assert.Equal(["true\tab", "true\tx#x ##"], _host.Printed);
        Assert.Throws<FormatException>(() => CharConverter.AddT2SChinese("馬=马\n\n車=车"));
        // The entry after the blank line must have no effect, so 車 stays as it is.
        Assert.Equal(('马', '車'), (CharConverter.Convert('馬'), CharConverter.Convert('車')));
    }

    /// <summary>
    /// A decimal keeps its scale, so 1.050 and 2.00 arrive with trailing zeros, which the spelling
    /// must drop, along with the point if nothing follows it.
    /// </summary>
    [Theory]
    [InlineData("0", "零")]
    [InlineData("15", "十五")]
    [InlineData("-12", "负一十二")]
    [InlineData("1010", "一千零一十")]
    [InlineData("10001", "一万零一")]
    [InlineData("11000", "一万一千")]
    [InlineData("100000001", "一亿零一")]
    [InlineData("1000000000000", "一万亿")]
    [InlineData("1.050", "一点零五")]
    [InlineData("2.00", "二")]
    public void Numbers_are_spelled_in_Chinese(string number, string spelled) =>
        Assert.Equal(spelled, NumberConvertToChinese.ConvertTo(decimal.Parse(number)));

    [Fact]
    public void Texts_are_cut_split_and_measured()
    {
        Assert.Equal("12", StringUtil.InterceptString("res/project_v12.manifest", "project_v", ".manifest"));
        Assert.Equal("7-8.0", StringUtil.FormatString("{}-{:0.0}", 7, 8));
        Assert.Equal(
            (5, 12, -1), (StringUtil.GetLength("aé中"), StringUtil.GetFirstInt("ab12cd34"), StringUtil.GetFirstInt("abc")));
        Assert.Equal("ZGA1", PinyinConverter.HZToPYSimple("中国a1!"));
        Assert.Equal([1.5f, 2], StringUtil.SplitToFloats("1.5|2", '|'));
        // Reading ends at the first bad item: 1 is kept, and the last place stays 0 although 3 is
        // a valid number. TakeErrors also empties the list, so a later check can expect exactly
        // one error again.
        Assert.Equal([1, 0, 0], StringUtil.SplitToInts("1,x,3", ','));
        Assert.StartsWith("string \"1,x,3\" can't split to int[] with separator ','\n", Assert.Single(_host.TakeErrors()));
        Assert.Equal("unknown Ease 99", Assert.Throws<ArgumentException>(() => StringUtil.ParseEnum<Ease>("99")).Message);
        Assert.Equal([0], StringUtil.SplitToInts(" ", ','));
        Assert.Single(_host.TakeErrors());
        Assert.Empty(StringUtil.SplitToFloats(" ", ','));
        Assert.Equal((5, Ease.InQuad, "1|2|3", "a||b"), (StringUtil.ParseInt("  ", 5), StringUtil.ParseEnum(" ", Ease.InQuad),
            StringUtil.ConvertToString([1, 2, 3], '|'), StringUtil.ConvertToString(new object?[] { "a", null, "b" }, '|')));
        Assert.Throws<FormatException>(() => StringUtil.ParseInt("x"));
        Assert.Equal(("A", "Abc", ""), (PinyinConverter.HZToCode("啊"), StringUtil.ChangeFirstLetterToUpper("abc"),
            StringUtil.ChangeFirstLetterToUpper("")));
    }

    [Fact]
    public void Numbers_are_read_and_written_the_same_under_any_system_language()
    {
        // Here the point separates groups and the minus sign is U+2212. A parse that used this
        // culture would read 1.5 as 15, and output would show a comma or the other minus sign.
        var local = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (local.NumberFormat.NumberDecimalSeparator, local.NumberFormat.NumberGroupSeparator, local.NumberFormat.NegativeSign) =
            (",", ".", "\u2212");
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = local;
        try
        {
            _host.Run("""
                text = Host.SceneNode.New('count', Host.Text):GetComponent(Host.Text)
                PjVumo.TweenHelper.ChangeTextValue(text, -3, -3, 0)
                """);
            _host.Step(2);
            var parser = new GameConstParser();
            parser.Parse("gameConfigUrlType=-1;");
            // Kept now because the next line overwrites the property, and the assertion needs both
            // values.
            var read = parser.gameConfigUrlType;
            parser.gameConfigUrlType = EGameConfigUrlType.China;

            Assert.Equal([1.5f, -2], StringUtil.SplitToFloats("1.5|-2", '|'));
            Assert.Equal((1.5f, 1234), (StringUtil.ParseFloat("1.5"), StringUtil.ParseInt("1234")));
            Assert.Equal(("1.5|-2", "-7-8.0", "-1", "负一点五"), (StringUtil.ConvertToString([1.5f, -2f], '|'),
                StringUtil.FormatString("{}-{:0.0}", -7, 8), new ComplexValue(-1500).ToString(),
                NumberConvertToChinese.ConvertTo(-1.5m)));
            Assert.Equal(((EGameConfigUrlType)(-1), "gameConfigUrlType=2;", "-3"),
                (read, parser.ToString(), _host.Eval<string>("text.Content")));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}

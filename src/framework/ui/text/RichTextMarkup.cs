using System.Text;
using System.Text.RegularExpressions;

/// <summary>A link: the characters from <paramref name="Start"/> to before <paramref name="End"/> of the output text.</summary>
internal sealed record HrefInfo(int Start, int End, string name)
{
    /// <summary>Where it can be clicked: one rectangle for each of its lines.</summary>
    public List<Rect> boxes { get; } = [];
}

/// <summary>A sprite tag at an index of the output text. It can be clicked when it has a text to report.</summary>
internal sealed record SpriteTagInfor(int index, string[] frames, string? des)
{
    /// <summary>The box that the text reserves for it; none when it is cut off.</summary>
    public Rect? boxe { get; set; }
}

/// <summary>
/// Finds the links and sprite tags of a text. Other players write such texts, so every search takes linear time.
/// </summary>
internal sealed partial class RichTextMarkup
{
    /// <summary>What a text has beyond this many characters is left out, so that no length can hold up a frame.</summary>
    public const int MostCharacters = 16_384;

    /// <summary>Each different character has a glyph to be found and drawn, which costs far more than laying it out.</summary>
    private const int MostDifferentCharacters = 2_048;

    private const string LinkEnd = "</a>";
    private const string SpriteStart = "<quad ";
    private const string SpriteEnd = "/>";

    /// <summary>The text for the generator, with colour tags in the place of link tags.</summary>
    public string OutputText { get; private set; } = "";

    public List<HrefInfo> Links { get; } = [];

    public List<SpriteTagInfor> Sprites { get; } = [];

    [GeneratedRegex(@"<a href=([^>\s]+)>")]
    private static partial Regex LinkStart { get; }

    [GeneratedRegex(
        @"\A<quad name=(?>(.+?) size=)(?>[0-9]*\.)?[0-9]+ width=(?>[0-9]*\.)?[0-9]+ des=(.+) />\z",
        RegexOptions.Singleline)]
    private static partial Regex SpriteTag { get; }

    public void Parse(string text, bool followsTags, string linkColor, EmojiSpriteAsset? asset)
    {
        Links.Clear();
        Sprites.Clear();
        OutputText = WithinLimits(text);
        if (!followsTags)
            return;
        OutputText = GetOutputText(OutputText, linkColor);
        if (asset is not null)
            FindSprites(OutputText, asset);
    }

    private static string WithinLimits(string text)
    {
        if (text.Length <= MostDifferentCharacters)
            return text;
        var (seen, length) = (new HashSet<Rune>(), 0);
        foreach (var rune in text.EnumerateRunes())
        {
            if (length + rune.Utf16SequenceLength > MostCharacters || (seen.Add(rune) && seen.Count > MostDifferentCharacters))
                break;
            length += rune.Utf16SequenceLength;
        }
        return text[..length];
    }

    private string GetOutputText(string text, string color)
    {
        var (output, done) = (new StringBuilder(), 0);
        while (LinkStart.Match(text, done) is { Success: true } start)
        {
            var from = start.Index + start.Length;
            var to = text.IndexOf(LinkEnd, from, StringComparison.Ordinal);
            if (to < 0)
                break;
            output.Append(text, done, start.Index - done).Append($"<color={color}>");
            Links.Add(new HrefInfo(output.Length, output.Length + to - from, start.Groups[1].Value));
            output.Append(text, from, to - from).Append("</color>");
            done = to + LinkEnd.Length;
        }
        return done == 0 ? text : output.Append(text.AsSpan(done)).ToString();
    }

    /// <summary>A tag ends where the generator ends it, so each sprite has a box of its own.</summary>
    private void FindSprites(string text, EmojiSpriteAsset asset)
    {
        for (var done = 0; text.IndexOf(SpriteStart, done, StringComparison.Ordinal) is >= 0 and var start;)
        {
            var end = text.IndexOf(SpriteEnd, start, StringComparison.Ordinal);
            if (end < 0)
                return;
            done = end + SpriteEnd.Length;
            var tag = SpriteTag.Match(text[start..done]);
            if (tag.Success && asset.FramesOf(tag.Groups[1].Value) is [_, ..] frames)
                Sprites.Add(new SpriteTagInfor(start, frames, tag.Groups[2].Value is not "0" and var des ? des : null));
        }
    }
}

using System.Text.RegularExpressions;
using Framework;

namespace PjVumo;

/// <summary>Measures texts as a text graphic would show them, and keeps punctuation away from the start of their lines.</summary>
[ScriptVisible]
public static partial class TextUtil
{
    private const string Punctuation = "—…~～、:：,，;；.。?？!！()（）”’》·・";
    private const int MostBreaks = 10;

    [GeneratedRegex(
        @"(</?[bi]>|</(color|size)>|<(color|size)=[^<>]+>)\z",
        RegexOptions.RightToLeft | RegexOptions.ExplicitCapture)]
    private static partial Regex StyleTagAtEnd { get; }

    [GeneratedRegex(@"<quad [^<>]*/>\z", RegexOptions.RightToLeft)]
    private static partial Regex SpriteTagAtEnd { get; }

    /// <summary>The width of the text's longest line when nothing wraps; 0 without a graphic.</summary>
    public static float GetPreferredWidth(string str, [AcceptsDestroyed] Text? m_Text) =>
        m_Text is { IsAlive: true } ? m_Text.LayoutGenerator.GetPreferredWidth(str, SettingsOf(m_Text)) : 0;

    /// <summary>The height of the text at the graphic's width; 0 without a graphic.</summary>
    public static float GetPreferredHeight(string str, [AcceptsDestroyed] Text? m_Text) =>
        m_Text is { IsAlive: true } ? m_Text.LayoutGenerator.GetPreferredHeight(str, SettingsOf(m_Text)) : 0;

    /// <summary>
    /// Inserts line feeds so that no wrapped line starts with punctuation. A size of 0 stands for the graphic's own. Where that
    /// cannot be done, an error is logged and the text comes back as it was.
    /// </summary>
    public static string GetPunctuationFixedText(string str, [AcceptsDestroyed] Text? m_Text, float width = 0, float height = 0)
    {
        if (str.Length == 0)
            return str;
        try
        {
            return m_Text is { IsAlive: true }
                ? InsertBreaks(str, m_Text.LayoutGenerator, SettingsOf(m_Text, width, height))
                : throw new InvalidOperationException("There is no text graphic to lay the text out in.");
        }
        catch (Exception error) // Whatever the layout makes of a text, the text itself must not be lost.
        {
            CLogger.LogException(error);
            return str;
        }
    }

    private static TextSettings SettingsOf(Text graphic, float width = 0, float height = 0)
    {
        var extents = new Vector2(width != 0 ? width : graphic.Pane.Size.X, height != 0 ? height : graphic.Pane.Size.Y);
        return graphic.GetSettings(extents) with { ScaleFactor = 1 };
    }

    private static string InsertBreaks(string text, TextGenerator generator, in TextSettings settings)
    {
        for (var pass = 0; pass < MostBreaks; pass++)
        {
            generator.Populate(text, settings);
            if (FirstOffender(text, generator.Lines) is not { } line)
                return text;
            text = text.Insert(FindBreak(text, generator.Lines[line - 1].StartIndex, generator.Lines[line].StartIndex), "\n");
        }
        CLogger.LogError("标点处理次数超过上限");
        return text;
    }

    /// <summary>A line that follows a line feed starts as its writer wanted, and no further break could change that.</summary>
    private static int? FirstOffender(string text, ReadOnlySpan<TextLine> lines)
    {
        for (var line = 0; line < lines.Length && lines[line].StartIndex < text.Length; line++)
        {
            var start = lines[line].StartIndex;
            CLogger.Log($"行首:{text[start]}");
            if (line == 0 || text[start - 1] == '\n' || !Punctuation.Contains(text[start]))
                continue;
            CLogger.Log($"行首出现标点:{text[start]}");
            return line;
        }
        return null;
    }

    /// <summary>The start of the previous line's last character that is no punctuation, looking past tags.</summary>
    private static int FindBreak(string text, int previousStart, int end)
    {
        while (end > previousStart)
        {
            CLogger.Log($"lastLineStr:{text[previousStart..end]}");
            var rest = text.AsSpan(previousStart..end);
            var passed = Punctuation.Contains(rest[^1]) ? 1 : LengthOfMatch(StyleTagAtEnd, rest);
            if (passed == 0)
                break;
            end -= passed;
        }
        var spriteLength = LengthOfMatch(SpriteTagAtEnd, text.AsSpan(previousStart..end));
        var position = end - (spriteLength > 0 ? spriteLength : TextCuts.SplitsPair(text, end - 1) ? 2 : 1);
        return position > previousStart
            ? position
            : throw new InvalidOperationException("The line before the punctuation has no character that could move down to it.");
    }

    private static int LengthOfMatch(Regex pattern, ReadOnlySpan<char> text)
    {
        var matches = pattern.EnumerateMatches(text);
        return matches.MoveNext() ? matches.Current.Length : 0;
    }
}

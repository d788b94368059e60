using System.Text;

namespace Framework;

/// <summary>
/// Finds forbidden words in what players write, even with up to two other characters between their letters. Keywords
/// must be given in half-width, simplified, lower-case form; the text may be in any.
/// </summary>
[ScriptVisible]
public sealed class DirtyWordFilter
{
    private readonly TrieTree _trie = new();

    /// <summary>Has no effect: keyword texts are always split into lines.</summary>
    public char SplitStr { get; set; } = '\n';

    public char ReplacementChar { get; set; } = '*';

    /// <summary>Adds lines such as "車=车" to the table of simplified characters that all filters share.</summary>
    public static void AddT2SChinese(string content) => CharConverter.AddT2SChinese(content);

    public static void AddT2SChineseFolio(Folio ta) => AddT2SChinese(ta.Text);

    /// <summary>Adds every line as a keyword.</summary>
    public void AddContent(string content)
    {
        using var lines = new StringReader(content);
        while (lines.ReadLine() is { } line)
            AddKey(line);
    }

    public void AddContentFolio(Folio ta) => AddContent(ta.Text);

    public void AddKey(string word) => _trie.AddKeyword(word);

    /// <summary>Removes emoji and their like from the text, and answers whether the rest holds a keyword.</summary>
    public bool CheckWithoutFilter(ref string word)
    {
        word = StringUtil.removeNonBmpUnicode(word);
        return _trie.Match(word).IsMatch;
    }

    /// <summary>Gives the text with its keywords masked, or no text when it holds none.</summary>
    public void Filter(string word, out bool isMatched, out string? resultStr)
    {
        var matches = _trie.Match(word);
        (isMatched, resultStr) = (matches.IsMatch, null);
        if (!isMatched)
            return;
        var masked = new StringBuilder(word);
        foreach (var (start, length) in matches.GetMatchedStartIndices().Zip(matches.GetMatchedLengths()))
            ReplaceString(masked, start, length);
        resultStr = masked.ToString();
    }

    [ScriptHidden]
    public void ReplaceString(StringBuilder str, int from, int length)
    {
        for (var i = from; i < from + length; i++)
            str[i] = ReplacementChar;
    }
}

namespace Framework;

/// <summary>The keywords of a filter, by their characters.</summary>
public sealed class TrieTree
{
    /// <summary>How far ahead the next character of a keyword is looked for.</summary>
    public const int MaxSkipNum = 3;

    /// <summary>Looks for the next character up to the end of the text instead.</summary>
    public bool fullMode;

    private readonly TrieNode _roots = new();
    private readonly TrieMatchResult _result = new();
    private int _longestKeyword;

    /// <summary>
    /// How many characters a search may take before its outcome is looked up among those of the same stretch of text
    /// seen earlier. Most searches end sooner; a long one on repetitive text would otherwise make the cost of a text its
    /// length times the keywords' length.
    /// </summary>
    internal int StepsBeforeRecall { get; set; } = 6;

    public void AddKeyword(string keyword)
    {
        if (keyword.Length == 0)
            return;
        _roots.GetOrCreateChild(keyword[0]).AddKeyword(keyword, 0);
        _longestKeyword = Math.Max(_longestKeyword, keyword.Length);
    }

    public TrieNode? GetRoot(char key) => _roots.GetChild(key);

    /// <summary>The matches, which do not overlap. The result is overwritten by the next call.</summary>
    public TrieMatchResult Match(string text)
    {
        _result.Clear();
        SeenStretches? seen = null;
        for (var i = 0; i < text.Length;)
        {
            if (GetRoot(CharConverter.Convert(text[i])) is not { } root)
            {
                i++;
                continue;
            }
            var length = Search(text, i, root, fullMode ? int.MaxValue : StepsBeforeRecall);
            if (length < 0)
                length = Recall(seen ??= new SeenStretches(text, Reach), i, root);
            if (length > 0)
                _result.Add(i, length);
            i += Math.Max(length, 1);
        }
        seen?.Dispose();
        return _result;
    }

    /// <summary>Records the longest keyword that begins here and answers its length in the text, or 0.</summary>
    public int MatchRoot(string text, int startIndex, TrieNode root)
    {
        var length = Search(text, startIndex, root, int.MaxValue);
        if (length > 0)
            _result.Add(startIndex, length);
        return length;
    }

    /// <summary>Moves the node to the child whose character comes soonest, and answers how far on that is, or -1.</summary>
    public int FindNextValidStep(string text, int index, ref TrieNode node)
    {
        var remaining = node.ChildrenCount == 0 ? 0 : text.Length - index - 1;
        var limit = fullMode ? remaining : Math.Min(MaxSkipNum, remaining);
        for (var step = 1; step <= limit; step++)
        {
            if (node.GetChild(CharConverter.Convert(text[index + step])) is not { } child)
                continue;
            node = child;
            return step;
        }
        return -1;
    }

    /// <summary>
    /// How many characters from its first a search can read: a node above the deepest has its next character at most
    /// <see cref="MaxSkipNum"/> further on.
    /// </summary>
    private int Reach => MaxSkipNum * Math.Max(_longestKeyword - 1, 0) + 1;

    /// <summary>The length of the longest keyword from the start, 0 for none, or -1 once the steps are spent.</summary>
    private int Search(string text, int startIndex, TrieNode root, int steps)
    {
        var (node, length) = (root, 0);
        for (int i = startIndex, step = 0; step >= 0 && CharConverter.Convert(text[i]) == node.value; i += step)
        {
            if (steps-- == 0)
                return -1;
            if (node.isLeaf)
                length = i - startIndex + 1;
            step = FindNextValidStep(text, i, ref node);
        }
        return length;
    }

    /// <summary>
    /// A search reads only the characters within its reach, so one that starts on a stretch seen before ends as that
    /// one did.
    /// </summary>
    private int Recall(SeenStretches seen, int startIndex, TrieNode root)
    {
        if (seen.TryRecall(startIndex) is { } length)
            return length;
        length = Search(seen.Text, startIndex, root, int.MaxValue);
        seen.Remember(startIndex, length);
        return length;
    }
}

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

    public void AddKeyword(string keyword)
    {
        if (keyword.Length > 0)
            _roots.GetOrCreateChild(keyword[0]).AddKeyword(keyword, 0);
    }

    public TrieNode? GetRoot(char key) => _roots.GetChild(key);

    /// <summary>The matches, which do not overlap. The result is overwritten by the next call.</summary>
    public TrieMatchResult Match(string text)
    {
        _result.Clear();
        for (var i = 0; i < text.Length;)
            i += GetRoot(CharConverter.Convert(text[i])) is { } root ? Math.Max(MatchRoot(text, i, root), 1) : 1;
        return _result;
    }

    /// <summary>Records the longest keyword that begins here and answers its length in the text, or 0.</summary>
    public int MatchRoot(string text, int startIndex, TrieNode root)
    {
        var (node, length) = (root, 0);
        for (int i = startIndex, step = 0; step >= 0 && CharConverter.Convert(text[i]) == node.value; i += step)
        {
            if (node.isLeaf)
                length = i - startIndex + 1;
            step = FindNextValidStep(text, i, ref node);
        }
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
}

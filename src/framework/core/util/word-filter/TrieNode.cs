namespace Framework;

/// <summary>One character of the keywords that share the way to it.</summary>
public sealed class TrieNode
{
    private Dictionary<char, TrieNode>? _children;

    /// <summary>One bit for the low six bits of each child's key: most characters are turned away without a lookup.</summary>
    private ulong _childBits;

    public char value { get; private set; } = ' ';

    public int depth { get; private set; }

    /// <summary>Whether a keyword ends here.</summary>
    public bool isLeaf { get; private set; }

    public int ChildrenCount => _children?.Count ?? 0;

    /// <summary>Adds the rest of a keyword, whose character at that index this node stands for.</summary>
    public void AddKeyword(string keyword, int startIndex)
    {
        var node = this;
        for (var i = startIndex; i < keyword.Length; i++)
        {
            node = i == startIndex ? this : node.GetOrCreateChild(keyword[i]);
            (node.value, node.depth) = (keyword[i], i);
        }
        node.isLeaf = true;
    }

    /// <summary>The child for the key in lower case.</summary>
    public TrieNode? GetChild(char key)
    {
        key = CharConverter.Lower(key);
        return (_childBits & (1ul << key)) != 0 && _children!.TryGetValue(key, out var child) ? child : null;
    }

    public TrieNode GetOrCreateChild(char key)
    {
        _childBits |= 1ul << key;
        _children ??= [];
        return _children.TryGetValue(key, out var child) ? child : _children[key] = new TrieNode();
    }
}

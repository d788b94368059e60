/*
 * Keeps matches as two parallel lists, where one index gives a match's start and its length. The
 * getters return the live lists, so Clear also empties what a caller still holds.
 */
namespace Framework;

/// <summary>Where keywords stand in a text, in its order.</summary>
public sealed class TrieMatchResult
{
    private readonly List<int> _startIndices = [];
    private readonly List<int> _lengths = [];

    public bool IsMatch => _startIndices.Count > 0;

    public void Add(int startIndex, int length)
    {
        _startIndices.Add(startIndex);
        _lengths.Add(length);
    }

    public List<int> GetMatchedStartIndices() => _startIndices;

    public List<int> GetMatchedLengths() => _lengths;

    public void Clear()
    {
        _startIndices.Clear();
        _lengths.Clear();
    }
}

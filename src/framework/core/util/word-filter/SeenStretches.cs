using System.Buffers;

namespace Framework;

/// <summary>
/// The outcomes of the searches over one text, by the stretch of text that each could read: a search is a function of
/// those characters alone, so a text that repeats itself needs each outcome once.
/// </summary>
internal sealed class SeenStretches : IDisposable
{
    /// <summary>
    /// A Mersenne prime, so that the remainder takes a shift and an add; the base is drawn anew for each text.
    /// </summary>
    private const ulong Modulus = (1UL << 61) - 1;

    private readonly int _reach;
    private readonly ulong _base = (ulong)Random.Shared.NextInt64(1 << 16, (long)Modulus);
    private readonly char[] _normal;
    private readonly ulong[] _prefixHashes;
    private readonly ulong[] _powers;
    private readonly Dictionary<(ulong Hash, int Length), (int Start, int Outcome)> _outcomes = [];
    private int _known;

    /// <summary>The last start that was recalled by a stretch whole, and that stretch's start: -1 for none.</summary>
    private (int Start, int Partner) _lastRecall = (-1, -1);

    public SeenStretches(string text, int reach)
    {
        (Text, _reach) = (text, reach);
        _normal = ArrayPool<char>.Shared.Rent(text.Length);
        _prefixHashes = ArrayPool<ulong>.Shared.Rent(text.Length + 1);
        _powers = ArrayPool<ulong>.Shared.Rent(reach + 1);
        _prefixHashes[0] = 0;
        _powers[0] = 1;
        for (var i = 1; i <= reach; i++)
            _powers[i] = Multiply(_powers[i - 1], _base);
    }

    public string Text { get; }

    /// <summary>The outcome of a search over the same characters, if one has been made.</summary>
    public int? TryRecall(int start)
    {
        var key = KeyOf(start);
        if (!_outcomes.TryGetValue(key, out var seen) || !AreEqual(start, seen.Start, key.Length))
        {
            _lastRecall = (-1, -1);
            return null;
        }
        _lastRecall = key.Length == _reach ? (start, seen.Start) : (-1, -1);
        return seen.Outcome;
    }

    public void Remember(int start, int outcome) => _outcomes.TryAdd(KeyOf(start), (start, outcome));

    public void Dispose()
    {
        ArrayPool<char>.Shared.Return(_normal);
        ArrayPool<ulong>.Shared.Return(_prefixHashes);
        ArrayPool<ulong>.Shared.Return(_powers);
    }

    /// <summary>
    /// Equal hashes of unequal stretches are rare, but the outcome must not depend on luck. When the stretches follow two
    /// that were equal, by the same distance, only the characters that they add need a look, which keeps a long run of
    /// recalls linear however far the keywords reach.
    /// </summary>
    private bool AreEqual(int start, int other, int length)
    {
        var (last, partner) = _lastRecall;
        var step = start - last;
        if (last >= 0 && length == _reach && other - partner == step && step <= _reach)
            return _normal.AsSpan(last + _reach, step).SequenceEqual(_normal.AsSpan(partner + _reach, step));
        return _normal.AsSpan(start, length).SequenceEqual(_normal.AsSpan(other, length));
    }

    private static ulong Multiply(ulong a, ulong b)
    {
        var product = (UInt128)a * b;
        var folded = ((ulong)product & Modulus) + (ulong)(product >> 61);
        return folded >= Modulus ? folded - Modulus : folded;
    }

    /// <summary>The stretch that a search from here reads, shorter at the end of the text, as the search is.</summary>
    private (ulong Hash, int Length) KeyOf(int start)
    {
        var length = Math.Min(_reach, Text.Length - start);
        NormaliseUpTo(start + length);
        var hash = _prefixHashes[start + length] + Modulus - Multiply(_prefixHashes[start], _powers[length]);
        return (hash >= Modulus ? hash - Modulus : hash, length);
    }

    private void NormaliseUpTo(int end)
    {
        for (; _known < end; _known++)
        {
            _normal[_known] = CharConverter.Convert(Text[_known]);
            var sum = Multiply(_prefixHashes[_known], _base) + _normal[_known] + 1;
            _prefixHashes[_known + 1] = sum >= Modulus ? sum - Modulus : sum;
        }
    }
}

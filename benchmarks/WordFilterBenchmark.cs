namespace Vumo.Benchmarks;

internal sealed class WordFilterBenchmark : IBenchmark
{
    private readonly Random _random = new(1);

    public IEnumerable<Figure> Run()
    {
        var (small, large) = (FilterOf(500), FilterOf(50_000));
        var (text, twice) = (Chinese(20_000), Chinese(40_000));
        yield return new("Word filter, twice the text", Measure.Ratio(Filtering(large, twice), Filtering(large, text)), 2.3);
        yield return new(
            "Word filter, 50,000 keywords against 500", Measure.Ratio(Filtering(large, text), Filtering(small, text)), 3);

        // Each search walks the whole keyword and fails at its last letter, at every one of a million starts.
        var letters = new string('a', 1_000_000);
        var (long51, long101, short2) = (Keyword(51), Keyword(101), Keyword(2));
        yield return new(
            "Word filter, a million «a» against a 51-letter keyword, to a 2-letter one",
            Measure.Ratio(Filtering(long51, letters), Filtering(short2, letters), rounds: 7), 4);
        yield return new(
            "Word filter, a million «a» against a 101-letter keyword, to a 51-letter one",
            Measure.Ratio(Filtering(long101, letters), Filtering(long51, letters), rounds: 7), 1.3);
    }

    private static Action Filtering(DirtyWordFilter filter, string text) => () => filter.Filter(text, out _, out _);

    /// <summary>A filter of one keyword, all «a» but a «b» at its end.</summary>
    private static DirtyWordFilter Keyword(int length)
    {
        var filter = new DirtyWordFilter();
        filter.AddKey(new string('a', length - 1) + "b");
        return filter;
    }

    private DirtyWordFilter FilterOf(int keywords)
    {
        var filter = new DirtyWordFilter();
        for (var i = 0; i < keywords; i++)
            filter.AddKey(Chinese(_random.Next(2, 7)));
        return filter;
    }

    /// <summary>
    /// Characters from an everyday stock of 3,500, with the first far more common than the last, as in real text.
    /// </summary>
    private string Chinese(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => (char)(0x4E00 + (int)Math.Pow(3500, _random.NextDouble()))));
}

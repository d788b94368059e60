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
    }

    private static Action Filtering(DirtyWordFilter filter, string text) => () => filter.Filter(text, out _, out _);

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

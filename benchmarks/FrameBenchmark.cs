/*
 * Checks that nodes with an idle script cost a frame next to nothing: 10,000 of them may take at
 * most 1.2 times as long as 100, and allocate no bytes. Frames builds a fresh host for each
 * measurement.
 */
namespace Vumo.Benchmarks;

internal sealed class FrameBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        yield return new("Frame with 10,000 idle nodes, against 100",
            Measure.RatioOf(() => Frames(10_000).Seconds, () => Frames(100).Seconds), 1.2);
        yield return new("Frame with 10,000 idle nodes, bytes", Frames(10_000).Bytes, 0);
    }

    private static (double Seconds, long Bytes) Frames(int nodes)
    {
        using var host = new TestHost();
        for (var i = 0; i < nodes; i++)
            new SceneNode().AddComponent<Idle>();
        // This also warms the steps up for the timing that follows.
        var bytes = Measure.Allocated(() => host.Step(100));
        return (Measure.Seconds(() => host.Step(50_000)), bytes);
    }

    private sealed class Idle : SceneScript;
}

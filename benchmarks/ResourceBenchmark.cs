/*
 * Measures what a cache hit allocates and how main-thread loading time grows with the number of
 * files. LoadingSeconds does the timed loading: it requests each path, then steps the host until
 * the callbacks have all come.
 */
namespace Vumo.Benchmarks;

internal sealed class ResourceBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var game = new TestGame();
        var paths = Enumerable.Range(0, 2000).Select(i => $"notes/{i}.txt").ToArray();
        foreach (var path in paths)
            game.WriteContent(path, path);
        using var host = new TestHost(new() { Game = game, Editor = false });
        ResourceCache.Instance.LoadMainManifest("manifest", null, null);

        // This untimed load puts paths[0] in the cache, so that the next figure measures a hit.
        LoadingSeconds(host, paths);
        // Made once out here, so that the delegate's own allocation is not counted.
        ResourceListener.CompleteHandler onLoaded = _ => { };
        yield return new(
            "Cache hit, bytes", Measure.Allocated(() => ResourceCache.Instance.GetResource(paths[0], onLoaded, 0, false)), 0);
        yield return new("Main thread loading 2,000 bundles, against 1,000",
            Measure.RatioOf(() => LoadingSeconds(host, paths), () => LoadingSeconds(host, paths[..1000])), 2.3);
    }

    /// <summary>The workers get their time between the frames, where it is not counted.</summary>
    private static double LoadingSeconds(TestHost host, string[] paths)
    {
        // Clears out what earlier rounds loaded, so that the requests below load again instead of
        // hitting the cache.
        ResourceCache.Instance.DestroyUnusedResources();
        var loaded = 0;
        var seconds = Measure.Seconds(
            () => Array.ForEach(paths, path => ResourceCache.Instance.GetResource(path, _ => loaded++, 0, false)));
        // Ends only when each path has called back.
        while (loaded < paths.Length)
        {
            Thread.Sleep(1);
            seconds += Measure.Seconds(() => host.Step());
        }
        return seconds;
    }
}

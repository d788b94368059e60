namespace Host;

/// <summary>
/// Loads, on workers, what the first frame of nearly every game needs and what is slow to load the first time: the default
/// font and the libraries of the bundles. Begun before the window opens, it runs beside that. Whatever of it the main thread
/// reaches first, it waits for or does itself.
/// </summary>
public sealed class WarmStart : IDisposable
{
    private readonly Task[] _work;

    private WarmStart(params Task[] work) => _work = work;

    public static WarmStart Begin()
    {
        var codecs = Task.Run(BundleFile.LoadCodecs); // The script bundles need them first, in the first frame.
        // The font waits for the drawing, on a thread of its own: while its library loads, a new pool worker is slow to
        // start, and the bundles' reads would need one.
        var font = Task.Factory.StartNew(
            Font.OpenDefault, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return new(codecs, font);
    }

    /// <summary>
    /// Waits for the work to end. A game that fails at once would otherwise end the process while a worker is still inside a
    /// native library, which the exit takes down under it.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Task.WaitAll(_work);
        }
        catch (AggregateException)
        {
            // Whoever needs that work meets its failure again.
        }
    }
}

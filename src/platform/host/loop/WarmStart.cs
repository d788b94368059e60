namespace Host;

/// <summary>
/// Loads, on workers, what the first frame of nearly every game needs and what is slow to load the first time: the default
/// font and the libraries of the bundles. Begun before the window opens, it runs beside that. Whatever of it the main thread
/// reaches first, it waits for or does itself.
/// </summary>
public static class WarmStart
{
    public static void Begin()
    {
        _ = Task.Run(BundleFile.LoadCodecs); // The script bundles need them first, in the first frame.
        // The font waits for the drawing, on a thread of its own: while its library loads, a new pool worker is slow to start,
        // and the bundles' reads would need one.
        _ = Task.Factory.StartNew(
            Font.OpenDefault, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }
}

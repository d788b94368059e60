using static SDL.SDL3;

namespace Vumo.Desktop;

/// <summary>
/// SDL's video part, started on a worker for a window that is yet to open: connecting to the display and learning its
/// keyboard and input method take about a quarter of a window's opening, and need nothing of the game.
/// </summary>
public static class VideoStart
{
    private static Task<bool>? _started;

    /// <summary>Starts the video part for a window on a display. The first window to open takes it over.</summary>
    public static void Begin() => _started ??= Task.Factory.StartNew(
        () =>
        {
            lock (SdlParts.Starting)
                return DesktopWindow.StartVideo(headless: false);
        },
        CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>
    /// Waits for the video part begun, and answers whether it serves a window of this kind, which then owns it. A headless
    /// window needs another driver, so the part is stopped again for it.
    /// </summary>
    internal static bool TakeOver(bool headless)
    {
        if (Interlocked.Exchange(ref _started, null) is not { } started)
            return false;
        if (!headless && !started.IsCompleted)
            GlLibraries.Load(); // Meanwhile, as the window will need them next.
        if (!started.GetAwaiter().GetResult())
            return false;
        if (!headless)
            return true;
        lock (SdlParts.Starting)
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
        return false;
    }
}

using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Vumo.Desktop;

/// <summary>A native window with an OpenGL ES 3.0 context. A headless one draws just the same, where nobody sees it.</summary>
public sealed unsafe partial class DesktopWindow : IDisplay, IDisposable
{
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly bool _headless;
    private readonly SpareTimeGiveBack _heapGiveBack = new(() =>
    {
        ManagedHeap.GiveBackIfMuchFree();
        NativeHeap.GiveBack();
    });

    /// <summary>
    /// Wayland only where its session folder is set: without one, its library prints a complaint of its own to the terminal.
    /// </summary>
    private static ReadOnlySpan<byte> WindowDrivers =>
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } ? "x11,wayland"u8 : "x11"u8;

    /// <exception cref="StartupException">There is no display, or no OpenGL.</exception>
    public DesktopWindow(string title, int width, int height, bool headless)
    {
        var videoStarted = VideoStart.TakeOver(headless);
        lock (SdlParts.Starting)
            Open(title, width, height, headless, videoStarted, out _window, out _context);
        SDL_GL_SetSwapInterval(0); // The engine keeps the frame rate itself.
        Device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)), this);
        (Size, _headless) = ((width, height), headless);
    }

    public IGraphicsDevice Graphics => Device;

    public (int Width, int Height) Size { get; private set; }

    public bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    internal GlDevice Device { get; }

    public void PumpEvents()
    {
        SDL_Event notice;
        while (SDL_PollEvent(&notice))
        {
            FeedInput(notice);
            switch (notice.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    Engine.Current.RequestQuit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    Size = (notice.window.data1, notice.window.data2);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    Engine.Current.SetPaused(notice.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                    break;
            }
        }
    }

    public void Flush()
    {
        Device.FinishFrame();
        Device.Gl.Flush();
    }

    public void Present()
    {
        if (_headless)
            Device.Gl.Finish(); // A swap does nothing there, and the driver would put the drawing off.
        else
            SDL_GL_SwapWindow(_window);
        LoaderTables.GiveBackAfterStart(); // The first frame is shown: the driver is loaded.
    }

    public void Idle(TimeSpan spare) => _heapGiveBack.Offer(Time.RealTime, spare);

    /// <summary>Takes the context for this thread, or lets go of it so that another thread can.</summary>
    internal void SetCurrent(bool current)
    {
        if (!SDL_GL_MakeCurrent(current ? _window : null, current ? _context : null))
            throw new InvalidOperationException($"The OpenGL context cannot change its thread: {SDL_GetError()}");
    }

    public void Vibrate() => SDL_FlashWindow(_window, SDL_FlashOperation.SDL_FLASH_BRIEFLY);

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        lock (SdlParts.Starting)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Sets SDL up for a window of this kind and starts its video part; false if there is no display.</summary>
    internal static bool StartVideo(bool headless)
    {
        NativeHeap.Tune();
        SetInputHints();
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, headless ? "offscreen"u8 : WindowDrivers,
            headless ? SDL_HintPriority.SDL_HINT_OVERRIDE : SDL_HintPriority.SDL_HINT_NORMAL);
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <param name="videoStarted">The video part has been started for this window already.</param>
    /// <exception cref="StartupException">There is no display, or no OpenGL.</exception>
    private static void Open(string title, int width, int height, bool headless, bool videoStarted, out SDL_Window* window,
        out SDL_GLContextState* context)
    {
        if (!videoStarted && !StartVideo(headless))
            throw new StartupException(
                $"There is no display to open a window on ({SDL_GetError()}). Use --headless to run without one.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_ES);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        window = SDL_CreateWindow(
            title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new StartupException($"OpenGL ES 3.0 is not available: {SDL_GetError()}");
    }
}

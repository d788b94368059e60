namespace Vumo.Desktop;

/// <summary>
/// A window that opens on a thread of its own, beside the game's start on the main thread, and stands in for it meanwhile.
/// What needs the window waits until it is open; frames that are not shown need nothing of it. A window that cannot open
/// ends the game with the reason, and is a window that does nothing until then.
/// </summary>
public sealed class OpeningWindow : IDisplay, ITextDevice, IGraphicsDevice, IDisposable
{
    private readonly Task<DesktopWindow> _opening;
    private readonly (int Width, int Height) _size;
    private DesktopWindow? _window;
    private bool _failed;
    private bool _keepsScreenAwake;

    public OpeningWindow(string title, int width, int height, bool headless)
    {
        _size = (width, height);
        _opening = Task.Factory.StartNew(
            () =>
            {
                var window = new DesktopWindow(title, width, height, headless);
                window.Device.PrepareFirstDrawing(shown: !headless);
                window.SetCurrent(false); // The main thread draws.
                return window;
            },
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public (int Width, int Height) Size => _window?.Size ?? _size;

    public bool KeepsScreenAwake
    {
        get => _window?.KeepsScreenAwake ?? _keepsScreenAwake;
        set
        {
            _keepsScreenAwake = value;
            if (_window is not null)
                _window.KeepsScreenAwake = value;
        }
    }

    public string Clipboard
    {
        get => Opened()?.Clipboard ?? "";
        set => Opened()?.Clipboard = value;
    }

    public int LiveObjects => _window?.Device.LiveObjects ?? 0;

    public long LiveBytes => _window?.Device.LiveBytes ?? 0;

    public int Programs => _window?.Device.Programs ?? 0;

    public int Uploads => _window?.Device.Uploads ?? 0;

    /// <summary>There is nothing to tell before the window is open.</summary>
    public void PumpEvents()
    {
        if (_opening.IsCompleted)
            Opened()?.PumpEvents();
    }

    public void Flush() => Opened()?.Flush();

    public void Present() => Opened()?.Present();

    /// <summary>A window that is still opening has nothing to do with the time.</summary>
    public void Idle(TimeSpan spare) => _window?.Idle(spare);

    public void Vibrate() => Opened()?.Vibrate();

    public void BeginTyping(Rect caret) => Opened()?.BeginTyping(caret);

    public void EndTyping() => Opened()?.EndTyping();

    public void SetTarget(RenderTexture? target) => Opened()?.Device.SetTarget(target);

    public void Clear(Color? color, bool depthAndStencil) => Opened()?.Device.Clear(color, depthAndStencil);

    public void Draw(in DrawBatch batch, int pass, in RenderState state, View view) =>
        Opened()?.Device.Draw(batch, pass, state, view);

    public void ReadPixels(int x, int y, int width, int height, Span<Color32> pixels) =>
        Opened()?.Device.ReadPixels(x, y, width, height, pixels);

    public void CopyScreen(RenderTexture destination) => Opened()?.Device.CopyScreen(destination);

    /// <summary>A window that is not open yet holds no depth of any texture.</summary>
    public void ReleaseDepth(RenderTexture target) => _window?.Device.ReleaseDepth(target);

    /// <summary>A draw waits for the window, but a picture sent ahead does not.</summary>
    public bool Upload(Texture2D picture) => _window?.Device.Upload(picture) ?? false;

    /// <summary>Nothing can have been copied to a device that is not open yet.</summary>
    public void ReleaseAbandoned() => _window?.Device.ReleaseAbandoned();

    public void ReleaseAll() => _window?.Device.ReleaseAll();

    /// <summary>A window that is still opening is waited for, so that none is left behind.</summary>
    public void Dispose()
    {
        ((IAsyncResult)_opening).AsyncWaitHandle.WaitOne();
        if (_opening.IsCompletedSuccessfully)
            _opening.Result.Dispose();
    }

    /// <summary>The window, waited for and made current on this thread; none if it could not open.</summary>
    private DesktopWindow? Opened()
    {
        if (_window is not null || _failed)
            return _window;
        try
        {
            var window = _opening.GetAwaiter().GetResult();
            window.SetCurrent(true);
            window.KeepsScreenAwake = _keepsScreenAwake;
            return _window = window;
        }
        catch (StartupException error)
        {
            _failed = true;
            Engine.Current.RequestQuit(error.Message);
            return null;
        }
    }
}

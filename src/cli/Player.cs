using System.Runtime.InteropServices;
using Framework;
using Vumo.Desktop;

namespace Vumo.Cli;

/// <summary>Runs a game in a window from its start to its quit.</summary>
internal sealed class Player(GameFolder game)
{
    public bool Headless { get; init; }

    public string? DataFolder { get; init; }

    public (int Width, int Height) Size { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    /// <exception cref="StartupException">The game could not start, or could not go on.</exception>
    public void Play()
    {
        // The window's thread is the longer way to the first frame, and goes first: a thread that starts while another loads
        // a library waits for the loader, and the window's thread loads the OpenGL libraries as soon as it runs.
        using var window = new OpeningWindow(game.Settings.Title ?? game.Name, Size.Width, Size.Height, Headless);
        using var warmStart = WarmStart.Begin();
        using var engine = new Engine(new EngineOptions
        {
            Game = game,
            DataFolder = Path.GetFullPath(DataFolder ?? UsersDataFolder()),
            Display = window,
            Graphics = window,
            Audio = Headless ? null : new DesktopAudio(),
            BuiltInShaders = BuiltInShaders.Read,
        });
        HostConsole.MessageLogged += TerminalLog.Write;
        using var interrupt = QuitOn(PosixSignal.SIGINT, engine);
        using var terminate = QuitOn(PosixSignal.SIGTERM, engine);

        var (shownFrames, lastFrame) = (0, (byte[]?)null);
        engine.Schedule(FramePhase.Present, () =>
        {
            if (engine.ShowsFrame && ++shownFrames >= Frames)
                engine.RequestQuit();
            if (engine.QuitRequested && Screenshot is not null)
                lastFrame = Screen.Capture().EncodeToPng();
        });
        MemoryReport.Schedule(engine);
        VuEngineStarter.Launch();
        engine.Run();

        if (engine.Failure is { } failure)
            throw new StartupException(failure);
        if (lastFrame is not null)
            AtomicFile.Write(Screenshot!, lastFrame);
    }

    /// <summary>The quit is posted, so that it falls at the start of a frame, which then runs to its end.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, Engine engine)
    {
        var received = 0;
        return PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = ++received == 1; // A second one ends even a script that never returns.
            engine.Post(() => engine.RequestQuit());
        });
    }

    private string UsersDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "vumo",
        (game.Settings.Title ?? game.Name).Replace('/', '_'));
}

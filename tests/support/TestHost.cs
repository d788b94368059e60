using System.Collections.Concurrent;
using System.Diagnostics;
using Vumo.Desktop;

namespace Vumo.Tests;

public sealed record TestHostOptions
{
    /// <summary>The game to run, which stays the test's to dispose; an empty one when none is given.</summary>
    public TestGame? Game { get; init; }

    /// <summary>
    /// False runs what was packed into the game's Build folder, as a device would; one without a build is packed first.
    /// </summary>
    public bool Editor { get; init; } = true;

    /// <summary>False gives the bare host, without the framework's start-up and without scripts.</summary>
    public bool Start { get; init; } = true;

    /// <summary>True really draws, so that a <see cref="Picture"/> can be read.</summary>
    public bool Graphics { get; init; }

    /// <summary>A <see cref="TestSpeaker"/> lets the test hear the sound.</summary>
    public IAudioOutput? Audio { get; init; }

    public (int Width, int Height) ScreenSize { get; init; } = (Screen.DefaultWidth, Screen.DefaultHeight);
}

/// <summary>
/// The real engine and framework on a clock that the test moves. Each starts from clean process-wide state. An error in the
/// log that the test has not taken with <see cref="TakeErrors"/> fails it.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const double FrameSeconds = 0.02;

    private readonly TestHostOptions _options;
    private readonly StringWriter _output = new();
    private readonly ConcurrentQueue<string> _errors = new();

    public TestHost(TestHostOptions? options = null)
    {
        _options = options ?? new TestHostOptions();
        Game = _options.Game ?? new TestGame();
        Display = new TestDisplay(_options.ScreenSize, _options.Graphics);
        if (_options is { Editor: false, Start: true } && !Directory.Exists(Game.Packed()))
            Game.Pack();
        Engine = new Engine(new EngineOptions
        {
            Game = new GameFolder(Game.Path, _options.Editor),
            DataFolder = Game.DataFolder,
            Display = Display,
            Graphics = Display.Graphics,
            Audio = _options.Audio,
            BuiltInShaders = BuiltInShaders.Read,
            Clock = Clock,
            Output = _output,
        });
        HostConsole.MessageLogged += OnMessage;
        if (!_options.Start)
            return;
        VuEngineStarter.Launch();
        StepUntil(() => ScriptClient.Instance is not null || Engine.QuitRequested);
    }

    public TestGame Game { get; }

    public Engine Engine { get; }

    public TestDisplay Display { get; }

    public ManualClock Clock { get; } = new();

    /// <summary>The state of this host's scripts; a host whose engine has ended has none.</summary>
    public LuaState Lua => Engine.IsRunning && Engine.Current == Engine && ScriptClient.Instance?.State is { } state
        ? state
        : throw new InvalidOperationException("No scripts are running.");

    /// <summary>Every message of the console.</summary>
    public ConcurrentQueue<string> Log { get; } = new();

    /// <summary>The lines that scripts have printed.</summary>
    public string[] Printed => _output.ToString().Split('\n')[..^1];

    public static TestHost Bare() => new(new TestHostOptions { Start = false });

    /// <summary>A host that really draws, on a screen that is small unless a test needs more.</summary>
    public static TestHost Drawing(int width = 100, int height = 100, bool start = false) =>
        new(new TestHostOptions { Graphics = true, ScreenSize = (width, height), Start = start });

    public void Step(int frames = 1, double secondsEach = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(secondsEach);
            Engine.Step();
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Steps frames until other threads or processes have made the condition true.</summary>
    public void StepUntil(Func<bool> condition, double secondsEach = FrameSeconds, double patienceSeconds = 30)
    {
        if (!ComesTrueWithin(condition, TimeSpan.FromSeconds(patienceSeconds), secondsEach))
            throw new TimeoutException($"The condition never came true. Errors:\n{string.Join('\n', _errors)}");
    }

    /// <summary>Steps frames until the Lua expression is true.</summary>
    public void StepUntil(string expression, double secondsEach = FrameSeconds) =>
        StepUntil(() => Eval<bool>($"not not ({expression})"), secondsEach);

    /// <summary>
    /// Steps frames until the condition comes true or the deadline passes, and answers which. A test that shows that
    /// something does not happen asserts false, after the thing that would have caused it has been set going.
    /// </summary>
    public bool ComesTrueWithin(Func<bool> condition, TimeSpan deadline, double secondsEach = FrameSeconds)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > deadline)
                return false;
            Step(1, secondsEach);
            if (!condition())
                YieldToOtherThreads();
        }
        return true;
    }

    public bool ComesTrueWithin(string expression, TimeSpan deadline, double secondsEach = FrameSeconds) =>
        ComesTrueWithin(() => Eval<bool>($"not not ({expression})"), deadline, secondsEach);

    // The one wait of the tests on real time: the other side is a thread or a process that no signal reaches into.
#pragma warning disable RS0030
    private static void YieldToOtherThreads() => Thread.Sleep(1);
#pragma warning restore RS0030

    public void Run(string source) => Lua.Run<object>(source, "test");

    public T Eval<T>(string expression) => Lua.Run<T>($"return {expression}", "test")!;

    /// <summary>Gives the scripts a value as a global, and answers it.</summary>
    public T Share<T>(string name, T value)
    {
        Lua.Globals.Set(name, value);
        return value;
    }

    public string[] TakeErrors()
    {
        var taken = new List<string>();
        while (_errors.TryDequeue(out var error))
            taken.Add(error);
        return [.. taken];
    }

    /// <summary>
    /// The bytes that the main thread allocates in some frames, after as many to settle. The runtime allocates now and then for
    /// ends of its own, so the least of three counts is taken.
    /// </summary>
    public long AllocatedIn(int frames)
    {
        Step(frames);
        var least = long.MaxValue;
        for (var attempt = 0; attempt < 3 && least > 0; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(frames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    public void Dispose()
    {
        Display.Present(); // What the driver refused since the last frame must not fail the next test.
        Engine.Dispose();
        Display.Dispose();
        if (_options.Game is null)
            Game.Dispose();
        if (TakeErrors() is [_, ..] errors)
            throw new InvalidOperationException($"The log has errors that the test did not expect:\n{string.Join('\n', errors)}");
    }

    private void OnMessage(string message, string stackTrace, LogKind kind)
    {
        Log.Enqueue(message);
        if (kind is LogKind.Error or LogKind.Exception)
            _errors.Enqueue(kind == LogKind.Exception ? $"{message}\n{stackTrace}" : message);
    }
}

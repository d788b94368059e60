using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;

namespace Vumo.Benchmarks;

/// <summary>
/// The player and LÖVE doing the same work in windows on one screen, by turns. LÖVE is run as it comes, and each side's Lua
/// is in side-by-side/.
/// </summary>
internal sealed class LoveBenchmark : IBenchmark
{
    private static readonly string Scripts = Repository.PathOf("benchmarks/side-by-side");

    public IEnumerable<Figure> Run()
    {
        using var screen = new VirtualScreen();
        using (var text = new SideBySide("text", screen))
        {
            yield return new(
                "Start to the first frame of a packed game with one text, the whole of `./vumo play`, against LÖVE",
                Measure.RatioOf(
                    () => SecondsUntil("shown", text.Player(["--frames", "1"])),
                    () => SecondsUntil("shown", text.Love()),
                    rounds: 21),
                1);
        }
        using (var images = new SideBySide("images", screen))
        {
            yield return new(
                "Frame with 5,000 moving 32-pixel images, against LÖVE",
                Measure.RatioOf(() => FrameSeconds(images.Player([])), () => FrameSeconds(images.Love())),
                0.95);
        }
    }

    private static double SecondsUntil(string line, ProcessStartInfo program)
    {
        var watch = Stopwatch.StartNew();
        var said = Said(program, line);
        return said == line ? watch.Elapsed.TotalSeconds : throw new InvalidOperationException($"{program.FileName}: {said}");
    }

    /// <summary>What each program prints: the mean seconds of a frame, timed by itself.</summary>
    private static double FrameSeconds(ProcessStartInfo program) =>
        Said(program, "frame ") is { } said && said.StartsWith("frame ", StringComparison.Ordinal)
            ? double.Parse(said["frame ".Length..], CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"{program.FileName} timed no frame.");

    /// <summary>Runs the program to its end, and answers its first line that begins so, or else what it said on errors.</summary>
    private static string Said(ProcessStartInfo program, string beginning)
    {
        using var process = Process.Start(program)!;
        var errors = new List<string>();
        process.ErrorDataReceived += (_, line) => errors.Add(line.Data ?? "");
        process.BeginErrorReadLine();
        string? said;
        do
            said = process.StandardOutput.ReadLine();
        while (said is not null && !said.StartsWith(beginning, StringComparison.Ordinal));
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return said ?? string.Join('\n', errors);
    }

    /// <summary>One piece of work as a packed game of the player's and as a game of LÖVE's.</summary>
    private sealed class SideBySide : IDisposable
    {
        private readonly TestGame _game;
        private readonly TempFolder _love = new();
        private readonly string _display;

        public SideBySide(string work, VirtualScreen screen)
        {
            _display = screen.Display;
            _game = new TestGame(File.ReadAllText(Path.Combine(Scripts, work, "starter_lua.lua"))).Pack();
            using var archive = ZipFile.Open(_love["game.love"], ZipArchiveMode.Create);
            archive.CreateEntryFromFile(Path.Combine(Scripts, work, "main.lua"), "main.lua");
            archive.CreateEntryFromFile(Path.Combine(Scripts, "conf.lua"), "conf.lua");
        }

        public ProcessStartInfo Player(string[] options) =>
            Started(Repository.PathOf("vumo"), ["play", _game.Path, "--data", _game.DataFolder, .. options]);

        public ProcessStartInfo Love() => Started("love", [_love["game.love"]]);

        public void Dispose()
        {
            _game.Dispose();
            _love.Dispose();
        }

        private ProcessStartInfo Started(string program, string[] arguments) => new(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = _display },
        };
    }
}

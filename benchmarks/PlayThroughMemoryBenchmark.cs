namespace Vumo.Benchmarks;

/// <summary>
/// The resident memory of the sample played for ten minutes in a window, as a player would: the first visit, then rounds
/// of windows, photos, portraits and walks. It takes that long, so it runs only when asked for by name.
/// </summary>
[OnlyByName]
internal sealed class PlayThroughMemoryBenchmark : IBenchmark
{
    private const string FirstScript = "Assets/Scripts/Lua/bootstrap/starter_lua.lua";
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    /// <summary>The play's length; <c>VUMO_PLAY_SECONDS</c> shortens it for a look at the figures.</summary>
    private static int Seconds => int.TryParse(Environment.GetEnvironmentVariable("VUMO_PLAY_SECONDS"), out var seconds) ? seconds : 600;

    /// <summary>
    /// Where the samples and the program's memory lines go: <c>VUMO_PLAY_REPORT</c>, or a file of this run's own in the
    /// temporary folder, so that runs side by side keep their reports apart.
    /// </summary>
    private static string ReportPath => Environment.GetEnvironmentVariable("VUMO_PLAY_REPORT") is { Length: > 0 } path
        ? Path.GetFullPath(path)
        : Path.Combine(Path.GetTempPath(), $"vumo-play-through-memory-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{Environment.ProcessId}.txt");

    /// <summary>
    /// The published player, which <c>./vumo</c> runs and players get. <c>VUMO_PLAY_BUILD=development</c> plays the build
    /// beside the benchmarks instead, whose own assemblies are compiled at run time, and a path plays that program.
    /// </summary>
    private static string? PlayedProgram => Environment.GetEnvironmentVariable("VUMO_PLAY_BUILD") switch
    {
        "development" => null,
        { Length: > 0 } path => Path.GetFullPath(path),
        _ => Repository.PathOf("artifacts/vumo/vumo"),
    };

    public IEnumerable<Figure> Run()
    {
        using var sample = new StagedSample(game =>
        {
            game.Lay("tests/sample/play-through", into: "Assets/Scripts/Lua/play-through");
            var rounds = File.ReadAllText(Repository.PathOf("benchmarks/play-through/rounds.lua"));
            game.Write("Assets/Scripts/Lua/play-through/rounds.lua", rounds.Replace("SECONDS = 600", $"SECONDS = {Seconds}"));
            game.Write(FirstScript, "require 'play-through.rounds' require 'play-through.steps' " + File.ReadAllText(game[FirstScript]));
        });
        Environment.SetEnvironmentVariable("VUMO_MEMORY_REPORT", Environment.GetEnvironmentVariable("VUMO_MEMORY_REPORT") ?? "30");
        using var desktop = new VirtualDesktop();
        var report = ReportPath;
        using var run = new ProgramRun(
            ["play", sample.Game.Path, "--data", sample.Game.DataFolder, "--size", "667x375"], desktop.Name, program: PlayedProgram);

        var samples = new List<(double Seconds, long Bytes)>();
        var kinds = new List<string>();
        var start = DateTime.UtcNow;
        string[] mappings = [];
        while (!run.HasExited && Resident(run.ProcessId) is var (bytes, kind))
        {
            samples.Add(((DateTime.UtcNow - start).TotalSeconds, bytes));
            kinds.Add(kind);
            if (samples.Count % 30 == 0)
                mappings = LargestMappings(run.ProcessId);
            Thread.Sleep(Every);
        }
        var exitCode = run.WaitForExit(TimeSpan.FromMinutes(1));
        var log = $"{run.Output}\n{run.ErrorOutput}";
        if (exitCode != 0 || !run.Output.Contains("done: round") || log.Contains("\nerror:"))
            throw new InvalidOperationException($"The play-through failed.\n{log}");
        // Where the memory went, for whoever looks into a figure: each second's resident megabytes, and of them the
        // anonymous, the file-backed and the shared (the runtime's compiled code, mapped twice).
        File.WriteAllLines(
            report,
            [.. samples.Select((sample, i) => $"{sample.Seconds:0} {sample.Bytes / 1e6:0.0} {kinds[i]}"), .. mappings, .. run.ErrorOutput.Split('\n').Where(line => line.StartsWith("memory:", StringComparison.Ordinal) || line.StartsWith("copies:", StringComparison.Ordinal))]);

        Console.Error.WriteLine($"The play-through's memory is in {report}.");

        var length = samples[^1].Seconds;
        var half = MedianAround(samples, length / 2);
        var end = MedianAround(samples, length - 10);
        return
        [
            new("Ten minutes of the sample in a window, peak resident megabytes", samples.Max(sample => sample.Bytes) / 1e6, 300),
            new("Ten minutes of the sample in a window, percent grown in the second half", (end - half) * 100.0 / half, 5),
        ];
    }

    /// <summary>The median of the ten seconds up to that time, so that one collection's moment weighs little.</summary>
    private static double MedianAround(List<(double Seconds, long Bytes)> samples, double time)
    {
        var near = samples.Where(sample => sample.Seconds > time - 10 && sample.Seconds <= time).Select(sample => sample.Bytes).Order().ToList();
        return near[near.Count / 2];
    }

    /// <summary>The resident megabytes of each mapped file, and of the anonymous memory, largest first.</summary>
    private static string[] LargestMappings(int processId)
    {
        try
        {
            var byName = new Dictionary<string, long>();
            var name = "";
            foreach (var line in File.ReadLines($"/proc/{processId}/smaps"))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
                    name = fields.Length > 5 ? fields[5] : "[anonymous]";
                else if (fields[0] == "Rss:")
                    byName[name] = byName.GetValueOrDefault(name) + long.Parse(fields[1]);
            }
            return [.. byName.OrderByDescending(entry => entry.Value).Take(12).Select(entry => $"resident {entry.Value >> 10} MB: {entry.Key}")];
        }
        catch (IOException)
        {
            return [];
        }
    }

    /// <summary>The resident bytes, and the anonymous, file-backed and shared megabytes among them.</summary>
    private static (long Bytes, string Kinds)? Resident(int processId)
    {
        try
        {
            var kilobytes = File.ReadLines($"/proc/{processId}/status")
                .Select(line => line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
                .Where(fields => fields.Length > 1 && fields[0] is "VmRSS:" or "RssAnon:" or "RssFile:" or "RssShmem:")
                .ToDictionary(fields => fields[0], fields => long.Parse(fields[1]));
            return kilobytes.TryGetValue("VmRSS:", out var total)
                ? (total * 1024, $"{kilobytes.GetValueOrDefault("RssAnon:") * 1.024e-3:0.0} {kilobytes.GetValueOrDefault("RssFile:") * 1.024e-3:0.0} {kilobytes.GetValueOrDefault("RssShmem:") * 1.024e-3:0.0}")
                : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}

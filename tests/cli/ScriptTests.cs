using System.Diagnostics;
using System.Runtime.Versioning;

namespace Vumo.Tests.CommandLine;

/// <summary>
/// <c>./vumo</c> starts a current build at once and searches for changed sources meanwhile; a build whose sources have
/// changed must never run, but hand over to a build first. Played in a copy of the scripts, whose <c>dotnet publish</c>
/// publishes this program as it is and says so.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class ScriptTests : IDisposable
{
    private readonly TempFolder _root = new();

    public ScriptTests()
    {
        foreach (var script in new[] { "vumo", ".ci/setup.sh" })
            _root.Write(script, File.ReadAllText(Repository.PathOf(script)));
        _root.Write("Directory.Build.props", "<Project />");
        _root.Write("src/cli/Vumo.Cli.csproj", "<Project />");
        _root.Write("bin/dotnet", $$"""
            #!/usr/bin/env bash
            if [[ $1 == publish ]]; then
                while [[ $1 != -o ]]; do shift; done
                printf '#!/bin/sh\nexec dotnet {{Path.Combine(AppContext.BaseDirectory, "vumo.dll")}} "$@"\n' >"$2/vumo"
                chmod +x "$2/vumo"
                echo published
                exit 0
            fi
            exec {{DotnetOnPath()}} "$@"
            """);
        foreach (var program in new[] { "vumo", "bin/dotnet" })
            File.SetUnixFileMode(_root[program], (UnixFileMode)0b111_101_101);
        Assert.Contains("published", Run().Errors); // The first run builds, and writes the stamp.
    }

    [Fact]
    public void A_current_build_runs_at_once_and_a_changed_source_has_it_built_before_it_runs()
    {
        var current = Run();
        Assert.Equal(["1.0.0"], current.Output);
        Assert.DoesNotContain("published", current.Errors);

        _root.Write("src/cli/Program.cs", "// changed");
        var changed = Run(); // Once the program has run it cannot build, so it never ran before the build.
        Assert.Equal(["1.0.0"], changed.Output);
        Assert.Contains("Building vumo...\npublished", changed.Errors);
        Assert.Equal(("1.0.0", ""), (string.Join('\n', Run().Output), Run().Errors));
    }

    [Fact]
    public void A_changed_set_up_has_the_program_built_again_before_it_runs()
    {
        Run(); // Found current, and kept so for the next start.
        Assert.Equal(("1.0.0", ""), (string.Join('\n', Run().Output), Run().Errors));

        // Built with other options, the program runs only once rebuilt.
        var setUp = File.ReadAllText(Repository.PathOf(".ci/setup.sh"))
            .Replace("--use-current-runtime", "--use-current-runtime -p:Other=1");
        _root.Write(".ci/setup.sh", setUp);
        var changed = Run();
        Assert.Equal(["1.0.0"], changed.Output);
        Assert.Contains("Building vumo...\npublished", changed.Errors);
    }

    public void Dispose() => _root.Dispose();

    private (string[] Output, string Errors) Run()
    {
        var start = new ProcessStartInfo(_root["vumo"], ["--version"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["PATH"] = $"{_root["bin"]}:{Environment.GetEnvironmentVariable("PATH")}" },
        };
        using var script = Process.Start(start)!;
        var errors = script.StandardError.ReadToEndAsync();
        var output = script.StandardOutput.ReadToEnd();
        script.WaitForExit();
        return (output.Split('\n', StringSplitOptions.RemoveEmptyEntries), errors.Result);
    }

    private static string DotnetOnPath() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Select(folder => Path.Combine(folder, "dotnet"))
        .First(File.Exists);
}

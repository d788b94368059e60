namespace Vumo.Benchmarks;

/// <summary>The bytes that an update fetches, and how long the frames wait while it decides what to fetch.</summary>
internal sealed class UpdateListBenchmark : IBenchmark
{
    private const int BigFiles = 4;
    private const int BigFileBytes = 32 << 20;
    private const int Checks = 5;

    public IEnumerable<Figure> Run() =>
    [
        new("Bytes that the sample's update downloads, against those of a package without its list of files",
            SampleDownloadShare(), 0.05),
        new("Longest frame while an update checks 128 MiB of unchanged installed files, ms",
            LongestCheckFrame() * 1000, 33),
    ];

    /// <summary>The sample's update, 1.0.0 to 1.0.1, from the server folder that its pack wrote.</summary>
    private static double SampleDownloadShare()
    {
        using var game = Sample("1.0.0");
        using var update = Sample("1.0.1");
        update.Lay("sample/update");
        game.Pack();
        update.Pack();
        var withList = Downloaded(game, update);
        File.Delete(game["Build/Content/Android.manifest"]); // As a package would be that records nothing.
        var withoutList = Downloaded(game, update);
        return (double)withList / withoutList;
    }

    /// <summary>
    /// A player that an earlier update gave 128 MiB of files checks for the next update, which changes one small file. The
    /// figure is the median of several checks of the longest step of the frame loop, from the check's start to its offer.
    /// </summary>
    private static double LongestCheckFrame()
    {
        using var game = Small("1.0.0", "note 0");
        using var first = Small("1.0.1", "note 1");
        using var second = Small("1.0.2", "note 2");
        var random = new Random(19);
        for (var i = 0; i < BigFiles; i++)
        {
            var bytes = new byte[BigFileBytes];
            random.NextBytes(bytes);
            first.WriteContent($"big/{i}.bin", bytes);
            second.WriteContent($"big/{i}.bin", bytes);
        }
        game.Pack();
        first.Pack();
        second.Pack();
        Downloaded(game, first);
        using var next = TestWebServer.Serving(second["Build/Server"]);
        var longest = Enumerable.Range(0, Checks).Select(_ => LongestStepUntilOffered(game, next)).Order().ToArray();
        return longest[Checks / 2];
    }

    private static double LongestStepUntilOffered(TestGame game, TestWebServer server)
    {
        using var host = new TestHost(new() { Game = game, Editor = false });
        host.Run($"""
            local helper = Framework.GameUpdateHelper.Instance
            helper:AddListener(6, function(received, total) offered = total end)
            helper:StartUpdate('{server.Url}', 'town', 2, 'shop', 1, 'pkg')
            """);
        var longest = 0.0;
        while (!host.Eval<bool>("offered ~= nil"))
            longest = Math.Max(longest, Measure.Seconds(() => host.Step()));
        if (host.Eval<double>("offered") > 1024)
            throw new InvalidOperationException("The update offered to fetch the installed files again.");
        return longest;
    }

    /// <summary>Updates a player that has only the package, and answers the bytes that the update fetched.</summary>
    private static long Downloaded(TestGame game, TestGame update)
    {
        if (Directory.Exists(game.DataFolder))
            Directory.Delete(game.DataFolder, recursive: true);
        using var server = TestWebServer.Serving(update["Build/Server"]);
        using (var host = new TestHost(new() { Game = game, Editor = false }))
        {
            host.Run($"""
                local helper = Framework.GameUpdateHelper.Instance
                helper:AddListener(6, function() helper:DoNext() end)
                helper:AddListener(15, function() done = true end)
                helper:StartUpdate('{server.Url}', 'town', 2, 'sample', 1, 'vumo.town')
                """);
            host.StepUntil("done", secondsEach: 0.3);
        }
        return server.Calls.Where(call => call.Target.StartsWith("/files/", StringComparison.Ordinal))
            .Sum(call => new FileInfo(update[$"Build/Server{Uri.UnescapeDataString(call.Target)}"]).Length);
    }

    /// <summary>The sample's content and scripts, with a first script that leaves the update to the benchmark.</summary>
    private static TestGame Sample(string version)
    {
        var game = new TestGame();
        game.Write("game.json", File.ReadAllText(Repository.PathOf("sample/game/game.json")));
        game.Lay("sample/game/Assets", into: "Assets");
        game.WriteScript("bootstrap/starter_lua.lua", "");
        game.Write("Assets/Packaged/version.txt", $$"""{ "version": "{{version}}" }""");
        return game;
    }

    /// <summary>A game of loose files, one of them a short note.</summary>
    private static TestGame Small(string version, string note)
    {
        var game = new TestGame();
        game.Write("game.json", """{ "looseFolders": ["notes", "big"] }""");
        game.Write("Assets/Packaged/version.txt", $$"""{ "version": "{{version}}" }""");
        game.WriteContent("notes/a.txt", note);
        game.WriteContent("big/about.txt", "the large files of later versions");
        return game;
    }
}

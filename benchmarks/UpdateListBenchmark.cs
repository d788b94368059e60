namespace Vumo.Benchmarks;

/// <summary>The sample's update, 1.0.0 to 1.0.1, from the server folder that its pack wrote.</summary>
internal sealed class UpdateListBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var game = Sample("1.0.0");
        using var update = Sample("1.0.1");
        update.Lay("sample/update");
        game.Pack();
        update.Pack();
        var withList = Downloaded(game, update);
        File.Delete(game["Build/Content/Android.manifest"]); // As a package would be that records nothing.
        var withoutList = Downloaded(game, update);
        return [new("Bytes that the sample's update downloads, against those of a package without its list of files",
            (double)withList / withoutList, 0.05)];
    }

    /// <summary>The bytes that one update from the package fetches.</summary>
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
}
